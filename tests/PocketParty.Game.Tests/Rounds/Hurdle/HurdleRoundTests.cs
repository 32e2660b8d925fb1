/*
 * Plays whole Hurdle rounds with scripted humans and checks the final ranking against the order in
 * which runners dropped out. HurdleDriver starts the round, notes each death through OnDie and
 * plays to the result; the tests then compare its DropOuts with the round's leaderBoard. xUnit
 * builds a new instance for each case, so no case shares its HeadlessGame with another.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.Hurdle.HurdleDriver;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

[Collection(GameCollection.Name)]
public sealed class HurdleRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Seats read as slot number plus h for human or b for bot. The last string has one letter per
    /// human in control order: S is Smart, R is Random and anything else is Idle.
    /// </summary>
    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", "S")]
    [InlineData("One", null, "1h 2b 3b 4b", "I")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", "SI")]
    [InlineData("Four", null, "1h 2h 3h 4h", "IIII")]
    [InlineData("Four", null, "1h 2h 3h 4h", "SRSI")]
    [InlineData("Two", "NoBot", "1h 2h", "SI")]
    [InlineData("Two", "NoBot", "1h 2h", "II")]
    public void A_round_runs_from_countdown_to_ranking_and_ranks_follow_the_drop_out_order(string count, string? bots, string seats, string policies)
    {
        var driver = new HurdleDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        Assert.Equal(seats, string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));

        var humans = policies.Select(c => c switch { 'S' => Policy.Smart, 'R' => Policy.Random, _ => Policy.Idle }).ToArray();
        Assert.True(driver.PlayToEnd(humans), "the round never ended");

        // One row per participant, places 1..n, and the k-th out took place n - k + 1.
        var n = round.spawned.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(round.spawned.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        Assert.Equal(Enumerable.Range(1, n), round.leaderBoard.Select(r => r.rank).Order());
        // The winner does not die, so n runners give n - 1 drop-outs.
        Assert.Equal(n - 1, driver.DropOuts.Count);
        // With four runners, the first out (k = 0) must hold rank 4 and the third (k = 2) rank 2,
        // which leaves rank 1 for the winner.
        for (var k = 0; k < driver.DropOuts.Count; k++)
        {
            var row = round.leaderBoard.Single(r => r.playerSlotId == driver.DropOuts[k]);
            Assert.Equal(n - k, row.rank);
        }

        var winner = round.leaderBoard.Single(r => r.rank == 1);
        Assert.DoesNotContain(winner.playerSlotId, driver.DropOuts);
        foreach (var row in round.leaderBoard)
        {
            Assert.Equal(round.spawned.Single(p => p.slotId == row.playerSlotId).isBot, row.isBot);
        }

        // The rows are kept highest place number first.
        Assert.Equal(round.leaderBoard.Select(r => r.rank).OrderDescending(), round.leaderBoard.Select(r => r.rank));
        Assert.Equal(HurdleGameState.End, round.State);
    }

    [Fact]
    public void Two_humans_one_jumping_and_one_not_the_idle_one_is_out_first()
    {
        var driver = new HurdleDriver(game);
        driver.Start("Two", "NoBot");
        Assert.True(driver.PlayToEnd([Policy.Smart, Policy.Idle]));
        var round = Round!;
        // One entry is enough here: the round ends with Slot1 still standing, so only Slot2 is
        // ever noted.
        Assert.Equal([PlayerSlotId.Slot2], driver.DropOuts);
        Assert.Equal(2, round.leaderBoard.Single(r => r.playerSlotId == PlayerSlotId.Slot2).rank);
        Assert.Equal(1, round.leaderBoard.Single(r => r.playerSlotId == PlayerSlotId.Slot1).rank);
    }
}
