/*
 * Plays one PoleClimb round in a real window, tapping Q for the human by reading the state of the
 * quick-time arrow. RoundDriver starts the round, and the test then steps one frame at a time
 * until play ends, setting the key before each frame. Screenshots follow the climb from countdown
 * to result, and the last checks need at least one hop and four places.
 */
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Game.Rounds.QuickTime;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>A climb in the real window: one person on Q against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class PoleClimbWindowTests
{
    [SkippableFact]
    public void A_climb_plays_in_the_window_with_key_presses()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "poleclimb");
        new RoundDriver(game, player).Start(MinigameId.PoleClimb);

        var round = (PoleClimbController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.playTime > 3f, 15f), $"state {round.State} scale {Time.TimeScale}");
        var countdown = PngImage.Load(game.Screenshot("poleclimb-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == PoleClimbGameState.Playing, 900));
        var me = round.controlled[0];
        var playShot = false;
        for (var f = 0; f < 60 * 90 && round.State == PoleClimbGameState.Playing; f++)
        {
            // Tap Q whenever the arrow is in the good zone or better, as a careful player would.
            var tap = !me.isFinish && !me.ClimbPart!.isClimbing && me.CurrentResult is QuickTimeEventResult.Good or QuickTimeEventResult.Perfect;
            game.Context.Input.InjectKey(Key.Q, tap);
            game.RunFrames(1);
            // The flag limits this to one picture, taken on the first frame above a height of 15.
            if (!playShot && me.CurrentHeight > 15f)
            {
                game.Screenshot("poleclimb-play");
                playShot = true;
            }
        }

        game.Context.Input.InjectKey(Key.Q, false);
        Assert.True(me.Hops > 0, "the human's taps never climbed");
        // Reaching the limit of 5400 frames also leaves the loop, and would fail here because the
        // state would still be Playing.
        Assert.Equal(PoleClimbGameState.End, round.State);
        game.RunFrames(40);
        game.Screenshot("poleclimb-arrive");
        game.RunFrames(150);
        var end = PngImage.Load(game.Screenshot("poleclimb-end"));
        Assert.True(end.DistinctColours() > 20);
        Assert.Equal(4, round.leaderBoard.Count);
    }
}
