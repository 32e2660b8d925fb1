/*
 * Plays 110 shortened battles inside a single game, so that state left behind by one round can
 * upset a later one and be noticed. The driver starts the first round and a scene reload starts
 * each later one. Ranking and the level log are checked after every battle, errors once over the
 * whole run.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.MissileBattle.MissileBattleDriver;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>A long run of short battles back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class MissileBattleSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hundred_and_ten_battles_all_end_ranked_and_logged_with_no_error()
    {
        const int rounds = 110;
        var clock = Stopwatch.StartNew();
        // Eight-second rounds keep the run short, and fixed seeds help to repeat a failure.
        using var game = new HeadlessGame(seed: 2027, boot: new GameBootOptions().WithTuning(MissileBattleTuning.Default with { RoundDuration = 8f }));
        var driver = new MissileBattleDriver(game, seed: 5);
        driver.Start("One", null);
        var wins = 0;
        var downs = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                // Round must not be read until the reloaded battle is up.
                driver.WaitForRound();
            }

            // Marks where this battle's log entries begin, so earlier results are not counted
            // again.
            var logsBefore = game.Logs.Entries.Count;
            // Rounds 0, 1 and 2 play Random, Smart and Idle, then the cycle repeats.
            var policy = (r % 3) switch { 0 => Policy.Random, 1 => Policy.Smart, _ => Policy.Idle };
            Assert.True(driver.PlayToEnd([policy]), $"round {r} never ended");
            var round = Round!;
            // Sorting by slot drops the finishing order: the check is that each slot appears
            // exactly once.
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            Assert.Equal(1, round.leaderBoard.Min(x => x.rank));
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            var slot1 = round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1);
            var status = slot1.rank == 1 ? "Pass" : "Fail";
            Assert.Single(fresh, e => e.Text.StartsWith($"{GameplayController.LevelLogPrefix}MissileBattle {status}", StringComparison.Ordinal));
            wins += slot1.rank == 1 ? 1 : 0;
            downs += driver.Downs.Count;
        }

        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{rounds} battles in {clock.Elapsed.TotalSeconds:0.0} s; slot 1 won {wins}; {downs} downs");
    }
}
