/*
 * Runs a hundred rounds in a single headless game to bring out failures that build up between
 * rounds. Each pass reloads the scene, plays to the end, then checks the ranking and the log lines
 * added by that round alone. Errors are gathered over the whole run and judged once at the end,
 * against a short list of popups allowed to be missing.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.FlashHand.FlashHandDriver;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

/// <summary>Rounds back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class FlashHandSoakTests(ITestOutputHelper output)
{
    /// <summary>Round popups that other screens have not built yet: each may be reported once per round.</summary>
    private static readonly string[] MayBeMissing = ["EndGame", "Gameplay", "PauseGame"];

    [Fact]
    public void Many_rounds_all_end_ranked_and_logged_with_no_unexpected_errors()
    {
        const int rounds = 100;
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 2027);
        var driver = new FlashHandDriver(game, seed: 11);
        driver.Start("One", null);
        var wins = 0;
        var claims = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // Marks the end of the log before play, so that the pass or fail line of an earlier
            // round isn't counted again.
            var logsBefore = game.Logs.Entries.Count;
            // Rounds 0, 3, 6 up to 99 use the random tapper, 34 in all; the other 66 use the
            // newcomer.
            Assert.True(driver.PlayToEnd([r % 3 == 0 ? Policy.Random : Policy.Newcomer]), $"round {r} never ended");
            var round = Round!;
            Assert.Equal(4, round.leaderBoard.Count);
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            // Ties share a place, so there may be several winners but there must be at least one.
            Assert.Contains(round.leaderBoard, x => x.rank == 1);
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            Assert.Single(fresh, e => e.Text.StartsWith(GameplayController.LevelLogPrefix + "FlashHand Pass", StringComparison.Ordinal) || e.Text.StartsWith(GameplayController.LevelLogPrefix + "FlashHand Fail", StringComparison.Ordinal));
            wins += round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank == 1 ? 1 : 0;
            // Adds the coins that came to rest, claimed or not.
            claims += round.CoinsShown;
        }

        var errors = game.Errors;
        foreach (var e in errors)
        {
            // The error's own text is the failure message, so an unexpected one can be read
            // straight from the test result.
            Assert.True(MayBeMissing.Any(id => e.Text.StartsWith($"UIManager: popup {id} names the template", StringComparison.Ordinal)), e.Text);
        }

        output.WriteLine($"{rounds} rounds in {clock.Elapsed.TotalSeconds:0.0} s; slot 1 won {wins}; {claims} coins shown; {errors.Count} missing-popup reports");
    }
}
