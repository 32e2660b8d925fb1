using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A hurdle round in the real window: one person at the keyboard against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleWindowTests
{
    [SkippableFact]
    public void A_hurdle_round_plays_in_the_window_with_key_presses()
    {
        using var game = new WindowGame();
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        // The day's gift greets the player at home; put it away before starting, as the player would.
        if (UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.Hurdle;
        gm.OnePlayer();
        Assert.True(game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 900));
        // The first visit explains the round with the game paused: close it as the player would.
        game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunUntil(() => tutorial.IsInteractable, 300);
            close.Press();
            Assert.True(game.RunUntil(() => Time.TimeScale == 1f, 300), "the tutorial kept the game paused");
        }

        DismissAds(game);
        var round = (HurdleController)PocketParty.Game.Rounds.GameplayController.Instance!;
        var ok = game.RunUntil(() => DismissAds(game) && round.playTime > 3f, 900);
        if (!ok)
        {
            game.Screenshot("hurdle-stuck");
        }

        Assert.True(ok, $"play time {round.playTime} scale {Time.TimeScale} tutorial {UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out _)} state {round.State} popups {string.Join(",", UIManager.Instance!.existingPopupDictionary.Keys)} log {string.Join(" | ", game.Logs.Entries.TakeLast(12).Select(e => e.Text))}");
        var countdown = PngImage.Load(game.Screenshot("hurdle-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == HurdleGameState.Playing, 900));
        var runner = round.spawned[0].player;
        var pressed = 0;
        var playShot = false;
        for (var f = 0; f < 60 * 60 && round.State == HurdleGameState.Playing; f++)
        {
            var near = BallComing(runner);
            game.Context.Input.InjectKey(ControlKeys.Buttons[0], near);
            pressed += near ? 1 : 0;
            game.RunFrames(1);
            if (!playShot && runner.IsAlive && runner.Transform.Position.Y > 0.8f)
            {
                // Mid-jump over a ball: the moment that shows what the round is about.
                game.Screenshot("hurdle-play");
                playShot = true;
            }
        }

        game.Context.Input.InjectKey(ControlKeys.Buttons[0], false);
        Assert.True(pressed > 0, "the human never pressed");
        Assert.Equal(HurdleGameState.End, round.State);
        game.RunFrames(90);
        var end = PngImage.Load(game.Screenshot("hurdle-end"));
        Assert.True(end.DistinctColours() > 20);
        Assert.Equal(4, round.leaderBoard.Count);
    }

    /// <summary>Closes a simulated full-screen ad once its close button is up, as a player would; true when none is showing.</summary>
    private static bool DismissAds(WindowGame game)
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

    private static bool BallComing(HurdlePlayer runner)
    {
        if (!runner.IsAlive || ObstacleManager.Instance is not { } m)
        {
            return false;
        }

        foreach (var o in m.aliveObstacles)
        {
            var dx = runner.Transform.Position.X - o.Transform.Position.X;
            if (o.IsAlive && o.Velocity.X * dx > 0f && MathF.Abs(dx) < 1.75f)
            {
                return true;
            }
        }

        return false;
    }
}
