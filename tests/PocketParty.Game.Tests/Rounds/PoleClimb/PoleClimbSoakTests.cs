/*
 * Replays one pole-climb party 110 times in a single headless game to show that reloading the
 * scene leaves ranking, logging and error state sound. The driver starts the first round; later
 * ones come from ReloadScene followed by WaitForRound. Slot 1's tapping policy rotates, so won and
 * lost rounds can both pass through the same checks.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.PoleClimb.PoleClimbDriver;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

/// <summary>A long run of quick climbs back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class PoleClimbSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hundred_and_ten_climbs_all_end_ranked_and_logged_with_no_error()
    {
        const int rounds = 110;

        // Short hops keep the run quick; the rules do not depend on how long a hop takes.
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 2028, boot: new GameBootOptions().WithTuning(PoleClimbTuning.Default with { ClimbDuration = 0.3f }));
        var driver = new PoleClimbDriver(game, seed: 9);
        driver.Start("One", null);
        var wins = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // Taken before play, so the Skip below leaves only this round's entries and
            // Assert.Single can catch a missing or doubled result line.
            var logsBefore = game.Logs.Entries.Count;
            // Rounds 0, 1, 2 and 3 use Good, Mash, Perfect and Idle, then repeat; over 110 rounds
            // that is 28, 28, 27 and 27.
            var policy = (r % 4) switch { 0 => Policy.Good, 1 => Policy.Mash, 2 => Policy.Perfect, _ => Policy.Idle };
            Assert.True(driver.PlayToEnd([policy]), $"round {r} never ended");
            var round = Round!;
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(x => x.rank).Order());
            var slot1 = round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1);
            var status = slot1.rank == 1 ? "Pass" : "Fail";
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            Assert.Single(fresh, e => e.Text.StartsWith($"{GameplayController.LevelLogPrefix}PoleClimb {status}", StringComparison.Ordinal));
            wins += slot1.rank == 1 ? 1 : 0;
        }

        // Covers the whole run at once; comparing texts makes a failure print the messages.
        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{rounds} climbs in {clock.Elapsed.TotalSeconds:0.0} s; slot 1 won {wins}");
    }
}
