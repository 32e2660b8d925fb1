using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Game.Tests.Rounds.NinjaRun;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A ninja run in the real window, one person flipping on Q against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class NinjaRunWindowTests
{
    [SkippableFact]
    public void A_run_plays_in_the_window_from_countdown_to_the_result()
    {
        // A shorter course, so the window round reaches its finish in a few seconds.
        var boot = new GameBootOptions();
        boot.Tunings.Use(NinjaRunTuning.Default with { Sections = 12 });
        using var game = new WindowGame(boot: boot);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        var ui = UIManager.Instance!;
        if (ui.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.NinjaRun;
        gm.OnePlayer();
        Assert.True(game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 900));
        game.RunFrames(5);
        if (ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunUntil(() => tutorial.IsInteractable, 300);
            game.Screenshot("ninjarun-tutorial");
            close.Press();
            Assert.True(game.RunUntil(() => Time.TimeScale == 1f, 300), "the tutorial kept the game paused");
        }

        var round = (NinjaRunController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(game.RunUntil(() => DismissAds() && round.State == NinjaRunGameState.Countdown && round.playTime > 2f, 1200));
        var countdown = PngImage.Load(game.Screenshot("ninjarun-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == NinjaRunGameState.Playing, 900), "play never began");
        var key = ControlKeys.ButtonKey(0)!.Value;
        var human = round.controlled[0];
        var flips = 0;
        var shotMidFlip = false;
        var pressAt = float.MaxValue;
        var held = false;
        Assert.True(game.RunUntil(() =>
        {
            var now = Time.ScaledTime;
            if (held)
            {
                game.Context.Input.InjectKey(key, false);
                held = false;
            }
            else if (!human.isDeath && round.IsPlaying)
            {
                if (pressAt == float.MaxValue && NinjaRunSight.NeedsFlip(human, round))
                {
                    pressAt = now + 0.22f;
                }

                if (now >= pressAt)
                {
                    game.Context.Input.InjectKey(key, true);
                    held = true;
                    pressAt = float.MaxValue;
                    flips++;
                }
            }

            // Mid-flip: the human's runner between floor and ceiling, on its way over.
            var y = human.FeetPosition.Y;
            if (!shotMidFlip && flips > 0 && !human.isDeath && y > 1.2f && y < 3.0f)
            {
                shotMidFlip = true;
                game.Screenshot("ninjarun-midflip");
            }

            return round.State == NinjaRunGameState.End;
        }, 5400), "the run never ended");
        game.Context.Input.InjectKey(key, false);
        Assert.True(flips > 0, "the human never had to flip");
        Assert.True(shotMidFlip, "no picture of a flip");
        Assert.Equal(4, round.leaderBoard.Count);

        game.RunFrames(40);
        game.Screenshot("ninjarun-end");
        Assert.True(game.RunUntil(() => ui.IsHasPopup(PopupId.EndGame, out var end) && end!.IsShow, 600), "no end-of-round popup");
        game.RunFrames(60);
        game.Screenshot("ninjarun-result");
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
