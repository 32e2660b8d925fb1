/*
 * Runs whole Lumitag races in a headless game with different mixes of humans and bots, and checks
 * the final places against the order of crossing. A frame callback notes crossings while
 * RoundDriver plays the round and LumitagPolicy steers the humans. The ranking is then compared
 * with that list.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

[Collection(GameCollection.Name)]
public sealed class LumitagRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Seats read as slot number plus h for human or b for bot: "1h 2b 3b 4b" is one person against
    /// three bots.
    /// </summary>
    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b")]
    [InlineData("Four", null, "1h 2h 3h 4h")]
    [InlineData("Two", "NoBot", "1h 2h")]
    public void A_race_runs_from_countdown_to_ranking_in_crossing_order(string count, string? bots, string seats)
    {
        var driver = new RoundDriver(game);
        driver.Start(MinigameId.Lumitag, count, bots);
        var round = (LumitagController)driver.Round;
        Assert.Equal(seats, string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.Equal(LumitagState.Countdown, round.State);

        // Crossings as they happen: a runner that has just taken a place at the line (the one left on the course is
        // placed without crossing it); two in one frame are told apart by the places they took.
        var crossings = new List<PlayerSlotId>();
        driver.OnFrame = (_, _) =>
        {
            var before = crossings.Count;
            foreach (var info in round.spawned)
            {
                var rank = round.RankOf(info.slotId);
                if (info.player.isFinish && rank > 0 && rank <= round.finishCount && !crossings.Contains(info.slotId))
                {
                    crossings.Add(info.slotId);
                }
            }

            // Sorts only what this frame added: with one earlier crossing and two new ones it
            // orders entries 1 and 2. Earlier entries keep the order they were seen in, which the
            // check on places relies on.
            crossings.Sort(before, crossings.Count - before, Comparer<PlayerSlotId>.Create((a, b) => round.RankOf(a).CompareTo(round.RankOf(b))));
        };

        // One policy object per human, because each keeps its runner's light, thumb and saw state
        // in fields.
        var humans = round.controlled.Select(_ => (HumanPolicy)new LumitagPolicy(LumitagPolicy.Style.Human)).ToArray();
        var result = driver.PlayToEnd(humans);
        Assert.Equal(LumitagState.End, round.State);
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
        RoundChecks.NoErrors(result);

        // 1, 2, ... in the order they crossed, the one left on the course after them.
        var n = round.spawned.Count;
        // Four runners give three crossings with places 1 to 3, and the remaining runner takes
        // place 4.
        Assert.Equal(n - 1, crossings.Count);
        for (var i = 0; i < crossings.Count; i++)
        {
            Assert.Equal(i + 1, round.RankOf(crossings[i]));
        }

        var last = round.spawned.Single(p => !crossings.Contains(p.slotId));
        Assert.Equal(n, round.RankOf(last.slotId));
        // Single also fails if a slot is missing from the leaderboard or listed twice.
        Assert.All(round.spawned, p => Assert.Equal(p.isBot, round.leaderBoard.Single(r => r.playerSlotId == p.slotId).isBot));
        Assert.Empty(round.allPlayerInfor);
        Assert.Equal(LumitagLight.OffColor, round.lumitagLights[0].bulbsMeshRenderer[0].Material.Color);
    }
}
