using System.Diagnostics;
using PocketParty.Testing.Rounds;

namespace PocketParty.Bench;

/// <summary>
/// "--heap-soak N [Name,Name]": N headless four-bot rounds across every playable minigame (or the ones named), printing the managed heap after a
/// full collection every 100 rounds and the end figure against the one after the first 100.
/// </summary>
public static class HeapSoakRun
{
    public static void Run(int rounds, string? only = null)
    {
        var games = new List<PocketParty.Game.Core.Ids.MinigameId>();
        foreach (var name in (only ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            games.Add(Enum.Parse<PocketParty.Game.Core.Ids.MinigameId>(name.Trim()));
        }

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
        HeapSoak.Run(rounds, games, samples, (n, bytes) =>
        {
            if (first == 0)
            {
                first = bytes;
            }

            Console.WriteLine($"after round {n,5}: {bytes / 1048576.0,7:F1} MB managed ({(double)bytes / first,5:P0} of round 100), {clock.Elapsed.TotalSeconds,6:F0} s");
        });
    }
}
