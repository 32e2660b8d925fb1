using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.MissileBattle.MissileBattleDriver;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

[Collection(GameCollection.Name)]
public sealed class MissileBattleRoundTests : IDisposable
{
    private readonly HeadlessGame game = new(boot: new GameBootOptions().WithTuning(MissileBattleTuning.Default with { RoundDuration = 20f }));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", "S")]
    [InlineData("One", null, "1h 2b 3b 4b", "I")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", "SR")]
    [InlineData("Four", null, "1h 2h 3h 4h", "SRIS")]
    [InlineData("Four", null, "1h 2h 3h 4h", "IIII")]
    [InlineData("Two", "NoBot", "1h 2h", "SI")]
    [InlineData("Two", "NoBot", "1h 2h", "RR")]
    public void A_battle_runs_from_countdown_to_ranking_and_ranks_are_dense_by_points(string count, string? bots, string seats, string policies)
    {
        var driver = new MissileBattleDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        Assert.Equal(seats, string.Join(" ", round.allPlayerInfor.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));

        var humans = policies.Select(c => c switch { 'S' => Policy.Smart, 'R' => Policy.Random, _ => Policy.Idle }).ToArray();
        Assert.True(driver.PlayToEnd(humans), "the round never ended");
        Assert.Equal(MissileBattleState.End, round.State);

        // The clock shows 20 down to 0 and the round ends a second after 0.
        Assert.InRange(driver.PlaySeconds, 20.95f, 21.1f);
        Assert.Equal(0f, round.TimeShown);

        // One row per fighter; the rank is one more than the number of distinct better scores.
        var n = round.allPlayerInfor.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(round.allPlayerInfor.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        for (var i = 0; i < n; i++)
        {
            var info = round.allPlayerInfor[i];
            var row = round.leaderBoard.Single(r => r.playerSlotId == info.slotId);
            var expected = 1 + driver.ScoresAtEnd.Where(s => s > driver.ScoresAtEnd[i]).Distinct().Count();
            Assert.Equal(expected, row.rank);
            Assert.Equal(info.isBot, row.isBot);
        }

        // Points come from downs only: every point is one down by that shooter of someone else.
        Assert.Equal(driver.Downs.Count(d => d.Shooter != PlayerSlotId.None && d.Shooter != d.Victim), round.allPlayerInfor.Sum(p => p.score));
        Assert.DoesNotContain(driver.Downs, d => d.Shooter == d.Victim);
        if (seats.Contains('b') || policies.Contains('S'))
        {
            // Someone who goes looking for a fight finds one (two random wanderers may well never meet).
            Assert.True(driver.Downs.Count > 0, "nobody was ever hit");
        }

        Assert.Equal(round.leaderBoard.Select(r => r.rank).OrderDescending(), round.leaderBoard.Select(r => r.rank));
    }
}
