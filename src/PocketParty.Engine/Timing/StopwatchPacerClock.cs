using System.Diagnostics;

namespace PocketParty.Engine.Timing;

/// <summary>The machine's monotonic clock and a real thread sleep.</summary>
public sealed class StopwatchPacerClock : IFramePacerClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public void Sleep(int milliseconds) => Thread.Sleep(milliseconds);
}
