using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

/// <summary>
/// Races skipped at every kind of moment (green or red light, someone home or nobody yet): each ends with the
/// finished keeping their places and everyone else placed after them in seat order, and nothing logged as an error.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LumitagSoakTests
{
    [Fact]
    public void Races_skipped_at_any_moment_place_everyone_once()
    {
        using var game = new HeadlessGame(seed: 2123);
        var driver = new RoundDriver(game, seed: 4);
        driver.Start(MinigameId.Lumitag);
        for (var n = 0; n < 40; n++)
        {
            if (n > 0)
            {
                driver.PlayAgain();
            }

            var round = (LumitagController)driver.Round;
            Assert.True(driver.RunUntil(() => round.State == LumitagState.GreenLight, 15f));
            driver.RunFrames(60 * (2 + (n % 13)));
            var finished = round.spawned.Where(p => p.player.isFinish).Select(p => (p.slotId, round.RankOf(p.slotId))).ToList();
            var waiting = round.allPlayerInfor.Select(p => p.slotId).ToList();
            round.Skip();
            Assert.Equal(LumitagState.End, round.State);

            var result = driver.PlayToEnd(new IdlePolicy());
            RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
            RoundChecks.NoErrors(result);
            Assert.All(finished, f => Assert.Equal(f.Item2, round.RankOf(f.slotId)));
            for (var i = 0; i < waiting.Count; i++)
            {
                Assert.Equal(finished.Count + i + 1, round.RankOf(waiting[i]));
            }

            Assert.All(round.spawned, p => Assert.True(p.player.isFinish));
        }
    }
}
