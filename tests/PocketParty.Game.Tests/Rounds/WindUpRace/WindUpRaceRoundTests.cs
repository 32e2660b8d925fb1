/*
 * Plays whole races through the shared round driver and checks the ranking against the distance
 * each plane reached. One test covers the seatings with tapping and idle humans; the other replays
 * a hundred races in one game and skips from the driver's frame callback. Both end in the same
 * order check, which reads either the final distances or those noted at the moment of the skip.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;
using Xunit.Abstractions;

namespace PocketParty.Game.Tests.Rounds.WindUpRace;

/// <summary>
/// Whole races through the game list: every seating, and a long run of two humans with two bots in which the skip
/// button is pressed whenever it shows. Soak, balance and four-bot fairness are rows of the shared tables.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WindUpRaceRoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seats list slot number and h or b in spawn order; in the last column T is a human who taps
    /// and - one who never does, in control order.
    /// </summary>
    [Theory]
    [InlineData(PlayerCount.One, BotChoice.WithBots, "1h 2b 3b 4b", "T")]
    [InlineData(PlayerCount.One, BotChoice.WithBots, "1h 2b 3b 4b", "-")]
    [InlineData(PlayerCount.Two, BotChoice.WithBots, "1h 2h 3b 4b", "T-")]
    [InlineData(PlayerCount.Four, BotChoice.WithBots, "1h 2h 3h 4h", "TT-T")]
    [InlineData(PlayerCount.Two, BotChoice.NoBots, "1h 2h", "-T")]
    public void A_race_runs_from_countdown_to_ranking_farthest_plane_first(PlayerCount count, BotChoice bots, string seats, string humans)
    {
        using var game = new HeadlessGame();
        var driver = new RoundDriver(game);
        driver.Start(MinigameId.WindUp, count, bots);
        var round = (WindUpRaceController)driver.Round;
        Assert.Equal(seats, string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.All(round.spawned, p => Assert.Same(p.plane, p.player.planes));
        Assert.Equal(round.spawned.Select(p => p.player), round.players);

        var result = driver.PlayToEnd([.. humans.Select(c => c == 'T' ? new WindUpRacePolicy() : (HumanPolicy)new IdlePolicy())]);
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
        RoundChecks.NoErrors(result);
        AssertFarthestFirst(round, null);
        for (var i = 0; i < humans.Length; i++)
        {
            // Humans spawn before bots in each case, so index i names the same person in both
            // lists. A tapping human reaches the cap of 3, an idle one keeps the starting 1.
            Assert.Equal(humans[i] == 'T' ? 3 : 1, round.spawned[i].plane.NumberOfTapHand);
        }

        // A plane that finishes leaves the players list, so after the race the list is empty and
        // the finish count equals the number spawned.
        Assert.Empty(round.players);
        Assert.Equal(round.spawned.Count, round.allPlayerFinish);
    }

    [Fact]
    public void Two_humans_and_two_bots_race_a_hundred_times_and_skipping_whenever_offered_ranks_everyone_once()
    {
        const int rounds = 100;
        using var game = new HeadlessGame(seed: 4242);
        var driver = new RoundDriver(game, seed: 17);
        driver.Start(MinigameId.WindUp, PlayerCount.Two, BotChoice.WithBots);
        Dictionary<PlayerSlotId, float>? atSkip = null;
        var skips = 0;
        driver.OnFrame = (r, _) =>
        {
            var round = (WindUpRaceController)r;
            // The null check allows one skip a race; atSkip is cleared only after that race's
            // result has been checked.
            if (atSkip is null && round.IsPlaying && round.CheckSkip())
            {
                // Skipped planes glide on and land after the ranking; the ranking reads where they were.
                atSkip = round.spawned.ToDictionary(p => p.slotId, p => p.plane.Z);
                round.Skip();
                skips++;
            }
        };

        var n = 0;
        // The body relies on results arriving one race at a time: driver.Round and atSkip must
        // still belong to the race just played.
        foreach (var result in driver.PlayRounds(rounds, k => (k % 4) switch
                 {
                     0 => [new WindUpRacePolicy(), new WindUpRacePolicy()],
                     1 => [new IdlePolicy(), new WindUpRacePolicy()],
                     2 => [new IdlePolicy(), new IdlePolicy()],
                     _ => [new WindUpRacePolicy(), new IdlePolicy()],
                 }))
        {
            RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
            RoundChecks.NoErrors(result);
            AssertFarthestFirst((WindUpRaceController)driver.Round, atSkip);
            atSkip = null;
            n++;
        }

        Assert.Equal(rounds, n);
        Assert.InRange(skips, rounds / 2, rounds);
        output.WriteLine($"{rounds} races, skipped {skips}");
    }

    /// <summary>Places follow the planes' distance, farthest first; equal distances keep the spawn order.</summary>
    private static void AssertFarthestFirst(WindUpRaceController round, Dictionary<PlayerSlotId, float>? at)
    {
        float Z(PlayerInfor p) => at is null ? p.plane.Z : at[p.slotId];
        var byRank = round.leaderBoard.OrderBy(x => x.rank).Select(x => round.Find(x.playerSlotId)!).ToList();
        for (var k = 1; k < byRank.Count; k++)
        {
            var ahead = byRank[k - 1];
            var behind = byRank[k];
            // Checking neighbours is enough to prove the whole order. Distances 42, 28, 28 pass
            // only if the first of the two at 28 was also spawned first.
            Assert.True(Z(ahead) > Z(behind) || (Z(ahead) == Z(behind) && round.spawned.IndexOf(ahead) < round.spawned.IndexOf(behind)), $"place {k} stands behind place {k + 1}");
        }
    }
}
