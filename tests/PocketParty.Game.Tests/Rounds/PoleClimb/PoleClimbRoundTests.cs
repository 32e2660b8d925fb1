/*
 * Plays whole climbs with different seatings and checks the final ranking against the frames in
 * which the climbers finished. The driver starts the round, the seats are read before play, and
 * PlayToEnd then runs to the result while filling FinishFrame. The later checks depend on that
 * record and on the round's leaderBoard, so they must come after it.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.PoleClimb.PoleClimbDriver;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

[Collection(GameCollection.Name)]
public sealed class PoleClimbRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", "P")]
    [InlineData("One", null, "1h 2b 3b 4b", "I")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", "GM")]
    [InlineData("Four", null, "1h 2h 3h 4h", "PGMM")]
    [InlineData("Two", "NoBot", "1h 2h", "PM")]
    [InlineData("Two", "NoBot", "1h 2h", "GG")]
    public void A_climb_runs_from_countdown_to_ranking_in_order_of_arrival(string count, string? bots, string seats, string policies)
    {
        var driver = new PoleClimbDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        Assert.Equal(seats, string.Join(" ", round.allPlayerInfor.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        // Bots get a camera too, so the count matches the climbers and not the humans.
        Assert.Equal(round.allPlayerInfor.Count, round.cameras.Count);

        var humans = policies.Select(c => c switch { 'P' => Policy.Perfect, 'G' => Policy.Good, 'M' => Policy.Mash, _ => Policy.Idle }).ToArray();
        Assert.True(driver.PlayToEnd(humans), "the round never ended");
        Assert.Equal(PoleClimbGameState.End, round.State);

        // One row per climber, ranks 1..n with no gaps, in the order the climbers reached the top; the last one is
        // ranked in the same frame as the one before it.
        var n = round.allPlayerInfor.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(round.allPlayerInfor.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        Assert.Equal(Enumerable.Range(1, n), round.leaderBoard.Select(r => r.rank).Order());
        var byRank = round.leaderBoard.OrderBy(r => r.rank).ToList();
        for (var k = 1; k < n; k++)
        {
            // Equal frames are allowed, since two climbers may arrive together.
            Assert.True(driver.FinishFrame[byRank[k - 1].playerSlotId] <= driver.FinishFrame[byRank[k].playerSlotId], $"rank {k} finished after rank {k + 1}");
        }

        Assert.Equal(driver.FinishFrame[byRank[n - 2].playerSlotId], driver.FinishFrame[byRank[n - 1].playerSlotId]);
        foreach (var row in byRank)
        {
            Assert.Equal(round.allPlayerInfor.Single(p => p.slotId == row.playerSlotId).isBot, row.isBot);
        }

        // Everyone but the last climbs all the way; the last was still below the top when it was ranked.
        game.RunSeconds(1f);
        var last = round.allPlayerInfor.Single(p => p.slotId == byRank[^1].playerSlotId).player;
        foreach (var info in round.allPlayerInfor)
        {
            // The flag is set for the last climber too, so it means ranked and not necessarily at
            // the top.
            Assert.True(info.player.isFinish);
            if (info.player != last)
            {
                Assert.Equal(info.player.topPos!.Position, info.player.Transform.Position);
            }
        }

        if (policies == "I")
        {
            Assert.Equal(PlayerSlotId.Slot1, byRank[^1].playerSlotId);
            // A climber who never taps is ranked without having left the ground.
            Assert.Equal(0f, last.CurrentHeight, 3);
        }

        // Rows are stored last place first, such as 4, 3, 2, 1, which is why the checks above sort
        // by rank.
        Assert.Equal(round.leaderBoard.Select(r => r.rank).OrderDescending(), round.leaderBoard.Select(r => r.rank));
        Assert.Empty(game.Errors.Select(e => e.Text));
    }
}
