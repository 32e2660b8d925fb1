using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Rounds.Motion;
using PocketParty.Game.Rounds.Weapons;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// A fighter of the battle. It walks where its stick (or its bot) points; standing still, it turns to the nearest
/// opponent in range and fires whenever its launcher is ready, so a human aims by letting go. One rocket downs it:
/// stunned for two seconds where it fell, then up again behind a shield for two more.
/// </summary>
public sealed class MissileBattlePlayer : BasePlayer
{
    public const float DownSeconds = 2f;
    public const float ShieldSeconds = 2f;
    public const float BlendSeconds = 0.2f;

    public string idle = CharacterClips.Idle;
    public string run = CharacterClips.Run;
    public string stun = CharacterClips.Stun;
    public FindClosestTarget? findAllTarget;
    public MissileBattleGun? rpg;
    public Template? shieldEffect;
    public GameObject? crosshair;
    public bool isBot;

    /// <summary>Stars over the head while down and a bubble while shielded; pure show.</summary>
    public FighterMarks? marks;

    private readonly Action onDie;
    private readonly Action<DamageInfor> onDamage;
    private readonly Action onStartMove;
    private readonly Action onStopMove;
    private IDamageable? damageable;
    private IMovable? joystickMovable;
    private Collider? col;
    private IDamageable? hookedDamageable;
    private IMovable? hookedMover;
    private float downLeft;
    private Vector3 heldDirection;

    public MissileBattlePlayer()
    {
        onDie = OnDie;
        onDamage = OnDamage;
        onStartMove = OnStartMove;
        onStopMove = OnStopMove;
    }

    public IDamageable? Damageable => damageable is Component { IsAlive: true } ? damageable : damageable = GetComponent<IDamageable>();

    public IMovable? JoystickMovable => joystickMovable is Component { IsAlive: true } ? joystickMovable : joystickMovable = GetComponent<IMovable>();

    /// <summary>The body collider on the fighter's own object (the range sphere sits on a child).</summary>
    public Collider? ThisCollider => col is { IsAlive: true } ? col : col = GetComponent<Collider>();

    public Collider? CurrentTarget => findAllTarget?.GetCurrentTarget();

    public bool IsDead => Damageable?.IsDead ?? false;

    public bool IsInvulnerable => Damageable?.IsInvulnerable ?? false;

    public float Range => findAllTarget?.Range ?? 0f;

    public Vector3 Position => Transform.Position;

    public bool IsReloading => rpg?.IsReloading ?? false;

    /// <summary>The colour of the slot this fighter fills (its rockets and marks wear it).</summary>
    public Color SlotColor { get; set; } = Color.White;

    public MissileBattleController? MissileBattleController => GameplayController.Instance as MissileBattleController;

    public override void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        base.Init(_pos, _rot, _parent);
        CharacterAnimator?.PlayAnimation(idle, null);
        Damageable?.Init(1);
        var round = MissileBattleController;
        rpg?.Init(round?.bulletPlacement, round?.effectPlacement, this);
        rpg?.laser?.GetComponent<LaserSight>()?.Tint(SlotColor);
        crosshair?.SetActive(!isBot);
    }

    /// <summary>A human's stick: up walks toward world -X and right toward +Z, which the arena camera shows as up and right.</summary>
    public void MoveFromJoyStick(Vector2 direction)
    {
        var move = new Vector3(-direction.Y, 0f, direction.X);
        heldDirection = move;
        Move(move);
    }

    public void Move(Vector3 direction)
    {
        if (IsDead || MissileBattleController is not { State: MissileBattleState.Playing })
        {
            return;
        }

        if (!MotionMath.IsZero(direction))
        {
            Transform.Rotation = Mathx.LookRotation(new Vector3(direction.X, 0f, direction.Z), Vector3.UnitY);
        }

        JoystickMovable?.Move(direction);
    }

    /// <summary>
    /// Play has begun or the fighter is back up: a stick that was held all along gets its say now, since the stick
    /// only reports changes and a person holding it should not have to wiggle it to start walking.
    /// </summary>
    public void ResumeHeldStick()
    {
        if (!isBot && !MotionMath.IsZero(heldDirection))
        {
            Move(heldDirection);
        }
    }

    /// <summary>The round is over: nobody slides on with the speed they had at the whistle.</summary>
    public void Halt()
    {
        if (JoystickMovable is { IsMoving: true } mover)
        {
            mover.StopMove();
        }
    }

    protected override void OnEnable()
    {
        hookedDamageable = Damageable;
        hookedMover = JoystickMovable;
        if (hookedDamageable is not null)
        {
            hookedDamageable.OnDie += onDie;
            hookedDamageable.OnDamage += onDamage;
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
            hookedDamageable.OnDamage -= onDamage;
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
        if (downLeft > 0f)
        {
            downLeft -= Time.DeltaTime;
            if (downLeft <= 0f)
            {
                GetUp();
            }

            return;
        }

        if (IsDead || JoystickMovable is { IsMoving: true } || CurrentTarget is not { } target)
        {
            return;
        }

        Transform.LookAt(target.Transform.Position);
        if (MissileBattleController is { State: MissileBattleState.Playing })
        {
            rpg?.Fire();
        }
    }

    private void OnDamage(DamageInfor info)
    {
    }

    private void OnDie()
    {
        if (ThisCollider is { } c)
        {
            c.Enabled = false;
        }

        JoystickMovable?.StopMove();
        PlayAnimation(stun, BlendSeconds);
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Stun);
        }

        marks?.ShowStunned(true);
        downLeft = DownSeconds;
    }

    /// <summary>Back up where it fell, shielded for a moment; its points stay.</summary>
    private void GetUp()
    {
        downLeft = 0f;
        if (ThisCollider is { } c)
        {
            c.Enabled = true;
        }

        PlayAnimation(idle, BlendSeconds);
        Damageable?.Init(1);
        Damageable?.StartInvulnerability(ShieldSeconds);
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Default);
        }

        marks?.ShowStunned(false);
        marks?.ShowShield(ShieldSeconds);
        PooledEffect.Play(shieldEffect, Transform.Position, Transform);
        ResumeHeldStick();
    }

    private void OnStartMove() => PlayAnimation(run, BlendSeconds);

    private void OnStopMove() => PlayAnimation(idle, BlendSeconds);
}
