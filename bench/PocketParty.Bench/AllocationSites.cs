using System.Diagnostics.Tracing;

namespace PocketParty.Bench;

/// <summary>
/// Where a warmed-up hurdle round still allocates: counts the bytes of every frame exactly
/// (<see cref="GC.GetAllocatedBytesForCurrentThread"/>) and names the allocated types from the runtime's
/// allocation-tick events (one sample about every 100 KB, so run enough frames). Run with "--alloc-sites [frames]".
/// </summary>
public static class AllocationSites
{
    /// <summary>Counts the bytes of <paramref name="frames"/> playing frames of a bench round (PoleClimb's unless a row of <see cref="BenchRounds"/> is named).</summary>
    public static void Run(int frames, string? minigame = null)
    {
        if (minigame is null)
        {
            using var pole = new PoleClimbBenchRound();
            Measure(pole.Step, frames);
            return;
        }

        using var round = BenchRounds.Rows[Enum.Parse<Game.Core.Ids.MinigameId>(minigame)]();
        Measure(round.Step, frames);
    }

    private static void Measure(System.Action step, int frames)
    {
        for (var i = 0; i < 3000; i++)
        {
            step();
        }

        using var ticks = new AllocationTickListener();
        long total = 0;
        var allocatingFrames = 0;
        long worst = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0)
            {
                allocatingFrames++;
                worst = Math.Max(worst, bytes);
                if (allocatingFrames <= 10)
                {
                    Console.WriteLine($"  frame {i}: {bytes} B");
                }
            }
        }

        Console.WriteLine($"{frames} frames: {total} B, {(double)total / frames:F2} B/frame, {allocatingFrames} frames allocated, worst {worst} B");
        foreach (var (type, count) in ticks.Snapshot())
        {
            Console.WriteLine($"  {count,5} x {type}");
        }
    }

    private sealed class AllocationTickListener : EventListener
    {
        private readonly Dictionary<string, int> byType = [];

        public List<(string Type, int Count)> Snapshot()
        {
            lock (byType)
            {
                return [.. byType.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value))];
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            {
                return;
            }

            var at = e.PayloadNames.IndexOf("TypeName");
            var type = at >= 0 ? e.Payload?[at] as string ?? "?" : "?";
            lock (byType)
            {
                byType[type] = byType.GetValueOrDefault(type) + 1;
            }
        }
    }
}
