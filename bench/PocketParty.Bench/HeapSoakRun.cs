using System.Diagnostics;
using PocketParty.Testing.Rounds;

namespace PocketParty.Bench;

/// <summary>
/// "--heap-soak N": N headless four-bot rounds across every playable minigame, printing the managed heap after a
/// full collection every 100 rounds and the end figure against the one after the first 100.
/// </summary>
public static class HeapSoakRun
{
    public static void Run(int rounds)
    {
        var samples = new List<int>();
        for (var n = 100; n <= rounds; n += 100)
        {
            samples.Add(n);
        }

        if (!samples.Contains(rounds))
        {
            samples.Add(rounds);
        }

        long first = 0;
        var clock = Stopwatch.StartNew();
        HeapSoak.Run(rounds, [], samples, (n, bytes) =>
        {
            if (first == 0)
            {
                first = bytes;
            }

            Console.WriteLine($"after round {n,5}: {bytes / 1048576.0,7:F1} MB managed ({(double)bytes / first,5:P0} of round 100), {clock.Elapsed.TotalSeconds,6:F0} s");
        });
    }
}
