namespace PocketParty.Engine.Timing;

/// <summary>The frame's time values, read through <see cref="Time"/>.</summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start; stands still while paused.</summary>
    public float ScaledTime => (float)ScaledSeconds;

    /// <summary>Unscaled seconds since start, advanced once per frame.</summary>
    public float UnscaledTime => (float)UnscaledSeconds;

    /// <summary>
    /// The clocks the frame really keeps. Summed in float, sixty steps of 1/60 s come to a hair under a second
    /// (and drift further the longer the game runs), so whole-second waits overran by a frame.
    /// </summary>
    internal double ScaledSeconds { get; set; }

    internal double UnscaledSeconds { get; set; }

    /// <summary>How far short of its due time a wait may be and still count as due: well under any frame.</summary>
    internal const double DueSlack = 1e-6;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame step the simulation takes; longer hitches are clamped to it.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public int FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public double RealtimeSinceStartup { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be a finite, non-negative number.");
    }

    internal float FixedAccumulator { get; set; }
}
