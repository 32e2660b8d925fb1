namespace PocketParty.Engine.Timing;

/// <summary>A clock that only moves when told: the headless host advances it one frame at a time.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start)
    {
        Now = start;
    }

    public ManualClock()
        : this(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Local))
    {
    }

    public double Seconds { get; private set; }

    public DateTime Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds));
        }

        Seconds += seconds;
        Now = Now.AddSeconds(seconds);
    }

    /// <summary>Moves the calendar without moving frame time, for day-change tests.</summary>
    public void SetNow(DateTime now) => Now = now;
}
