using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.Lumitag.LumitagDriver;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

[Collection(GameCollection.Name)]
public sealed class LumitagRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", "H")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", "HH")]
    [InlineData("Four", null, "1h 2h 3h 4h", "HHHH")]
    [InlineData("Two", "NoBot", "1h 2h", "HH")]
    public void A_race_runs_from_countdown_to_ranking_in_crossing_order(string count, string? bots, string seats, string policies)
    {
        var driver = new LumitagDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        Assert.Equal(seats, string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));

        var humans = policies.Select(c => c == 'H' ? Policy.Human : Policy.Idle).ToArray();
        Assert.True(driver.PlayToEnd(humans), "the round never ended");
        Assert.Equal(LumitagState.End, round.State);

        // One row per runner: 1, 2, ... in the order they crossed, the last one left on the course after them.
        var n = round.spawned.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(round.spawned.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        Assert.Equal(n - 1, driver.Crossings.Count);
        for (var i = 0; i < driver.Crossings.Count; i++)
        {
            Assert.Equal(i + 1, round.RankOf(driver.Crossings[i]));
        }

        var last = round.spawned.Single(p => !driver.Crossings.Contains(p.slotId));
        Assert.Equal(n, round.RankOf(last.slotId));
        Assert.All(round.spawned, p => Assert.Equal(p.isBot, round.leaderBoard.Single(r => r.playerSlotId == p.slotId).isBot));
        Assert.Empty(round.allPlayerInfor);
        Assert.Equal(LumitagLight.OffColor, round.lumitagLights[0].bulbsMeshRenderer[0].Material.Color);
    }
}
