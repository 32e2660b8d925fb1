using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// One puller on the rope. Its one action is <see cref="Pull"/>, counted for its team while play runs; at the
/// whistle it leans back into the rope, at the end the winners cheer and the losers are pulled over.
/// </summary>
public sealed class TugOfWarPlayer : BasePlayer
{
    /// <summary>How hard a loser is thrown forward, over the rope.</summary>
    public const float LoseImpulse = 12f;

    public string idle = CharacterClips.Idle;
    public string pull = CharacterClips.Pull;

    /// <summary>The clip the winners play (a cheer).</summary>
    public string cheer = CharacterClips.Victory;

    /// <summary>Set on the bot template.</summary>
    public bool isBot;

    private readonly EventDispatcher.Handler roundStarted;

    // How hard the puller is heaving just now: each pull adds to it, and it fades within a second.
    private float effort;

    public TugOfWarPlayer()
    {
        roundStarted = (_, _) => OnRoundStarted();
    }

    public TugOfWarController? TugOfWarController => GameplayController.Instance as TugOfWarController;

    /// <summary>Thrown over the rope (limp).</summary>
    public bool IsDown => RagdollActivator?.IsActive ?? false;

    /// <summary>Pulls made while they counted.</summary>
    public int Pulls { get; private set; }

    public override void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        base.Init(_pos, _rot, _parent);
        PlayIdleAnimation();
    }

    public void PlayIdleAnimation() => PlayAnimation(idle, 0.2f);

    public void PlayPullAnimation() => PlayAnimation(pull, 0.2f);

    /// <summary>The button: one pull for the team, only while the contest runs.</summary>
    public void Pull()
    {
        if (TugOfWarController is not { State: TugOfWarGameState.Playing } round)
        {
            return;
        }

        Pulls++;
        effort = MathF.Min(1f, effort + 0.18f);
        round.AddTeamForceScore(this);
    }

    public void Win()
    {
        effort = 0f;
        SetAnimatorSpeed(1f);
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Victory);
        }

        PlayAnimation(cheer, 0.2f);
    }

    /// <summary>Over the rope: the body goes limp and is thrown the way the puller faced.</summary>
    public void Lose()
    {
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Lose);
        }

        ActiveRagdoll(true);
        FlyAway(Transform.Forward * LoseImpulse);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(EventName.OnStartGameRound, roundStarted, 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (EngineContext.CurrentOrNull is not null)
        {
            EventDispatcher.Instance.RemoveListener(EventName.OnStartGameRound, roundStarted);
        }
    }

    /// <summary>The pull clip runs faster the harder the puller heaves, so every tap shows on its body.</summary>
    protected override void Update()
    {
        if (effort <= 0f || IsDown)
        {
            return;
        }

        effort = MathF.Max(0f, effort - (Time.DeltaTime * 1.2f));
        SetAnimatorSpeed(0.7f + (effort * 1.3f));
    }

    private void OnRoundStarted()
    {
        PlayPullAnimation();
        if (!isBot)
        {
            ChangeEmotion(EmotionId.Push);
        }
    }
}
