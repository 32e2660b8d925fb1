using System.Diagnostics;

namespace PocketParty.Engine.Timing;

/// <summary>The machine's clocks: a stopwatch for frame time and the local date-time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

    public DateTime Now => DateTime.Now;
}
