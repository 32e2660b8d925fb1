/*
 * Plays one battle per policy, a single human against bots, and prints the scores, ranks, number
 * of downs and logged problems for reading; the figures themselves are not asserted.
 */
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.MissileBattle.MissileBattleDriver;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

[Collection(GameCollection.Name)]
public sealed class MissileBattleProbeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Policy.Idle)]
    [InlineData(Policy.Smart)]
    [InlineData(Policy.Random)]
    public void Probe(Policy p)
    {
        using var game = new HeadlessGame();
        var driver = new MissileBattleDriver(game);
        driver.Start("One", null);
        // Started after the round is up, so the printed seconds are real time spent playing,
        // without the boot.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(driver.PlayToEnd([p]));
        var round = Round!;
        output.WriteLine($"{sw.Elapsed.TotalSeconds:0.00}s scores {string.Join(",", round.allPlayerInfor.Select(i => i.score))} ranks {string.Join(",", round.leaderBoard.Select(r => $"{r.playerSlotId}:{r.rank}"))} downs {driver.Downs.Count}");
        foreach (var e in game.Problems) output.WriteLine(e.Text);
    }
}
