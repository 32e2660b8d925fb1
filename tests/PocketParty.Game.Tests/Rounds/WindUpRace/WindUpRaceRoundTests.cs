using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;
using Xunit.Abstractions;

namespace PocketParty.Game.Tests.Rounds.WindUpRace;

/// <summary>Whole races through the game flow: every seating, long runs back to back, and who wins how often.</summary>
[Collection(GameCollection.Name)]
public sealed class WindUpRaceRoundTests(ITestOutputHelper output)
{
    private static WindUpRaceController Round => WindUpRaceDriver.Round!;

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", new[] { 6f })]
    [InlineData("One", null, "1h 2b 3b 4b", new[] { 0f })]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", new[] { 6f, 0f })]
    [InlineData("Four", null, "1h 2h 3h 4h", new[] { 6f, 5f, 0f, 7f })]
    [InlineData("Two", "NoBot", "1h 2h", new[] { 0f, 6f })]
    public void A_race_runs_from_countdown_to_ranking_farthest_plane_first(string count, string? bots, string seats, float[] rates)
    {
        using var game = new HeadlessGame();
        var driver = new WindUpRaceDriver(game);
        driver.Start(count, bots);
        Assert.Equal(seats, string.Join(" ", Round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.All(Round.spawned, p => Assert.Equal(p.slotId, Round.SlotOf(p.player)));
        Assert.All(Round.spawned, p => Assert.Same(p.plane, p.player.planes));

        Assert.True(driver.PlayToEnd(rates), "the race never ended");
        AssertRanked(Round);
        for (var i = 0; i < rates.Length; i++)
        {
            Assert.Equal(rates[i] > 0f ? 3 : 1, Round.spawned[i].plane.NumberOfTapHand);
        }

        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void Two_hundred_races_back_to_back_all_end_with_everyone_ranked_once_and_no_error()
    {
        const int rounds = 200;
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 4242);
        var driver = new WindUpRaceDriver(game, seed: 17);
        driver.Start("Two", "HaveBot");
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // Now and then a human who never taps, so the skip button gets pressed too.
            float[] rates = (r % 4) switch { 0 => [6f, 5f], 1 => [0f, 7f], 2 => [0f, 0f], _ => [5.5f, 0f] };
            Dictionary<PlayerSlotId, float>? atSkip = null;
            Assert.True(driver.PlayToEnd(rates, onFrame: () =>
            {
                if (atSkip is null && r % 2 == 0 && Round.IsPlaying && Round.CheckSkip())
                {
                    // Skipped planes glide on and land after the ranking; the ranking reads where they were.
                    atSkip = Round.spawned.ToDictionary(p => p.slotId, p => p.plane.Z);
                    Round.Skip();
                }
            }), $"round {r} never ended");
            AssertRanked(Round, atSkip);
        }

        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{rounds} races in {clock.Elapsed.TotalSeconds:0.0} s");
    }

    [Fact]
    public void Four_bots_each_seat_wins_about_a_quarter_of_four_hundred_races()
    {
        const int rounds = 400;
        var boot = new GameBootOptions { BotsOnly = true };
        using var game = new HeadlessGame(seed: 777, boot: boot);
        var driver = new WindUpRaceDriver(game);
        driver.Start("One", null);
        var wins = new int[4];
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.All(Round.spawned, p => Assert.True(p.isBot));
            Assert.True(driver.PlayToEnd([]), $"round {r} never ended");
            AssertRanked(Round);
            wins[(int)Round.leaderBoard.Single(x => x.rank == 1).playerSlotId - 1]++;
        }

        output.WriteLine("wins by slot: " + string.Join(" ", wins.Select((w, i) => $"{i + 1}:{w * 100f / rounds:0.0}%")));
        Assert.All(wins, w => Assert.InRange(w * 100f / rounds, 20f, 30f));
    }

    [Fact]
    public void A_human_tapping_five_to_seven_times_a_second_wins_some_but_not_most_races_against_three_bots()
    {
        const int rounds = 200;
        using var game = new HeadlessGame(seed: 99);
        var driver = new WindUpRaceDriver(game, seed: 5);
        driver.Start("One", null);
        var rng = new Random(3);
        var wins = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([5f + (2f * (float)rng.NextDouble())]), $"round {r} never ended");
            wins += Round.RankOf(PlayerSlotId.Slot1) == 1 ? 1 : 0;
        }

        var share = wins * 100f / rounds;
        output.WriteLine($"the tapping human won {share:0.0}% of {rounds}");
        Assert.InRange(share, 15f, 40f);
    }

    /// <summary>One row per participant, ranks 1 to n without ties, farthest plane first, ties in spawn order.</summary>
    private static void AssertRanked(WindUpRaceController round, Dictionary<PlayerSlotId, float>? at = null)
    {
        float Z(PlayerInfor p) => at is null ? p.plane.Z : at[p.slotId];

        var n = round.spawned.Count;
        Assert.Equal(WindUpRaceState.End, round.State);
        Assert.Equal(round.spawned.Select(p => p.slotId).Order(), round.leaderBoard.Select(x => x.playerSlotId).Order());
        Assert.Equal(Enumerable.Range(1, n), round.leaderBoard.Select(x => x.rank).Order());
        var byRank = round.leaderBoard.OrderBy(x => x.rank).Select(x => round.Find(x.playerSlotId)!).ToList();
        for (var k = 1; k < n; k++)
        {
            var ahead = byRank[k - 1];
            var behind = byRank[k];
            Assert.True(Z(ahead) > Z(behind) || (Z(ahead) == Z(behind) && round.spawned.IndexOf(ahead) < round.spawned.IndexOf(behind)), $"place {k} stands behind place {k + 1}");
            Assert.Equal(behind.isBot, round.leaderBoard.Single(x => x.playerSlotId == behind.slotId).isBot);
        }
    }
}
