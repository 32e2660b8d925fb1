using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Game.Tests.Flow;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;
using static PocketParty.Game.Tests.Rounds.TugOfWar.TugOfWarDriver;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

[Collection(GameCollection.Name)]
public sealed class TugOfWarRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Policies are per control (humans in slot order); the expected winner is 0 where either side may win.</summary>
    [Theory]
    [InlineData(TwoVsTwoRoadCase.OnePlayer, "H", 0)]
    [InlineData(TwoVsTwoRoadCase.OnePlayer, "I", 2)]
    [InlineData(TwoVsTwoRoadCase.TwoWithBots, "FI", 0)]
    [InlineData(TwoVsTwoRoadCase.TwoWithBotsSwapped, "FF", 1)]
    [InlineData(TwoVsTwoRoadCase.TwoWithoutBots, "IF", 2)]
    [InlineData(TwoVsTwoRoadCase.TwoWithoutBots, "FS", 1)]
    [InlineData(TwoVsTwoRoadCase.ThreePlayers, "FII", 1)]
    [InlineData(TwoVsTwoRoadCase.FourPlayers, "FIIF", 1)]
    [InlineData(TwoVsTwoRoadCase.FourPlayers, "ISFH", 2)]
    public void A_tug_runs_from_countdown_to_one_row_per_puller_with_the_winning_team_first(TwoVsTwoRoadCase road, string policies, int expectedWinner)
    {
        var driver = new TugOfWarDriver(game);
        driver.Enter(road);
        var round = Round!;
        var (team1, team2) = TwoVsTwoRoad.ExpectedTeams(road);
        Assert.Equal($"{team1} | {team2}", Seats(round));
        // (The kit's EveryoneRankedOnce counts participants from the bot count, which three humans leave as it was.)
        var result = driver.PlayToEnd(Policies(policies));
        Assert.Equal(TugOfWarGameState.End, round.State);
        Assert.Empty(result.Errors);

        // Exactly one row per puller: the members of the team whose line the block crossed rank 1, the others 2.
        Assert.Equal(round.allPlayerInfor.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        var block = round.movingBlock!;
        var x = block.Transform.Position.X;
        var winner = x > block.team2Boundary ? 1 : x < block.team1Boundary ? 2 : 0;
        Assert.NotEqual(0, winner);
        Assert.Equal(winner, round.WinnerTeam);
        if (expectedWinner != 0)
        {
            Assert.Equal(expectedWinner, winner);
        }

        foreach (var info in round.allPlayerInfor)
        {
            var row = round.leaderBoard.Single(r => r.playerSlotId == info.slotId);
            Assert.Equal(info.teamId == winner ? 1 : 2, row.rank);
            Assert.Equal(info.isBot, row.isBot);
            Assert.Equal(info.teamId != winner, info.player.IsDown);
        }

        // The block stays put once the round is over, whoever taps.
        for (var f = 0; f < 20; f++)
        {
            game.TapKey(Engine.UI.Controls.ControlKeys.Buttons[0]);
        }

        game.RunSeconds(1f);
        Assert.Equal(x, block.Transform.Position.X);
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    private static string Seats(TugOfWarController round)
    {
        string Team(int t) => string.Join(" ", round.spawned.Where(p => p.teamId == t).Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}"));
        return $"{Team(1)} | {Team(2)}";
    }
}
