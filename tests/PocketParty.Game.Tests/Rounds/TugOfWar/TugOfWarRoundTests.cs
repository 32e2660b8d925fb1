using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.TugOfWar.TugOfWarDriver;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

[Collection(GameCollection.Name)]
public sealed class TugOfWarRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Seats as "team 1 | team 2", each "slot" + h (human) or b (bot), in spawn order.</summary>
    [Theory]
    [InlineData("One", null, "1h 4b | 2b 3b", "H")]
    [InlineData("One", null, "1h 4b | 2b 3b", "I")]
    [InlineData("Two", "NoBot", "1h | 2h", "FI")]
    [InlineData("Two", "NoBot", "1h | 2h", "SF")]
    [InlineData("Three", null, "1h 4b | 2h 3h", "FII")]
    [InlineData("Four", null, "1h 4h | 2h 3h", "FIIF")]
    [InlineData("Four", null, "1h 4h | 2h 3h", "ISFH")]
    public void A_tug_runs_from_countdown_to_one_row_per_puller_with_the_winning_team_first(string count, string? bots, string seats, string policies)
    {
        var driver = new TugOfWarDriver(game);
        driver.Start(count, bots);
        PlayAndCheck(driver, seats, Policies(policies));
    }

    [Fact]
    public void Two_humans_moved_onto_one_team_pull_together_against_two_bots()
    {
        var driver = new TugOfWarDriver(game);
        driver.StartWithTeams(
            2,
            [new PlayerData(PlayerSlotId.Slot1, false), new PlayerData(PlayerSlotId.Slot2, false)],
            [new PlayerData(PlayerSlotId.Slot4, true), new PlayerData(PlayerSlotId.Slot3, true)]);
        var round = PlayAndCheck(driver, "1h 2h | 4b 3b", Policies("FF"));
        Assert.Equal(1, round.WinnerTeam);
    }

    private TugOfWarController PlayAndCheck(TugOfWarDriver driver, string seats, Policy[] policies)
    {
        var round = Round!;
        Assert.Equal(seats, Seats(round));
        Assert.True(driver.PlayToEnd(policies), "the tug never ended");
        Assert.Equal(TugOfWarGameState.End, round.State);

        // Exactly one row per puller: the winning team's members rank 1, the others 2.
        Assert.Equal(round.allPlayerInfor.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        var x = round.movingBlock!.Transform.Position.X;
        var winner = x > round.movingBlock.team2Boundary ? 1 : x < round.movingBlock.team1Boundary ? 2 : 0;
        Assert.NotEqual(0, winner);
        Assert.Equal(winner, round.WinnerTeam);
        foreach (var info in round.allPlayerInfor)
        {
            var row = round.leaderBoard.Single(r => r.playerSlotId == info.slotId);
            Assert.Equal(info.teamId == winner ? 1 : 2, row.rank);
            Assert.Equal(info.isBot, row.isBot);
        }

        // A team that tapped faster than the other one cannot have lost.
        var pulls1 = round.allPlayerInfor.Where(p => p.teamId == 1).Sum(p => p.player.Pulls);
        var pulls2 = round.allPlayerInfor.Where(p => p.teamId == 2).Sum(p => p.player.Pulls);
        if (Math.Abs(pulls1 - pulls2) > 40)
        {
            Assert.Equal(pulls1 > pulls2 ? 1 : 2, winner);
        }

        // The block stays put once the round is over, whoever taps.
        for (var f = 0; f < 20; f++)
        {
            game.TapKey(Engine.UI.Controls.ControlKeys.Buttons[0]);
        }

        game.RunSeconds(1f);
        Assert.Equal(x, round.movingBlock.Transform.Position.X);
        Assert.Empty(game.Errors.Select(e => e.Text));
        return round;
    }

    private static string Seats(TugOfWarController round)
    {
        string Team(int t) => string.Join(" ", round.allPlayerInfor.Where(p => p.teamId == t).Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}"));
        return $"{Team(1)} | {Team(2)}";
    }
}
