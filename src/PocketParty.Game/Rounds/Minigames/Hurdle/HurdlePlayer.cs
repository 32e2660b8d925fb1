using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// A hurdle runner: jumps on its button (or its bot's decision) while the round plays, and when an obstacle takes
/// its one health point it flies off as a ragdoll and drops out.
/// </summary>
public sealed class HurdlePlayer : BasePlayer
{
    public string idle = CharacterClips.Idle;
    public string jump = CharacterClips.Jump;
    public Template? jumpSmokeEffect;
    public Template? landSmokeEffect;
    public IJumpable? jumper;
    public IDamageable? damageable;

    private readonly Action onStartJump;
    private readonly Action onLanded;
    private readonly Action onDie;
    private readonly Action<DamageInfor> onDamage;
    private IJumpable? hookedJumper;
    private IDamageable? hookedDamageable;

    public HurdlePlayer()
    {
        onStartJump = OnStartJump;
        onLanded = OnLanded;
        onDie = OnDie;
        onDamage = OnDamage;
    }

    public IJumpable? Jumper => GetComponent<IJumpable>();

    public IDamageable? Damageable => GetComponent<IDamageable>();

    public bool IsDead => Damageable?.IsDead ?? false;

    public override void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        base.Init(_pos, _rot, _parent);
        CharacterAnimator?.PlayAnimation(idle, null);
    }

    /// <summary>The runner's one action: a jump, only while the round plays and the runner is still in.</summary>
    public void Jump()
    {
        if (GameplayController.Instance is not HurdleController { State: HurdleGameState.Playing } || IsDead)
        {
            return;
        }

        Jumper?.DoJump();
    }

    protected override void OnEnable()
    {
        hookedJumper = Jumper;
        hookedDamageable = Damageable;
        if (hookedJumper is not null)
        {
            hookedJumper.OnStartJump += onStartJump;
            hookedJumper.OnLanded += onLanded;
        }

        if (hookedDamageable is not null)
        {
            hookedDamageable.OnDie += onDie;
            hookedDamageable.OnDamage += onDamage;
        }
    }

    protected override void OnDisable()
    {
        if (hookedJumper is not null)
        {
            hookedJumper.OnStartJump -= onStartJump;
            hookedJumper.OnLanded -= onLanded;
        }

        if (hookedDamageable is not null)
        {
            hookedDamageable.OnDie -= onDie;
            hookedDamageable.OnDamage -= onDamage;
        }

        hookedJumper = null;
        hookedDamageable = null;
    }

    private void OnStartJump()
    {
        PlayAnimation(jump, 0.2f);
        PlayEffect(jumpSmokeEffect);
    }

    private void OnLanded()
    {
        PlayAnimation(idle, 0.2f);
        PlayEffect(landSmokeEffect);
    }

    private void OnDamage(DamageInfor info)
    {
    }

    private void OnDie()
    {
        // A touch that lands after the round has ended (two runners hit in the same physics step) changes nothing.
        if (GameplayController.Instance is not HurdleController { State: HurdleGameState.Playing } round)
        {
            return;
        }

        ChangeEmotion(EmotionId.Stun);
        ActiveRagdoll(true);
        FlyAway(new Vector3(0f, 12f, GameRandom.Range(0, 2) == 0 ? -12f : 12f));
        round.OneDeath(this);
        Jumper?.KillJumpImmediately();
    }

    private void PlayEffect(Template? template)
    {
        if (template is null)
        {
            return;
        }

        PooledEffect.Play(template, Transform.Position, GameplayController.Instance?.effectPlacement);
    }
}
