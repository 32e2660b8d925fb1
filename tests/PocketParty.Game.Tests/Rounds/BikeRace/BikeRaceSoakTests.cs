/*
 * Plays 110 short bike races back to back in one headless game, so anything left over from one
 * race can spoil the next. BikeRaceDriver goes through the menus once; every later race comes from
 * a scene reload followed by WaitForRound. After each race the leaderboard and the new log entries
 * are checked, while errors gather over the whole run and are checked once at the end.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.BikeRace.BikeRaceDriver;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>A long run of short races back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class BikeRaceSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hundred_and_ten_races_all_end_ranked_and_logged_with_no_error()
    {
        const int rounds = 110;
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 2029, boot: new GameBootOptions().WithTuning(BikeRaceTuning.Default with { TrackLength = 10f }));
        var driver = new BikeRaceDriver(game, seed: 9);
        driver.Start("One", null);
        var wins = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // Counted after the reload, so Skip below keeps just the entries written from here on.
            // Assert.Single then fails on a missing result line as well as on a doubled one.
            var logsBefore = game.Logs.Entries.Count;
            // The policies cycle by round: 0 is Random, 1 Fast, 2 Slow, 3 Idle, 4 Random again.
            // Idle comes up in 27 of the 110 races, and in those slot 1 must finish last.
            var policy = (r % 4) switch { 0 => Policy.Random, 1 => Policy.Fast, 2 => Policy.Slow, _ => Policy.Idle };
            Assert.True(driver.PlayToEnd([policy]), $"round {r} never ended");
            var round = Round!;
            Assert.Equal(BikeRaceState.End, round.State);
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(x => x.rank).Order());
            var slot1 = round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1);
            if (policy == Policy.Idle)
            {
                Assert.Equal(4, slot1.rank);
            }

            var status = slot1.rank == 1 ? "Pass" : "Fail";
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            Assert.Single(fresh, e => e.Text.StartsWith($"{GameplayController.LevelLogPrefix}BikeRace {status}", StringComparison.Ordinal));
            wins += slot1.rank == 1 ? 1 : 0;
        }

        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{rounds} races in {clock.Elapsed.TotalSeconds:0.0} s; slot 1 won {wins}");
    }
}
