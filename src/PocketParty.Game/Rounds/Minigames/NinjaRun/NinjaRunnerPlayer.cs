using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// A ninja runner: runs in place while the level scrolls under it, flips its gravity on its button, is knocked
/// out by a trap, dashes forward on a booster and wins at the finish. The object turns about a point above the
/// runner's middle (<see cref="PivotHeight"/>), so a flip that starts on one surface leaves the body clear of it.
/// </summary>
public sealed class NinjaRunnerPlayer : BasePlayer, ITriggerEnterHandler
{
    /// <summary>Height of the turning point above the runner's feet.</summary>
    public const float PivotHeight = 1.3f;

    public string idle = CharacterClips.Idle;
    public string run = CharacterClips.Run;
    public string eliminated = CharacterClips.Stun;
    public bool isBot;
    public ReverseGravity? reverseGravity;
    public float offsetBooster = 3.5f;
    public float timeBooster = 0.5f;
    public List<AudioClip?> flipSounds = [];
    public List<AudioClip?> boosterSounds = [];
    public bool isRunning;
    public bool isDeath;

    /// <summary>Traps throw nobody out (for measuring endless rounds); the runner still dashes and finishes.</summary>
    public bool isInvulnerable;

    /// <summary>The dash in progress: it moves the runner along X until <see cref="dashMoveEnds"/>, and gravity returns at <see cref="dashEnds"/>.</summary>
    public bool _boostCoroutine;

    private float dashStarted;
    private float dashFromX;
    private float dashToX;
    private float dashMoveEnds;
    private float dashEnds;
    private bool dashMoving;

    public bool IsBot => isBot;

    /// <summary>Whether a dash is running (gravity is off until it ends).</summary>
    public bool IsDashing => _boostCoroutine;

    /// <summary>Where the runner's feet are (the object itself turns about a point above them).</summary>
    public Vector3 FeetPosition => Transform.Position - (Transform.Up * PivotHeight);

    private Rigidbody? Body => reverseGravity?.Body;

    /// <summary>Stands the runner with its feet on <paramref name="_pos"/>.</summary>
    public override void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        base.Init(_pos + (Vector3.Transform(Vector3.UnitY, _rot) * PivotHeight), _rot, _parent);
        if (Body is { } body)
        {
            body.Position = Transform.Position;
            body.Rotation = Transform.Rotation;
        }

        isRunning = false;
        PlayAnimation(idle, 0.2f);
    }

    /// <summary>The runner's one action: flips its gravity while the race is on and it is still running.</summary>
    public void FlipDirection()
    {
        if (isDeath || GameplayController.Instance is not NinjaRunController { State: NinjaRunGameState.Playing })
        {
            return;
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(flipSounds);
        reverseGravity?.Apply();
    }

    public void StartRunning()
    {
        if (isRunning)
        {
            return;
        }

        isRunning = true;
        PlayAnimation(run, 0.2f);
    }

    public void StopRunning() => isRunning = false;

    public void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == StringsSafeAccess.TAG_TRAP)
        {
            if (!isInvulnerable)
            {
                Die();
            }
        }
        else if (tag == StringsSafeAccess.TAG_BOOSTER)
        {
            Boost();
        }
        else if (tag == StringsSafeAccess.TAG_FINISH)
        {
            Win();
        }
    }

    /// <summary>Out: thrown away as a ragdoll; in a race being played, the round ranks it.</summary>
    public void Die()
    {
        if (isDeath)
        {
            return;
        }

        isDeath = true;
        _boostCoroutine = false;
        if (Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }

        ActiveRagdoll(true);
        FlyAway(new Vector3(0f, 12f, -12f));
        ChangeEmotion(isBot ? EmotionId.Npc : EmotionId.Stun);
        PlayAnimation(eliminated, 0.2f);
        if (GameplayController.Instance is NinjaRunController { State: NinjaRunGameState.Playing } round)
        {
            round.OneDeath(this);
        }
    }

    /// <summary>At the finish: the first runner there during the race wins it; the runner stops and cheers.</summary>
    public void Win()
    {
        if (isDeath)
        {
            return;
        }

        if (GameplayController.Instance is NinjaRunController round)
        {
            round.OnPlayerWin(this);
        }

        isRunning = false;
        PlayAnimation(idle, 0.2f);
        ChangeEmotion(EmotionId.Victory);
        ActiveRagdoll(false);
    }

    /// <summary>A booster: gravity off, a quick glide of <see cref="offsetBooster"/> along X, gravity back a little after.</summary>
    public void Boost()
    {
        if (isDeath)
        {
            return;
        }

        var now = Time.ScaledTime;
        _boostCoroutine = true;
        dashStarted = now;
        dashFromX = Transform.Position.X;
        dashToX = dashFromX + offsetBooster;
        dashMoveEnds = now + timeBooster;
        dashEnds = now + 0.6f;
        dashMoving = true;
        if (reverseGravity is { } g)
        {
            g._isGravityEnabled = false;
        }

        if (Body is { } body)
        {
            var v = body.Velocity;
            body.Velocity = new Vector3(v.X, 0f, v.Z);
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(boosterSounds);
    }

    protected override void Awake() => reverseGravity ??= GetComponent<ReverseGravity>();

    protected override void Update()
    {
        if (_boostCoroutine && Time.ScaledTime >= dashEnds)
        {
            _boostCoroutine = false;
            if (reverseGravity is { } g && !isDeath)
            {
                g._isGravityEnabled = true;
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (isDeath || Body is not { IsKinematic: false } body)
        {
            return;
        }

        // The runner runs in place: only a wall pushing it (within a step) or a dash moves it along X.
        var v = body.Velocity;
        var vx = 0f;
        if (dashMoving)
        {
            var next = Time.ScaledTime + Time.FixedDeltaTime;
            var k = Math.Clamp((next - dashStarted) / MathF.Max(timeBooster, 1e-3f), 0f, 1f);
            var target = dashFromX + ((dashToX - dashFromX) * EaseOutQuad(k));
            vx = (target - Transform.Position.X) / Time.FixedDeltaTime;
            if (next >= dashMoveEnds)
            {
                dashMoving = false;
            }
        }

        body.Velocity = new Vector3(vx, v.Y, 0f);
    }

    private static float EaseOutQuad(float k) => 1f - ((1f - k) * (1f - k));
}
