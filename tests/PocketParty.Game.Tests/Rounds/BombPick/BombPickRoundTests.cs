/*
 * Plays one whole bomb round for each mix of humans and bots, from the menus to the final board,
 * and checks who sat where and how they were ranked. BombPickDriver presses the keys for the human
 * turns by the given policy; the test then reads the finished controller.
 */
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.BombPick.BombPickDriver;

namespace PocketParty.Game.Tests.Rounds.BombPick;

[Collection(GameCollection.Name)]
public sealed class BombPickRoundTests(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", Policy.Human)]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", Policy.Human)]
    [InlineData("Four", null, "1h 2h 3h 4h", Policy.Human)]
    [InlineData("Two", "NoBot", "1h 2h", Policy.Mash)]
    public void A_round_runs_from_countdown_to_the_last_one_standing(string count, string? bots, string seats, Policy policy)
    {
        var driver = new BombPickDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        // Each seat reads as its slot number and h or b: two players with bots give "1h 2h 3b 4b",
        // without bots "1h 2h".
        Assert.Equal(seats, string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.True(driver.PlayToEnd(policy), $"the round never ended: turns {round.Turns}, presses {round.Presses}, queue {round.players.Count}");
        Assert.Equal(BombPickGameState.End, round.State);

        var n = round.spawned.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(round.spawned.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        Assert.Equal(Enumerable.Range(1, n), round.leaderBoard.Select(r => r.rank).Order());
        // A player blown out leaves the queue, so at the end it holds one player, who must have
        // rank 1.
        var survivor = Assert.Single(round.players);
        Assert.Equal(1, round.leaderBoard.Single(r => r.playerSlotId == round.SlotOf(survivor)).rank);
        output.WriteLine($"turns {round.Turns} presses {round.Presses} time {round.playTime:F1} human turns {driver.HumanTurns} board {string.Join(',', round.leaderBoard.Select(r => $"{r.playerSlotId}:{r.rank}"))}");
        Assert.Empty(game.Errors.Select(e => e.Text));
    }
}
