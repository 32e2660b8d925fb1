/*
 * Enters a hammer round by each two-against-two road, plays it with injected keys and compares the
 * result with the teams' scores. The order matters: home screen, tutorial marked as shown, road,
 * countdown, and only then key presses. Seating is checked before play starts, ranks and logged
 * errors after the round is over.
 */
using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Minigames.TeamHammer;
using PocketParty.Game.Tests.Flow;
using PocketParty.Game.Tests.Screens;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.TeamHammer;

/// <summary>A hammer round reached by every road from the game list, played with key presses to its result.</summary>
[Collection(GameCollection.Name)]
public sealed class TeamHammerRoundTests
{
    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_plays_from_the_countdown_to_one_row_each_that_matches_the_team_that_won(TwoVsTwoRoadCase road)
    {
        using var game = new HeadlessGame(seed: 900 + (int)road);
        ScreenTestKit.ToHome(game);
        AllMinigameProgress.SetShownTutorial(MinigameId.TeamHammer, true);
        TwoVsTwoRoad.Enter(game, MinigameId.TeamHammer, road);
        var round = (TeamHammerController)PocketParty.Game.Rounds.GameplayController.Instance!;

        var (team1, team2) = TwoVsTwoRoad.ExpectedTeams(road);
        Assert.Equal(team1, Seated(round, 1));
        Assert.Equal(team2, Seated(round, 2));
        Assert.True(game.RunUntil(() => round.State == TeamHammerState.Playing, GameConfig.StartCountDown + 2f), "play starts");

        // Human control i taps every 7 + 3i frames (the fourth human never taps, so four humans can tie).
        var humans = round.spawned.Count(i => !i.isBot);
        var frame = 0;
        // The condition does the playing as well: each call sets the keys, moves the frame count
        // on and then reports whether the round is over.
        Assert.True(game.RunUntil(() =>
        {
            for (var c = 0; c < humans; c++)
            {
                var key = ControlKeys.ButtonKey(c)!.Value;
                // The key is down for one frame in each period and up for the rest, so every tap
                // is a new press.
                game.Context.Input.InjectKey(key, c < 3 && frame % (7 + (3 * c)) == 0);
            }

            frame++;
            return round.IsOver;
        }, 20f), "the round ends");

        var score1 = round.Team1ForceScore;
        var score2 = round.Team2ForceScore;
        Assert.Equal(round.spawned.Where(i => i.teamId == 1).Sum(i => i.score), score1);
        // 0 stands for a tie. No team has that id, so the rank check below then expects 1 for
        // everyone.
        var losing = score1 > score2 ? 2 : score2 > score1 ? 1 : 0;
        Assert.Equal(losing, round.LosingTeam);
        Assert.Equal(round.spawned.Count, round.leaderBoard.Count);
        foreach (var info in round.spawned)
        {
            var row = Assert.Single(round.leaderBoard, r => r.playerSlotId == info.slotId);
            Assert.Equal(info.teamId == losing ? 2 : 1, row.rank);
            Assert.Equal(info.isBot, row.isBot);
        }

        Assert.Empty(game.Errors);
    }

    public static TheoryData<TwoVsTwoRoadCase> Roads() => new(TwoVsTwoRoad.All);

    /// <summary>
    /// Writes a team as slot number plus h or b in spawn order, such as "1h 4b" for a human in slot
    /// 1 and a bot in slot 4.
    /// </summary>
    private static string Seated(TeamHammerController round, int team) =>
        string.Join(" ", round.spawned.Where(i => i.teamId == team).Select(i => $"{(int)i.slotId}{(i.isBot ? "b" : "h")}"));
}
