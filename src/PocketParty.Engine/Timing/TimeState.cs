namespace PocketParty.Engine.Timing;

/// <summary>The frame's time values, read through <see cref="Time"/>.</summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start; stands still while paused.</summary>
    public float ScaledTime { get; internal set; }

    /// <summary>Unscaled seconds since start, advanced once per frame.</summary>
    public float UnscaledTime { get; internal set; }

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
