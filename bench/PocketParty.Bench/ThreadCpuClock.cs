using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PocketParty.Bench;

/// <summary>
/// CPU time of the calling thread, so a measured span counts the work the game thread did and not the time it
/// slept in the window's frame limiter. On systems without a thread clock it falls back to the wall clock.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    private static readonly bool Available = OperatingSystem.IsLinux();

    public static double NowMilliseconds()
    {
        if (Available && ClockGetTime(ClockThreadCpuTimeId, out var t) == 0)
        {
            return (t.Seconds * 1000.0) + (t.Nanoseconds / 1_000_000.0);
        }

        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
