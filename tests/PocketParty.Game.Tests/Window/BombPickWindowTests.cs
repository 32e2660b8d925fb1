/*
 * Goes from the home screen into a bomb round by setting the chosen game and calling OnePlayer,
 * clearing the daily reward, tutorial and ads that may stand in the way. The play loop then
 * advances one frame at a time: it decides the keys from the round's state, injects them, runs the
 * frame and takes each picture once. After the loop it checks that the human had a turn and that
 * all four players are on the leader board.
 */
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A bomb round in the real window: one person on the arrow keys and Space against three bots, to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class BombPickWindowTests
{
    [SkippableFact]
    public void A_bomb_round_plays_in_the_window_with_key_presses()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "bombpick");
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        game.RunFrames(30);
        if (UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var daily) && daily is not null)
        {
            // Hiding without the animation lets two frames be enough before the game is started.
            daily.SetIsDoAnimation(false).Hide();
            game.RunFrames(2);
        }

        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.BombPick;
        gm.OnePlayer();
        // Both conditions are needed, because the state alone doesn't tell that loading is over.
        Assert.True(game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 900));
        game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunUntil(() => tutorial.IsInteractable, 300);
            close.Press();
            // The tutorial pauses the game through the time scale, and until it is back at 1 the
            // wait on playTime below could not finish.
            Assert.True(game.RunUntil(() => Time.TimeScale == 1f, 300), "the tutorial kept the game paused");
        }

        var round = (BombPickController)PocketParty.Game.Rounds.GameplayController.Instance!;
        // The condition does work too: every poll calls CloseAdIfAny, and the wait ends only on a
        // poll where that returns false and playTime is past 3.
        Assert.True(game.RunUntil(() => !player.CloseAdIfAny() && round.playTime > 3f, 900), $"state {round.State} scale {Time.TimeScale}");
        var countdown = PngImage.Load(player.Shot("countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == BombPickGameState.Playing, 900));
        var me = round.allPlayerInfor[0].player;
        var turnShot = false;
        var blastShot = false;
        var fuseShot = false;
        var fuseFrames = 0;
        var myTurns = 0;
        var lastTurn = -1;
        var wait = 0;
        var moved = false;
        // The limit is 14400 frames, four minutes at 60 frames a second, so a round that hangs
        // can't hang the test.
        for (var f = 0; f < 60 * 240 && round.State == BombPickGameState.Playing; f++)
        {
            // On my turn: a look, one step to the left when I can, then Space, as a person would.
            var left = false;
            var space = false;
            if (round.Head == me && round.TurnOpen && !round.HasPressed)
            {
                // Turns tells one turn from the next. The start value of -1 makes the first turn
                // count as new, and each new turn resets the wait and the single step allowed.
                if (lastTurn != round.Turns)
                {
                    lastTurn = round.Turns;
                    myTurns++;
                    wait = 50;
                    moved = false;
                }

                // The wait reaches exactly 0 on the 50th frame. If the left pump is free, the
                // player steps there and waits 45 more frames; the next time it reaches 0, moved
                // is set and the press branch is taken. With no free pump that branch is taken at
                // once, and it repeats each frame until HasPressed is set, but not while the
                // player runs.
                if (--wait == 0 && !moved && round.pump is { } at && round.HasFreePump(at, left: true))
                {
                    left = true;
                    moved = true;
                    wait = 45;
                }
                else if (wait <= 0 && !me.isRun)
                {
                    if (!turnShot)
                    {
                        player.Shot("turn");
                        turnShot = true;
                    }

                    space = true;
                }
            }

            // Both keys are written every frame, so a false value is what releases a key pressed
            // on the frame before.
            game.Context.Input.InjectKey(Key.Left, left);
            game.Context.Input.InjectKey(Key.Space, space);
            game.RunFrames(1);
            // The increment comes last in the condition, so only frames with a burning fuse are
            // counted, and the picture is taken on the 80th.
            if (!fuseShot && round.bom!.IsCounting && ++fuseFrames == 80)
            {
                player.Shot("fuse");
                fuseShot = true;
            }

            if (!blastShot && round.leaderBoard.Count > 0)
            {
                game.RunFrames(3);
                player.Shot("blast");
                blastShot = true;
            }
        }

        game.Context.Input.InjectKey(Key.Space, false);
        Assert.True(myTurns > 0, "the human never had a turn");
        Assert.True(round.State == BombPickGameState.End || !me.isBot, $"the round did not end: {round.State}");
        game.RunFrames(180);
        var end = PngImage.Load(player.Shot("end"));
        Assert.True(end.DistinctColours() > 20);
        Assert.Equal(4, round.leaderBoard.Count);
    }
}
