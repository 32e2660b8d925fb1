using PocketParty.Game;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Testing.Rounds;

/// <summary>
/// Rounds with a bot in every seat, one after another across several minigames, as a long party would play them:
/// a few rounds of one with Play again, then Menu, home and the next. The managed heap is measured after a full
/// collection at chosen rounds, so a leak of a little per round shows as a climbing figure.
/// </summary>
public static class HeapSoak
{
    /// <summary>Rounds of one minigame before Menu leads on to the next.</summary>
    public const int RoundsPerVisit = 5;

    /// <summary>
    /// Plays <paramref name="rounds"/> rounds over <paramref name="games"/> (none: every minigame with a scene);
    /// <paramref name="measureAt"/> gets (round number, heap bytes) after each listed round.
    /// </summary>
    public static void Run(int rounds, IReadOnlyList<MinigameId> games, IReadOnlyCollection<int> sampleAfter, Action<int, long> measureAt, int seed = 99)
    {
        using var game = new HeadlessGame(seed: seed, boot: new GameBootOptions { BotsOnly = true });
        if (games.Count == 0)
        {
            games = Playable();
        }

        Console.WriteLine($"heap soak over {string.Join(", ", games)}");
        var driver = new RoundDriver(game, seed);
        var visit = 0;
        driver.Start(games[0]);
        for (var n = 1; n <= rounds; n++)
        {
            var result = driver.PlayToEnd([]);
            RoundChecks.EveryoneRankedOnce(result, distinctPlaces: false);

            // The test's own records (log lines, the fakes' lists of events, loads and shows) grow with every round;
            // the game's memory is what is measured.
            ForgetRecords(game);
            if (sampleAfter.Contains(n))
            {
                measureAt(n, Heap());
            }

            if (n == rounds)
            {
                break;
            }

            if (n % RoundsPerVisit == 0)
            {
                driver.LeaveEndScreen(playAgain: false);
                visit++;
                driver.Start(games[visit % games.Count]);
            }
            else
            {
                driver.LeaveEndScreen(playAgain: true);
                driver.WaitForRound();
            }
        }
    }

    private static void ForgetRecords(HeadlessGame game)
    {
        game.Logs.Clear();
        game.Analytics?.ClearEvents();
        game.Attribution?.Revenues.Clear();
        game.Attribution?.Events.Clear();
        game.AdMediation?.Loads.Clear();
        game.AdMediation?.Shows.Clear();
        game.FallbackAds?.Loads.Clear();
        game.RemoteConfig?.Fetches.Clear();
        game.UrlOpener?.Opened.Clear();
    }

    /// <summary>The minigames whose scene the running game has.</summary>
    public static List<MinigameId> Playable()
    {
        var ids = new List<MinigameId>();
        foreach (var data in Game.Core.Data.Minigames.GetResourceDataList())
        {
            if (data is not null && Engine.Core.EngineContext.Current.Scenes.IsRegistered(data.sceneName))
            {
                ids.Add(data.id);
            }
        }

        return ids;
    }

    /// <summary>The managed heap after everything collectable is gone.</summary>
    public static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
