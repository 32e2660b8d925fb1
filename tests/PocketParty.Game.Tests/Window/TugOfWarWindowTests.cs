using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A tug of war in the real window, one person tapping Q with a bot mate against two bots, countdown to result.</summary>
[Collection(GameCollection.Name)]
public sealed class TugOfWarWindowTests
{
    [SkippableFact]
    public void A_tug_plays_in_the_window_from_countdown_to_the_result()
    {
        using var game = new WindowGame();
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        var ui = UIManager.Instance!;
        if (ui.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.TugOfWar;
        gm.OnePlayer();
        Assert.True(game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 900));
        game.RunFrames(5);
        if (ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(30);
            game.Screenshot("tugofwar-tutorial");
            game.RunUntil(() => tutorial.IsInteractable, 300);
            close.Press();
            Assert.True(game.RunUntil(() => Time.TimeScale == 1f, 300), "the tutorial kept the game paused");
        }

        var round = (TugOfWarController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(game.RunUntil(() => DismissAds() && round.State == TugOfWarGameState.Countdown && round.playTime > 1.5f, 1200));
        var countdown = PngImage.Load(game.Screenshot("tugofwar-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == TugOfWarGameState.Playing, 900), "play never began");
        var key = ControlKeys.ButtonKey(0)!.Value;
        var human = round.controlled[0];

        // Tap about ten times a second (a key press on one frame, a release on the next).
        var frame = 0;
        var shotInPlay = false;
        Assert.True(game.RunUntil(() =>
        {
            game.Context.Input.InjectKey(key, frame++ % 6 == 0);
            if (!shotInPlay && round.playTime > PocketParty.Game.Core.Data.GameConfig.StartCountDown + 4f)
            {
                shotInPlay = true;
                game.Screenshot("tugofwar-play");
            }

            return round.State == TugOfWarGameState.End;
        }, 7200), "the tug never ended");
        game.Context.Input.InjectKey(key, false);
        Assert.True(human.Pulls > 10, "the key never pulled");
        Assert.Equal(4, round.leaderBoard.Count);

        game.RunFrames(50);
        game.Screenshot("tugofwar-end");
        Assert.True(game.RunUntil(() => ui.IsHasPopup(PopupId.EndGame, out var end) && end!.IsShow, 600), "no end-of-round popup");
        game.RunFrames(60);
        game.Screenshot("tugofwar-result");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>Closes a simulated full-screen ad once its close button is up; true when none is showing.</summary>
    private static bool DismissAds()
    {
        var screen = GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>();
        if (screen is null || !screen.IsAlive)
        {
            return true;
        }

        if (screen.CloseButton is { } close && close.GameObject.ActiveInHierarchy && close.IsInteractable())
        {
            close.Press();
        }

        return false;
    }
}
