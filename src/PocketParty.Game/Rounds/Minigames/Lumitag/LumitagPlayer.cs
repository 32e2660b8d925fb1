using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// A runner of the red-light race. It walks where its stick (or its bot) points while the light is green; any
/// push of the stick under red light blows it off its feet. The fallen lie where they fell until the end of a red
/// phase, then stand up at their start behind a shield that lasts a second.
/// </summary>
public sealed class LumitagPlayer : BasePlayer
{
    public const float BlendSeconds = 0.2f;
    public const float ShieldSeconds = 1f;
    public const float RedLightThrow = 10f;
    public const float TrapThrow = 12f;

    public string idle = CharacterClips.Idle;
    public string run = CharacterClips.Run;
    public string dance = CharacterClips.Dance;
    public bool isBot;
    public Template? explosiveEffect;
    public List<AudioClip?> dieSounds = [];
    public Template? shieldEffect;
    public Transform? startPos;
    public bool isFinish;

    /// <summary>A bubble shown while the shield after a respawn holds; pure show.</summary>
    public GameObject? shieldBubble;

    private readonly Action onDie;
    private readonly Action onStartMove;
    private readonly Action onStopMove;
    private readonly DamageInfor redLightBlow = new(DeathTrap.Damage);
    private IDamageable? damageable;
    private IMovable? joystickMovable;
    private IDamageable? hookedDamageable;
    private IMovable? hookedMover;
    private Vector3 heldDirection;

    public LumitagPlayer()
    {
        onDie = OnDie;
        onStartMove = OnStartMove;
        onStopMove = OnStopMove;
    }

    public IDamageable? Damageable => damageable is Component { IsAlive: true } ? damageable : damageable = GetComponent<IDamageable>();

    public IMovable? JoystickMovable => joystickMovable is Component { IsAlive: true } ? joystickMovable : joystickMovable = GetComponent<IMovable>();

    public bool IsDead => Damageable?.IsDead ?? false;

    public bool IsInvulnerable => Damageable?.IsInvulnerable ?? false;

    public bool IsMoving => JoystickMovable?.IsMoving ?? false;

    public Vector3 Position => Transform.Position;

    /// <summary>The round this runner races in, set when it is spawned.</summary>
    public LumitagController? Round { get; set; }

    /// <summary>The stick a human holds now, in world terms (zero for a bot).</summary>
    public Vector3 HeldDirection => heldDirection;

    public void Init(Transform _startPos, Transform? _parent)
    {
        startPos = _startPos;
        Init(_startPos.Position, _startPos.Rotation, _parent);
        CharacterAnimator?.PlayAnimation(idle, null);
        Damageable?.Init(1);
    }

    /// <summary>
    /// A human's stick. The course runs up the screen (world -Z) and the camera looks along it, so screen right is
    /// world -X. The stick is held as well as applied: a stick held through a change of light acts in the new light.
    /// </summary>
    public void MoveFromJoyStick(Vector2 _direction)
    {
        heldDirection = new Vector3(-_direction.X, 0f, -_direction.Y);
        Move(heldDirection);
    }

    public void Move(Vector3 _direction)
    {
        if (IsDead || isFinish)
        {
            return;
        }

        var state = Round?.State ?? LumitagState.None;
        var zero = MotionMath.IsZero(_direction);
        if (state == LumitagState.RedLight && !zero)
        {
            if (IsInvulnerable)
            {
                // The shield after a respawn ignores the red light altogether: no blast, no throw, no sound. The
                // runner still may not walk.
                JoystickMovable?.Move(Vector3.Zero);
                return;
            }

            CaughtByRedLight();
            return;
        }

        if (state == LumitagState.GreenLight)
        {
            if (!zero)
            {
                Transform.Rotation = Mathx.LookRotation(new Vector3(_direction.X, 0f, _direction.Z), Vector3.UnitY);
            }

            JoystickMovable?.Move(_direction);
            return;
        }

        JoystickMovable?.Move(Vector3.Zero);
    }

    /// <summary>Back on its feet at the start, shielded for a second; only the fallen (and never a finished runner) respawn.</summary>
    public void Respawn()
    {
        if (!IsDead || isFinish)
        {
            return;
        }

        ActiveRagdoll(false);
        if (startPos is not null)
        {
            Transform.SetPositionAndRotation(startPos.Position, startPos.Rotation);
        }

        JoystickMovable?.StopMove();
        PlayAnimation(idle, BlendSeconds);
        Damageable?.Init(1);
        Damageable?.StartInvulnerability(ShieldSeconds);
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Default);
        }

        PooledEffect.Play(shieldEffect, Transform.Position, Transform);
        shieldBubble?.SetActive(true);
    }

    public void OnFinish()
    {
        isFinish = true;
        JoystickMovable?.StopMove();
        PlayAnimation(dance, BlendSeconds);
    }

    /// <summary>The one left on the course when everyone else is home: placed last, standing (or lying) where it is.</summary>
    public void LastFinish()
    {
        isFinish = true;
        JoystickMovable?.StopMove();
    }

    protected override void OnEnable()
    {
        hookedDamageable = Damageable;
        hookedMover = JoystickMovable;
        if (hookedDamageable is not null)
        {
            hookedDamageable.OnDie += onDie;
        }

        if (hookedMover is not null)
        {
            hookedMover.OnStartMove += onStartMove;
            hookedMover.OnStopMove += onStopMove;
        }
    }

    protected override void OnDisable()
    {
        if (hookedDamageable is not null)
        {
            hookedDamageable.OnDie -= onDie;
        }

        if (hookedMover is not null)
        {
            hookedMover.OnStartMove -= onStartMove;
            hookedMover.OnStopMove -= onStopMove;
        }

        hookedDamageable = null;
        hookedMover = null;
    }

    protected override void Update()
    {
        if (shieldBubble is { ActiveSelf: true } bubble && !IsInvulnerable)
        {
            bubble.SetActive(false);
        }

        // A held stick speaks every frame, as a thumb resting on a touch stick does: held into the red light, it kills.
        if (!isBot && !MotionMath.IsZero(heldDirection))
        {
            Move(heldDirection);
        }
    }

    private void CaughtByRedLight()
    {
        Damageable?.TakeDamage(redLightBlow);
        PooledEffect.Play(explosiveEffect, Transform.Position + new Vector3(0f, 0.9f, 0f), null);
        FlyAway((Transform.Forward + Vector3.UnitY) * RedLightThrow);
        SoundSystem.Instance?.PlaySoundOneShotRandom(dieSounds);
    }

    private void OnDie()
    {
        if (isFinish)
        {
            return;
        }

        JoystickMovable?.StopMove();
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Stun);
        }

        ActiveRagdoll(true);
        if (Damageable?.CauseOfDeath?.data is DeathTrap trap)
        {
            var own = Transform.Position;
            var away = new Vector3(own.X - trap.Position.X, own.Y, own.Z - trap.Position.Z);
            if (away.Length() > 1e-5f)
            {
                FlyAway(Vector3.Normalize(away) * TrapThrow);
            }
        }
    }

    private void OnStartMove() => PlayAnimation(run, BlendSeconds);

    private void OnStopMove()
    {
        if (!IsDead && !isFinish)
        {
            PlayAnimation(idle, BlendSeconds);
        }
    }
}
