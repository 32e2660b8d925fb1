using PocketParty.Engine.Core;

namespace PocketParty.Engine.BehaviourTrees;

/// <summary>Runs for a fixed or random number of seconds (scaled time by default, so it stands still in a pause), then succeeds.</summary>
public sealed class Wait : Action
{
    private float startedAt;
    private float duration;

    public Wait(float seconds)
    {
        MinSeconds = MaxSeconds = seconds;
    }

    /// <summary>Each run waits a fresh random time in [<paramref name="minSeconds"/>, <paramref name="maxSeconds"/>].</summary>
    public Wait(float minSeconds, float maxSeconds)
    {
        MinSeconds = Math.Min(minSeconds, maxSeconds);
        MaxSeconds = Math.Max(minSeconds, maxSeconds);
    }

    public float MinSeconds { get; set; }

    public float MaxSeconds { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>The wait this run picked.</summary>
    public float Duration => duration;

    public override void OnStart()
    {
        duration = MaxSeconds > MinSeconds ? GameRandom.Range(MinSeconds, MaxSeconds) : MinSeconds;
        startedAt = Now();
    }

    public override TaskStatus OnUpdate() => Now() - startedAt >= duration - 1e-5f ? TaskStatus.Success : TaskStatus.Running;

    private float Now()
    {
        var t = EngineContext.Current.Time;
        return UseUnscaledTime ? t.UnscaledTime : t.ScaledTime;
    }
}
