using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.ListGame;
using PocketParty.Game.Screens.SetUpTwoVsTwo;
using PocketParty.Game.Tests.Screens;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Flow;

/// <summary>The ways from the game list into a two-against-two round.</summary>
public enum TwoVsTwoRoadCase
{
    /// <summary>One human with a bot mate against two bots.</summary>
    OnePlayer,

    /// <summary>Two humans with bots, teams left as the setup offers them (each human with a bot).</summary>
    TwoWithBots,

    /// <summary>Two humans with bots; in the setup slot 2's human is dragged onto slot 4's bot, so both humans play on team 1.</summary>
    TwoWithBotsSwapped,

    /// <summary>Two humans without bots: one against one on slots 1 and 2.</summary>
    TwoWithoutBots,

    /// <summary>Three humans: a bot fills team 1's second place without a question.</summary>
    ThreePlayers,

    /// <summary>Four humans.</summary>
    FourPlayers,
}

/// <summary>
/// Drives a headless game from the home screen into a two-against-two minigame the way players do: Play, the
/// minigame's tile, the player count, the bot question and the team setup where the flow opens them.
/// </summary>
public static class TwoVsTwoRoad
{
    public static readonly TwoVsTwoRoadCase[] All = Enum.GetValues<TwoVsTwoRoadCase>();

    /// <summary>The teams each road gives, as <see cref="Describe"/> writes them.</summary>
    public static (string Team1, string Team2) ExpectedTeams(TwoVsTwoRoadCase road) => road switch
    {
        TwoVsTwoRoadCase.OnePlayer => ("1h 4b", "2b 3b"),
        TwoVsTwoRoadCase.TwoWithBots => ("1h 4b", "2h 3b"),
        TwoVsTwoRoadCase.TwoWithBotsSwapped => ("1h 2h", "3b 4b"),
        TwoVsTwoRoadCase.TwoWithoutBots => ("1h", "2h"),
        TwoVsTwoRoadCase.ThreePlayers => ("1h 4b", "2h 3h"),
        _ => ("1h 4h", "2h 3h"),
    };

    /// <summary>"1h 4b": the members of a team, by slot, human or bot.</summary>
    public static string Describe(List<PlayerData> players) => string.Join(" ", players.Select(p => $"{(int)p.playerId}{(p.isBot ? "b" : "h")}"));

    /// <summary>From the home screen (see <see cref="ScreenTestKit.ToHome"/>) until the round's scene is playing.</summary>
    public static void Enter(HeadlessGame game, MinigameId minigame, TwoVsTwoRoadCase road)
    {
        game.Click(ScreenTestKit.ButtonNamed(ScreenTestKit.Shown(PopupId.Main)!, "PlayButton"));
        Assert.True(game.RunUntil(() => ScreenTestKit.Shown(PopupId.ListGame) is { IsInteractable: true }, 5f), "the game list opens");
        var tiles = new List<MinigameButton>();
        ScreenTestKit.Popup<ListGamePopup>(PopupId.ListGame).GetComponentsInChildren(tiles);
        game.Click(tiles.First(t => t.id == minigame).Button!);
        Assert.True(game.RunUntil(() => ScreenTestKit.Shown(PopupId.PlayerOption) is { IsInteractable: true }, 5f), "the player count opens");
        var count = road switch
        {
            TwoVsTwoRoadCase.OnePlayer => "OnePlayerButton",
            TwoVsTwoRoadCase.ThreePlayers => "ThreePlayerButton",
            TwoVsTwoRoadCase.FourPlayers => "FourPlayerButton",
            _ => "TwoPlayerButton",
        };
        game.Click(ScreenTestKit.ButtonNamed(ScreenTestKit.Shown(PopupId.PlayerOption)!, count));
        if (road is TwoVsTwoRoadCase.TwoWithBots or TwoVsTwoRoadCase.TwoWithBotsSwapped or TwoVsTwoRoadCase.TwoWithoutBots)
        {
            Assert.True(game.RunUntil(() => ScreenTestKit.Shown(PopupId.BotOption) is { IsInteractable: true }, 5f), "the bot question opens");
            var answer = road == TwoVsTwoRoadCase.TwoWithoutBots ? "NoButton" : "YesButton";
            game.Click(ScreenTestKit.ButtonNamed(ScreenTestKit.Shown(PopupId.BotOption)!, answer));
        }

        if (road is TwoVsTwoRoadCase.TwoWithBots or TwoVsTwoRoadCase.TwoWithBotsSwapped)
        {
            Assert.True(game.RunUntil(() => ScreenTestKit.Shown(PopupId.SetupTwoVsTwo) is { IsInteractable: true }, 5f), "the team setup opens");
            var setup = ScreenTestKit.Popup<SetUpTwoVsTwoPopup>(PopupId.SetupTwoVsTwo);
            if (road == TwoVsTwoRoadCase.TwoWithBotsSwapped)
            {
                // Team 2's top frame holds slot 2's human, team 1's bottom frame slot 4's bot.
                DragModel(game, setup.team2ShowCase!.player1Frame!, setup.team1ShowCase!.player2Frame!);
                game.RunSeconds(0.3f);
            }

            game.Click(ScreenTestKit.ButtonNamed(setup, "PlayButton"));
        }

        Assert.True(game.RunUntil(() => GameManager.Instance!.State == GameState.PlayingScene, 10f), $"the round of {minigame} starts after {road}");
    }

    /// <summary>One finger presses <paramref name="from"/>, slides onto <paramref name="to"/> a frame at a time and lets go there.</summary>
    public static void DragModel(HeadlessGame game, FramePlayer from, FramePlayer to, int finger = 1, int steps = 8)
    {
        var start = from.GetComponent<RectTransform>()!.ScreenCenter;
        var end = to.GetComponent<RectTransform>()!.ScreenCenter;
        game.Context.Input.InjectPointer(finger, start, true);
        game.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            game.Context.Input.InjectPointer(finger, Vector2.Lerp(start, end, i / (float)steps), true);
            game.RunFrames(1);
        }

        game.Context.Input.InjectPointer(finger, end, false);
        game.RunFrames(1);
    }
}
