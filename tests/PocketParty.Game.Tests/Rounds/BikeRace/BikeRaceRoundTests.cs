/*
 * Plays whole bike races with different mixes of humans and bots and compares the leaderboard with
 * what the driver saw frame by frame. Each case checks the seats, lets the scripted humans tap
 * until the race ends, then checks the ranking and that the bikes stay at rest. The driver works
 * out from positions when a bike reached the line, apart from the round's own ranking, so the one
 * can check the other.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.BikeRace.BikeRaceDriver;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

[Collection(GameCollection.Name)]
public sealed class BikeRaceRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", "F")]
    [InlineData("One", null, "1h 2b 3b 4b", "I")]
    [InlineData("One", null, "1h 2b 3b 4b", "S")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", "FR")]
    [InlineData("Four", null, "1h 2h 3h 4h", "FSLR")]
    [InlineData("Four", null, "1h 2h 3h 4h", "SFFI")]
    [InlineData("Two", "NoBot", "1h 2h", "FI")]
    [InlineData("Two", "NoBot", "1h 2h", "LF")]
    public void A_race_runs_from_countdown_to_ranking_in_the_order_the_bikes_reach_the_line(string count, string? bots, string seats, string policies)
    {
        var driver = new BikeRaceDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        Assert.Equal(seats, string.Join(" ", round.allPlayerInfor.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.All(round.allPlayerInfor, p => Assert.Equal(0f, p.bike.Transform.Position.Z));

        var humans = policies.Select(c => c switch { 'F' => Policy.Fast, 'S' => Policy.Steady, 'L' => Policy.Slow, 'R' => Policy.Random, _ => Policy.Idle }).ToArray();
        Assert.True(driver.PlayToEnd(humans), "the race never ended");
        Assert.Equal(BikeRaceState.End, round.State);

        // One row per racer, places 1..n, each with its racer's kind.
        var n = round.allPlayerInfor.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(Enumerable.Range(1, n), round.leaderBoard.Select(r => r.rank).Order());
        foreach (var info in round.allPlayerInfor)
        {
            Assert.Equal(info.isBot, round.leaderBoard.Single(r => r.playerSlotId == info.slotId).isBot);
            Assert.True(info.bike.isFinish);
        }

        // The first n - 1 places go in the order the bikes reached the line; the last place never got there.
        var byRank = round.leaderBoard.OrderBy(r => r.rank).Select(r => r.playerSlotId).ToList();
        for (var k = 0; k < n - 1; k++)
        {
            Assert.True(driver.ReachedLine.ContainsKey(byRank[k]), $"place {k + 1} ({byRank[k]}) never reached the line");
            if (k > 0)
            {
                // Two bikes may reach the line in the same frame, so equal frames pass in either
                // order.
                Assert.True(driver.ReachedLine[byRank[k - 1]] <= driver.ReachedLine[byRank[k]], $"place {k} reached the line after place {k + 1}");
            }
        }

        var last = round.allPlayerInfor.Single(p => p.slotId == byRank[^1]);
        // The last racer may have no recorded frame, which passes. If it has one, it must not be
        // earlier than that of the place ahead, whose entry the loop above has already proved to
        // exist.
        Assert.False(driver.ReachedLine.TryGetValue(last.slotId, out var lastFrame) && lastFrame < driver.ReachedLine[byRank[^2]], "the last place was over the line before the one ahead of it");

        // Everything stands still once the race is over, whoever is tapped.
        var resting = round.allPlayerInfor.Select(p => p.bike.Transform.Position).ToList();
        for (var f = 0; f < 30; f++)
        {
            game.TapKey(Engine.UI.Controls.ControlKeys.Buttons[0]);
        }

        // Positions are compared without a tolerance, so even a slight drift fails.
        Assert.Equal(resting, round.allPlayerInfor.Select(p => p.bike.Transform.Position));
        Assert.Empty(game.Errors.Select(e => e.Text));
    }
}
