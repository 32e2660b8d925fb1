using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Tests.Screens;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Flow;

/// <summary>Every way from the game list into a two-against-two round, clicked through, ends with the teams it promises.</summary>
[Collection(GameCollection.Name)]
public sealed class TwoVsTwoRoadTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public TwoVsTwoRoadTests()
    {
        ScreenTestKit.ToHome(game);
        AllMinigameProgress.SetShownTutorial(MinigameId.TeamHammer, true);

        // A stand-in round that only records the teams it was handed: the road is what is tested here.
        game.Context.Scenes.Register(nameof(MinigameId.TeamHammer), _ => new GameObject("Round").AddComponent<TeamsProbe>());
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Roads))]
    public void Each_road_reaches_the_round_with_its_teams_and_counts(TwoVsTwoRoadCase road)
    {
        TwoVsTwoRoad.Enter(game, MinigameId.TeamHammer, road);

        var (team1, team2) = TwoVsTwoRoad.ExpectedTeams(road);
        Assert.Equal(team1, TeamsProbe.Team1);
        Assert.Equal(team2, TeamsProbe.Team2);
        var gm = GameManager.Instance!;
        var humans = road switch
        {
            TwoVsTwoRoadCase.OnePlayer => 1,
            TwoVsTwoRoadCase.ThreePlayers => 3,
            TwoVsTwoRoadCase.FourPlayers => 4,
            _ => 2,
        };
        Assert.Equal(humans, gm.playerCount);
        if (road != TwoVsTwoRoadCase.ThreePlayers)
        {
            // Three humans leave the bot count as it was: the round reads its bots from the teams, not from the count.
            Assert.Equal(gm.twoVersusTwoSetting.team1.Count(p => p.isBot) + gm.twoVersusTwoSetting.team2.Count(p => p.isBot), gm.botCount);
        }

        Assert.Empty(game.Errors);
    }

    public static TheoryData<TwoVsTwoRoadCase> Roads() => new(TwoVsTwoRoad.All);

    private sealed class TeamsProbe : GameplayController
    {
        public static string Team1 { get; private set; } = string.Empty;

        public static string Team2 { get; private set; } = string.Empty;

        public override void Init()
        {
            var setting = GameManager.Instance!.twoVersusTwoSetting;
            Team1 = TwoVsTwoRoad.Describe(setting.team1);
            Team2 = TwoVsTwoRoad.Describe(setting.team2);
        }
    }
}
