/*
 * Plays a whole Lumitag round in a real window by injecting the first player's joystick keys. The
 * test goes from the home screen through the tutorial to the countdown, then steers from inside
 * the condition that RunUntil polls, and at last waits for the result popup. Screenshots are taken
 * on the way, each once. The asserts check that the runner moved, a red light was seen, four
 * places were given and no error was logged.
 */
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A red-light race in the real window, one person on W A S D against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class LumitagWindowTests
{
    [SkippableFact]
    public void A_race_plays_in_the_window_from_countdown_through_both_lights_to_the_result()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "lumitag");
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        var ui = UIManager.Instance!;
        if (ui.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        var gm = GameManager.Instance!;
        // The game has to be chosen before OnePlayer, which sets off the change to the playing
        // scene awaited below.
        gm.chosenGameId = MinigameId.Lumitag;
        gm.OnePlayer();
        Assert.True(game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 900));
        game.RunFrames(5);
        if (ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            // The close button is pressed once the popup takes input; a time scale back at 1 then
            // proves that the pause is over.
            game.RunUntil(() => tutorial.IsInteractable, 300);
            close.Press();
            Assert.True(game.RunUntil(() => Time.TimeScale == 1f, 300), "the tutorial kept the game paused");
        }

        var round = (LumitagController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.State == LumitagState.Countdown && round.playTime > 2f, 20f));
        var countdown = PngImage.Load(player.Shot("countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == LumitagState.GreenLight, 900), "play never began");
        var keys = JoystickKeys.ForIndex(0)!.Value;
        var human = round.controlled[0];
        var start = human.Transform.Position.Z;

        // Up while the light is green, letting go when its bar is nearly empty; round the crate on its open side.
        var shotGreen = false;
        var shotRed = false;
        var furthest = start;
        // The condition does the playing too: each poll reads the round, sets the keys and takes
        // any picture that is due, and it returns true only at the end state.
        Assert.True(game.RunUntil(() =>
        {
            // Up is let go on red and also in the last 0.6 seconds of green, so the runner has
            // time to stop before the light changes. A missing timer counts as no time left.
            var go = round.State == LumitagState.GreenLight && (round.countDownTimer?.Remain ?? 0f) > 0.6f && !human.IsDead;
            var pos = human.Transform.Position;
            var crate = LumitagScene.CrateAt(0);
            // The race runs towards lower Z, so Left is held from 2.2 before the crate to 0.7 past
            // it, and dropped once X reaches crate.X + 1. With the crate at Z 10 that is between
            // 12.2 and 9.3.
            var aside = go && pos.Z > crate.Z - 0.7f && pos.Z < crate.Z + 2.2f && pos.X < crate.X + 1f;
            game.Context.Input.InjectKey(keys.Up, go);
            game.Context.Input.InjectKey(keys.Left, aside);
            furthest = MathF.Min(furthest, pos.Z);
            if (!shotGreen && round.State == LumitagState.GreenLight && round.playTime > GameConfigStart() + 1.2f)
            {
                shotGreen = true;
                player.Shot("green");
            }

            // Waits until 0.4 seconds of the red phase are gone: with a phase of 3 seconds, Remain
            // must be under 2.6. It also needs the green picture first, so shotRed implies both.
            if (shotGreen && !shotRed && round.State == LumitagState.RedLight && round.countDownTimer!.Remain < round.PhaseDuration - 0.4f)
            {
                shotRed = true;
                player.Shot("red");
            }

            if (round.State == LumitagState.End)
            {
                // The lights go out the moment the last place is decided.
                player.Shot("end");
                return true;
            }

            return false;
        }, 7200), "the race never ended");
        game.Context.Input.InjectKey(keys.Up, false);
        game.Context.Input.InjectKey(keys.Left, false);
        Assert.True(shotRed, "never saw a red light");
        // Forward is towards lower Z, so the smallest Z reached must lie more than 5 below the
        // start.
        Assert.True(furthest < start - 5f, "the keys never moved the human's runner");
        Assert.Equal(4, round.leaderBoard.Count);

        game.RunFrames(15);
        player.Shot("end-dance");
        Assert.True(game.RunUntil(() => ui.IsHasPopup(PopupId.EndGame, out var end) && end!.IsShow, 600), "no end-of-round popup");
        game.RunFrames(60);
        player.Shot("result");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Length of the start countdown. playTime already runs during it, so a moment in play is
    /// measured from this value.
    /// </summary>
    private static float GameConfigStart() => PocketParty.Game.Core.Data.GameConfig.StartCountDown;
}
