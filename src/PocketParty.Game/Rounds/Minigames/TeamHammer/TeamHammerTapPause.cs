namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// The pause before a bot's next tap, the way a person taps: each bot settles on a pace of its own for the round
/// (between <see cref="slowestPerSecond"/> and <see cref="fastestPerSecond"/> taps a second) and every gap is off
/// that pace by up to <see cref="jitter"/> either way. Scaled time, so it stands still in a pause.
/// </summary>
public sealed class TeamHammerTapPause : Action
{
    public float slowestPerSecond = 5f;
    public float fastestPerSecond = 7f;
    public float jitter = 0.2f;

    private float gap;
    private float startedAt;
    private float duration;
    private float endedAt = float.NegativeInfinity;

    /// <summary>This bot's seconds between taps for the round, before jitter.</summary>
    public float Gap => gap;

    public override void OnAwake()
    {
        var rate = GameRandom.Range(slowestPerSecond, fastestPerSecond);
        gap = 1f / Math.Max(0.1f, rate);
    }

    // Counted from the end of the last pause (the tap right after it), not from this run's start: the tree starts
    // over a tick after it finishes, and a pace measured tap to tap must not lose that tick at every tap.
    public override void OnStart()
    {
        duration = gap * GameRandom.Range(1f - jitter, 1f + jitter);
        var now = EngineContext.Current.Time.ScaledTime;
        startedAt = now - endedAt < gap * 2f ? endedAt : now;
    }

    public override void OnEnd() => endedAt = EngineContext.Current.Time.ScaledTime;

    public override TaskStatus OnUpdate() =>
        EngineContext.Current.Time.ScaledTime - startedAt >= duration - 1e-5f ? TaskStatus.Success : TaskStatus.Running;
}
