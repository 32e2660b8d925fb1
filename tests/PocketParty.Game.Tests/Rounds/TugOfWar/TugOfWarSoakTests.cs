/*
 * Plays 200 tugs back to back in one seeded headless game with one human, to show that replaying
 * leaves nothing behind that breaks a later round. The same game and driver serve the whole run;
 * only the scene is reloaded between rounds. Each pass plays to the end, then checks the places,
 * the winning pair and the log entries that pass added. Errors are checked once after the loop.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Game.Tests.Flow;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.TugOfWar.TugOfWarDriver;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>A long run of tugs back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class TugOfWarSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Two_hundred_tugs_all_end_with_everyone_ranked_once_and_no_error()
    {
        const int rounds = 200;
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 2031);
        var driver = new TugOfWarDriver(game, seed: 5);
        driver.Enter(TwoVsTwoRoadCase.OnePlayer);
        var wins = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // Entries past this count belong to the coming round, so an earlier round's result
            // line cannot satisfy the log check below.
            var logsBefore = game.Logs.Entries.Count;
            // The human's play cycles with r % 4: rounds 0, 4, 8 play as Human and 3, 7, 11 stay
            // Idle, fifty rounds of each policy.
            var policy = (r % 4) switch { 0 => Policy.Human, 1 => Policy.Fast, 2 => Policy.Slow, _ => Policy.Idle };
            Assert.True(driver.PlayToEnd([policy]), $"round {r} never ended");
            var round = Round!;
            Assert.Equal(TugOfWarGameState.End, round.State);
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            var winners = round.leaderBoard.Where(x => x.rank == 1).Select(x => x.playerSlotId).Order().ToList();
            // The winners were sorted by slot above, so each expected pair must be listed in
            // ascending order too.
            Assert.Equal(round.WinnerTeam == 1 ? [PlayerSlotId.Slot1, PlayerSlotId.Slot4] : [PlayerSlotId.Slot2, PlayerSlotId.Slot3], winners);
            Assert.All(round.leaderBoard, x => Assert.InRange(x.rank, 1, 2));

            var slot1 = round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1);
            var status = slot1.rank == 1 ? "Pass" : "Fail";
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            Assert.Single(fresh, e => e.Text.StartsWith($"{GameplayController.LevelLogPrefix}TugOfWar {status}", StringComparison.Ordinal));
            wins += slot1.rank == 1 ? 1 : 0;
        }

        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{rounds} tugs in {clock.Elapsed.TotalSeconds:0.0} s; slot 1's team won {wins}");
    }
}
