using PocketParty.Engine.Core;

namespace PocketParty.Engine.Timing;

/// <summary>Static access to the current frame's time. Inside a fixed step, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static TimeState S => EngineContext.Current.Time;

    public static float DeltaTime => S.InFixedStep ? S.FixedDeltaTime : S.DeltaTime;

    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = value;
    }

    public static float FixedDeltaTime => S.FixedDeltaTime;

    public static float ScaledTime => S.ScaledTime;

    public static float UnscaledTime => S.UnscaledTime;

    public static double RealtimeSinceStartup => S.RealtimeSinceStartup;

    public static int FrameCount => S.FrameCount;

    /// <summary>The local calendar time of the engine's clock.</summary>
    public static DateTime Now => EngineContext.Current.Clock.Now;
}
