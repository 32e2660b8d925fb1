/*
 * Plays one wind-up race with two humans and two bots, from the home screen to the end popup. The
 * test closes the tutorial if it comes up, taps both keys while the planes are wound, and then
 * just watches the flight. Each stage is found by waiting on the round's state, clock or plane
 * positions, with a time limit, and gets a screenshot. The stages must be awaited in this order,
 * since the race runs on in real frames and a missed one does not return.
 */
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A wind-up race in the real window, two people tapping Q and P against two bots, from the wind-up to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class WindUpRaceWindowTests
{
    [SkippableFact]
    public void A_race_plays_in_the_window_through_the_wind_up_the_flight_and_the_landing()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "windup");
        Assert.True(player.WaitFor(() => GameManager.Instance?.State == GameState.MainScene, 15f));
        var ui = UIManager.Instance!;
        if (ui.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.WindUp;
        gm.TwoPlayer();
        gm.HaveBot();
        Assert.True(player.WaitFor(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f));
        game.RunFrames(5);
        if (ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            // A popup that is still opening does not take taps yet, so the close button has to
            // wait.
            player.WaitFor(() => tutorial.IsInteractable, 5f);
            player.Shot("tutorial");
            player.Tap(close, "the tutorial's close button");
            // The tutorial pauses the game through the time scale; without its return to 1 the
            // countdown below would not move.
            Assert.True(player.WaitFor(() => Time.TimeScale == 1f, 5f), "the tutorial kept the game paused");
        }

        var round = (WindUpRaceController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => round.State == WindUpRaceState.Countdown && round.playTime > 2f, 20f));
        player.Shot("countdown");
        Assert.True(player.WaitFor(() => round.IsPlaying, 15f), "play never began");

        // Q taps about six times a second; P taps twice and stops.
        var q = ControlKeys.ButtonKey(0)!.Value;
        // Button 1 belongs to the second player, as button 0 does to the first.
        var p = ControlKeys.ButtonKey(1)!.Value;
        var frame = 0;
        var shotWinding = false;
        var playFrom = round.playTime;
        Assert.True(player.WaitFor(() =>
        {
            // Raised before use, so Q goes down on checks 10, 20, 30 and so on, and P on 30 and
            // 60. On the others both keys are up, which makes each press a new one.
            frame++;
            game.Context.Input.InjectKey(q, frame % 10 == 0);
            game.Context.Input.InjectKey(p, frame is 30 or 60);
            if (!shotWinding && round.playTime - playFrom > 3f)
            {
                shotWinding = true;
                player.Shot("wind-up");
            }

            return round.isPlaneFly;
        }, 15f), "the planes never took off");
        // Both keys are let go, as the last check may have left one down.
        game.Context.Input.InjectKey(q, false);
        game.Context.Input.InjectKey(p, false);
        // Both planes must report 3 although Q was tapped throughout and P twice, so this number
        // is not a plain tally of key presses.
        Assert.Equal(3, round.spawned[0].plane.NumberOfTapHand);
        Assert.Equal(3, round.spawned[1].plane.NumberOfTapHand);

        player.Idle(1f);
        player.Shot("take-off");
        // Waits until some plane is in forward flight beyond Z 12, well clear of the start.
        Assert.True(player.WaitFor(() => round.planePlayers.Exists(x => x.StatePlane == StatePlane.FlyForWard && x.Z > 12f), 10f));
        player.Shot("flight");
        // The leading plane is the one the camera follows: its touch-down puff is in view.
        Assert.True(player.WaitFor(() => round.planePlayers.Exists(x => x.isFinish && x.Z >= round.PlaneFarthest().Z - 0.01f), 15f), "the leader never finished");
        // The same condition as in the wait, now to fetch the plane itself; the two must be
        // changed together.
        var leader = round.planePlayers.Find(x => x.isFinish && x.Z >= round.PlaneFarthest().Z - 0.01f)!;
        Assert.True(player.WaitFor(() => leader.IsLanded, 5f), "the leader never landed");
        player.Shot("landing");
        Assert.True(player.WaitFor(() => round.IsOver, 20f), "the race never ended");
        player.Idle(0.3f);
        player.Shot("ranked");
        // All four racers must be ranked, bots included.
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.True(player.WaitFor(() => ui.IsHasPopup(PopupId.EndGame, out var end) && end!.IsShow, 10f), "no end-of-round popup");
        player.Idle(1f);
        player.Shot("result");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }
}
