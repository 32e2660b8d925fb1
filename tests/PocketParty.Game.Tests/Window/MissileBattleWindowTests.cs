/*
 * Plays one MissileBattle round in a real window, with the test holding and releasing the first
 * player's Up key. Play starts the round through RoundDriver, waits out the countdown, then steps
 * frame by frame while it records how far the fighter got and whether it fired. Once the round
 * ends it takes the closing screenshots and checks the four places.
 */
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>A battle in the real window: one person on WASD against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class MissileBattleWindowTests
{
    [SkippableFact]
    public void A_battle_plays_in_the_window_with_key_presses()
    {
        Play();
    }

    private static void Play()
    {
        // A round of 14 seconds fits well inside the loop's 2400 frames, which are 40 seconds at
        // 60 frames a second.
        using var game = new WindowGame(boot: new GameBootOptions().WithTuning(MissileBattleTuning.Default with { RoundDuration = 14f }));
        var player = new WindowPlayer(game, "missilebattle");
        new RoundDriver(game, player).Start(MinigameId.MissileBattle);

        var round = (MissileBattleController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.playTime > 3f, 15f), $"state {round.State} scale {Time.TimeScale}");
        var countdown = PngImage.Load(game.Screenshot("missile-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == MissileBattleState.Playing, 900));
        var me = round.controlled[0];
        var keys = JoystickKeys.ForIndex(0)!.Value;
        var start = me.Position;
        var walked = 0f;
        var playShot = false;
        var fired = false;
        for (var f = 0; f < 60 * 40 && round.State == MissileBattleState.Playing; f++)
        {
            // Walk up the court for a second, then stand and let the launcher work; repeat.
            var walking = f % 150 < 60;
            game.Context.Input.InjectKey(keys.Up, walking);
            game.RunFrames(1);
            // Keeps the greatest distance from the start, not the length of the path, so walking
            // back does not lower it.
            walked = MathF.Max(walked, Vector3.Distance(start, me.Position));
            // Reloading is taken as the sign of a shot; once seen, it stays recorded.
            fired |= me.IsReloading;
            if (!playShot && f > 240 && round.bulletPlacement!.ChildCount > 0 && AnyRocketFlying(round))
            {
                game.Screenshot("missile-play");
                playShot = true;
            }
        }

        game.Context.Input.InjectKey(keys.Up, false);
        Assert.True(walked > 1f, "the human's fighter never walked");
        Assert.True(fired, "the human's fighter never fired");
        // The loop also stops when its frames run out, so this tells a finished round from one
        // that hung.
        Assert.Equal(MissileBattleState.End, round.State);

        // The whistle: the winner cheers in the arena before the result card comes up.
        game.RunFrames(30);
        var whistle = PngImage.Load(game.Screenshot("missile-whistle"));
        Assert.True(whistle.DistinctColours() > 20);
        game.RunFrames(120);
        var end = PngImage.Load(game.Screenshot("missile-end"));
        Assert.True(end.DistinctColours() > 20);
        Assert.Equal(4, round.leaderBoard.Count);
    }

    /// <summary>
    /// Looks for an active child, since the placement may also hold rockets that are switched off.
    /// </summary>
    private static bool AnyRocketFlying(MissileBattleController round)
    {
        var bullets = round.bulletPlacement!;
        for (var i = 0; i < bullets.ChildCount; i++)
        {
            if (bullets.GetChild(i).GameObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }
}
