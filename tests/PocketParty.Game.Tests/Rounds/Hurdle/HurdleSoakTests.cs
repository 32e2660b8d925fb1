/*
 * Plays three hundred one-human rounds in a single HeadlessGame, reloading the scene between them,
 * and checks the ranking and the end log of each. The game is not rebuilt on the way, so state
 * carried from one round into the next has many chances to show. Errors gather over the whole run
 * and are checked once at the end, against the popups that are allowed to be missing.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.Hurdle.HurdleDriver;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>Three hundred rounds back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleSoakTests(ITestOutputHelper output)
{
    /// <summary>Round popups that other screens have not built yet: each may be reported once per round.</summary>
    private static readonly string[] MayBeMissing = ["EndGame", "Gameplay", "HurdleReflectPopup", "PauseGame"];

    [Fact]
    public void Three_hundred_rounds_all_end_ranked_and_logged_with_no_unexpected_errors()
    {
        const int rounds = 300;
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 2026);
        var driver = new HurdleDriver(game, seed: 7);
        driver.Start("One", null);
        var wins = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // Log entries pile up over all rounds, so the count taken here lets Skip pass over the
            // older ones and leave only what this round wrote.
            var logsBefore = game.Logs.Entries.Count;
            Assert.True(driver.PlayToEnd([Policy.Random]), $"round {r} never ended");
            var round = Round!;
            Assert.Equal(4, round.leaderBoard.Count);
            Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(x => x.rank).Order());
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            // Exactly one end line per round, Pass or Fail: none means the end was not logged, two
            // that it was logged twice.
            Assert.Single(fresh, e => e.Text.StartsWith(GameplayController.LevelLogPrefix + "Hurdle Pass", StringComparison.Ordinal) || e.Text.StartsWith(GameplayController.LevelLogPrefix + "Hurdle Fail", StringComparison.Ordinal));
            wins += round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank == 1 ? 1 : 0;
        }

        var errors = game.Errors;
        foreach (var e in errors)
        {
            // The popup's id has to appear in the message; any other error fails the test and
            // shows its own text.
            Assert.True(MayBeMissing.Any(id => e.Text.StartsWith($"UIManager: popup {id} names the template", StringComparison.Ordinal)), e.Text);
        }

        // Each distinct message may appear at most once per round on average: a popup reported
        // twice in each round would reach 600 and fail.
        Assert.All(errors.GroupBy(e => e.Text), g => Assert.InRange(g.Count(), 1, rounds));
        output.WriteLine($"{rounds} rounds in {clock.Elapsed.TotalSeconds:0.0} s; the random presser won {wins}; {errors.Count} missing-popup reports");
    }
}
