namespace PocketParty.Engine.Timing;

/// <summary>The engine's source of time. Tests replace it with a <see cref="ManualClock"/>.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds since an arbitrary origin; frame deltas come from it.</summary>
    double Seconds { get; }

    /// <summary>The local calendar time, for day changes and dated records.</summary>
    DateTime Now { get; }
}
