using PocketParty.Game.Core.Flow;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.Lumitag.LumitagDriver;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

/// <summary>
/// Many races back to back, one person against three bots, playing well, holding the stick through every red
/// light or never touching it, and now and then skipped mid-race: every race ends with each runner placed once,
/// and nothing is logged as an error.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LumitagSoakTests
{
    [Fact]
    public void Two_hundred_races_all_end_with_everyone_placed_once_and_no_error()
    {
        using var game = new HeadlessGame(seed: 2123);
        var driver = new LumitagDriver(game, seed: 4);
        Policy[] styles = [Policy.Human, Policy.Hold, Policy.Human, Policy.Idle];
        for (var n = 0; n < 200; n++)
        {
            if (n == 0)
            {
                driver.Start("One", null);
            }
            else
            {
                GameManager.Instance!.OnePlayer();
                driver.WaitForRound();
            }

            var round = Round!;
            if (n % 10 == 9)
            {
                // Skipped a few seconds into play: the finished keep their places, the rest follow in seat order.
                Assert.True(game.RunUntil(() => round.State == LumitagState.GreenLight, 15f));
                game.RunSeconds(3f + (n % 7));
                round.Skip();
            }

            Assert.True(driver.PlayToEnd([styles[n % styles.Length]]), $"race {n} never ended");
            Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(r => r.rank).Order());
            Assert.Equal(round.spawned.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
            Assert.All(round.spawned, p => Assert.True(p.player.isFinish));
        }

        Assert.Empty(game.Errors);
        Assert.DoesNotContain(game.Problems, p => p.ToString().Contains("Lumitag", StringComparison.Ordinal));
    }
}
