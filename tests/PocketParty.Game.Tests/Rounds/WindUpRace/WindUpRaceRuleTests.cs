/*
 * Checks the wind-up race's rules on real rounds in a headless game, mostly by calling the
 * players' tap directly instead of pressing keys. A test starts a round with Start, moves to play
 * with ToPlay and into flight with TakeOff, then reads the planes, sounds, camera or leaderboard.
 * A test that needs other tuning must call Boot before Start, because Boot replaces the game.
 * Round looks up the current controller on each use, so it follows such a replacement.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.WindUpRace;

/// <summary>The wind, the flight, the landing, the ranking by distance and the skip button, on real rounds.</summary>
[Collection(GameCollection.Name)]
public sealed class WindUpRaceRuleTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so each case begins with a game of
    /// its own. The field is not readonly because Boot swaps it.
    /// </summary>
    private HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static WindUpRaceController Round => (WindUpRaceController)Game.Rounds.GameplayController.Instance!;

    [Theory]
    // taps a human makes during the wind-up, the count and the distance its plane gets
    [InlineData(0, 1, 14f)]
    [InlineData(1, 2, 28f)]
    [InlineData(2, 3, 42f)]
    [InlineData(9, 3, 42f)]
    public void Each_tap_buys_fourteen_units_up_to_three_and_the_plane_lands_past_what_it_bought(int taps, int count, float distance)
    {
        var driver = Start(PlayerCount.One);
        var human = Round.spawned[0];

        // Taps before play count nothing.
        human.player.TapHand();
        game.RunFrames(2);
        // The count starts at 1 before anyone taps, which is why zero taps in the table still buy
        // 14 units.
        Assert.Equal(1, human.plane.NumberOfTapHand);

        ToPlay();
        for (var t = 0; t < taps; t++)
        {
            human.player.TapHand();
            game.RunSeconds(0.15f);
        }

        game.RunFrames(2);
        // Counts are 1 plus the taps, capped at 3: two taps give 3 and so do nine.
        Assert.Equal(count, human.plane.NumberOfTapHand);
        Assert.Equal(distance, human.plane.DistanceCanFly, 1e-4f);
        Assert.Equal(distance, Round.DistanceOneTap * count, 1e-4f);

        // The pips over the plane show the wind: one lit in the slot's colour per counted tap, out of the cap.
        var meter = human.plane.meter!;
        Assert.Equal(3, meter.pips.Count);
        Assert.Equal(count, meter.Shown);
        Assert.Equal(count, meter.pips.Count(p => p.Material.Color == meter.lit));

        TakeOff(driver);
        // A tap in flight must not count either; the same wait also gives the pips time to shrink
        // away.
        human.player.TapHand();
        game.RunSeconds(0.4f);
        Assert.Equal(count, human.plane.NumberOfTapHand);
        Assert.Equal(Vector3.Zero, meter.Transform.LocalScale);
        driver.PlayToEnd();

        var z = human.plane.Z;
        // The plane finishes on reaching its bought distance and then glides down, so it lands a
        // little beyond: a count of 3 must land between 42 and 54.
        Assert.InRange(z, distance, distance + 12f);
        Assert.True(human.plane.IsLanded);
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void A_landed_plane_neither_climbs_nor_moves_on_and_the_ranking_reads_where_it_landed()
    {
        var driver = Start(PlayerCount.One);
        var human = Round.spawned[0];
        TakeOff(driver);

        // The unwound plane finishes at 14 long before the others; watch it after its landing while they fly on.
        Assert.True(game.RunUntil(() => human.plane.IsLanded, 20f), "the plane never landed");
        var landed = human.plane.Transform.Position;
        // The round goes on for the planes still flying, so these seconds would show a landed
        // plane being carried along with them.
        game.RunSeconds(1.5f);
        var later = human.plane.Transform.Position;
        Assert.Equal(landed.Z, later.Z, 1e-3f);
        Assert.InRange(later.Y, -0.05f, 0.1f);

        driver.PlayToEnd();
        var byRank = Round.leaderBoard.OrderBy(r => r.rank).Select(r => Round.Find(r.playerSlotId)!.plane.Z).ToList();
        Assert.Equal(byRank.OrderByDescending(z => z), byRank);
        // Slot 1 never tapped and has only the starting 14 units, so it must come last of the
        // four.
        Assert.Equal(4, Round.RankOf(PlayerSlotId.Slot1));
    }

    [Fact]
    public void Planes_at_the_same_distance_keep_the_spawn_order_and_every_rank_is_given_once()
    {
        // Wound to nothing, every plane is done at the start line before play begins.
        Boot(WindUpRaceTuning.Default with { StartTaps = 0 });
        Start(PlayerCount.Two);
        Assert.True(game.RunUntil(() => Round.IsOver, 15f), "the round never ended");
        // All four planes stand at distance 0, so only the tie rule can decide the order, and it
        // must still give four different ranks.
        Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], Round.leaderBoard.OrderBy(r => r.rank).Select(r => r.playerSlotId));
        Assert.Equal([1, 2, 3, 4], Round.leaderBoard.Select(r => r.rank).Order());
        Assert.Equal(0f, Round.spawned[3].plane.Z, 1e-3f);
    }

    [Fact]
    public void A_bot_draws_its_wind_only_while_it_stands_at_one()
    {
        // Two equally weighted ranges of a single value each, so a draw gives exactly 1 or 2.
        Boot(WindUpRaceTuning.Default with { BotTapWeights = [1f, 1f], BotTapRanges = [new(1, 1), new(2, 2)] });
        Start(PlayerCount.Three);
        ToPlay();
        // With three humans the fourth seat is the only bot.
        var bot = Round.spawned[3];
        Assert.True(bot.isBot);

        // Its tree taps too; by now it has drawn 2 (a drawn 1 draws again at the next tap) and stays there.
        Assert.True(game.RunUntil(() => bot.plane.NumberOfTapHand == 2, 5f), "the bot never drew 2");
        for (var t = 0; t < 10; t++)
        {
            // Tapping the bot directly tries the rule ten times at once, without waiting for its
            // tree to tap.
            bot.player.TapHand();
        }

        Assert.Equal(2, bot.plane.NumberOfTapHand);
    }

    [Theory]
    [InlineData(PlayerCount.One, true)]
    [InlineData(PlayerCount.Four, false)]
    public void The_skip_button_shows_once_only_bots_fly_and_lands_everyone_ranked_by_where_they_are(PlayerCount count, bool skips)
    {
        var driver = Start(count);
        var hud = (GameplayPopup)UIManager.Instance!.GetPopup(PopupId.Gameplay)!;

        // Skipping during the wind-up does nothing.
        ToPlay();
        Round.Skip();
        Assert.Equal(WindUpRaceState.Playing, Round.State);

        if (!skips)
        {
            // Four humans, each with a different wind: nobody may skip while anyone flies.
            for (var i = 0; i < 4; i++)
            {
                // Slots 1 to 4 get 0, 1, 2 and 3 taps, which with the starting 1 and the cap makes
                // counts of 1, 2, 3 and 3.
                for (var t = 0; t < i; t++)
                {
                    Round.spawned[i].player.TapHand();
                }
            }

            driver.PlayToEnd();
            Assert.False(hud.skipButton!.GameObject.ActiveSelf);
            return;
        }

        TakeOff(driver);
        var human = Round.spawned[0];
        // The human has not tapped, so its plane finishes after 14 units, which leaves the bots in
        // the air.
        Assert.True(game.RunUntil(() => human.plane.isFinish, 20f), "the human's plane never finished");
        // One more frame lets the button react to the finish.
        game.RunFrames(1);
        Assert.True(hud.skipButton!.GameObject.ActiveSelf);
        // The finished human has left the list, so the three still in it are the bots.
        Assert.Equal(3, Round.players.Count);
        Assert.True(Round.CheckSkip());

        game.RunSeconds(0.5f);
        // The distances are noted before the skip because planes still in the air keep moving
        // after the ranking is made.
        var at = Round.spawned.ToDictionary(p => p.slotId, p => p.plane.Z);
        Round.Skip();
        Assert.Equal(WindUpRaceState.End, Round.State);
        Assert.Equal(4, Round.leaderBoard.Count);
        Assert.Equal([1, 2, 3, 4], Round.leaderBoard.Select(r => r.rank).Order());
        var order = Round.leaderBoard.OrderBy(r => r.rank).Select(r => at[r.playerSlotId]).ToList();
        // Sorting the noted distances must change nothing: the places already run from farthest to
        // nearest.
        Assert.Equal(order.OrderByDescending(z => z), order);
        Assert.All(Round.spawned, p => Assert.True(p.plane.isFinish));

        // Nothing changes the result afterwards, the bots' planes landing included.
        Round.Skip();
        game.RunSeconds(3f);
        Assert.Equal(4, Round.leaderBoard.Count);
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void The_winding_sound_plays_while_anyone_taps_and_stops_half_a_second_after_the_last_tap()
    {
        var driver = Start(PlayerCount.Four);
        ToPlay();
        var human = Round.spawned[0].player;
        human.TapHand();
        Assert.NotNull(Round.loopAction);
        // Kept in a local because the round drops its own reference when the sound stops, and the
        // test still has to see that this very sound was killed.
        var first = Round.loopAction;
        game.RunSeconds(0.3f);
        Round.spawned[1].player.TapHand();
        game.RunSeconds(0.3f);
        // By now 0.6 s have passed since the first tap but only 0.3 s since the second. The same
        // sound object shows that the second tap extended the loop and did not start another.
        Assert.Same(first, Round.loopAction);
        Assert.True(Round.isTapHanding);
        game.RunSeconds(0.3f);
        // Now 0.6 s after the second tap, past the half second of quiet.
        Assert.Null(Round.loopAction);
        Assert.True(first!.IsKilled);

        // A new tap starts it again; the take-off stops it at once and the propeller's buzz takes over.
        human.TapHand();
        var second = Round.loopAction!;
        TakeOff(driver);
        Assert.True(second.IsKilled);
        Assert.True(game.RunUntil(() => Round.loopFly is not null, 5f), "no flight sound");
        driver.PlayToEnd();
        Assert.True(Round.loopAction is null or { IsKilled: true });
        Assert.Null(Round.loopFly);
    }

    [Fact]
    public void Leaving_in_mid_flight_stops_the_propeller_and_no_plane_still_up_starts_it_again()
    {
        var driver = Start(PlayerCount.One);
        TakeOff(driver);
        Assert.True(game.RunUntil(() => Round.loopFly is not null, 5f), "no flight sound");
        var flight = Round.loopFly!;
        Round.Unload();
        // Planes still in the air get half a second of frames in which they could start the buzz
        // again.
        game.RunSeconds(0.5f);
        Assert.True(flight.IsKilled);
        Assert.Null(Round.loopFly);
        var sounds = SoundSystem.Instance!.Transform;
        // The round's field being null does not prove silence, so the sound system's children are
        // searched for a looping source that still plays.
        for (var i = 0; i < sounds.ChildCount; i++)
        {
            var loop = sounds.GetChild(i).GameObject;
            Assert.False(loop.Name.StartsWith(SoundSystem.LoopingSoundPrefix, StringComparison.Ordinal) && loop.GetComponent<Engine.Audio.AudioSource>() is { IsPlaying: true }, $"{loop.Name} plays on");
        }
    }

    [Fact]
    public void A_plane_climbs_to_its_height_for_two_seconds_flies_on_with_its_fan_at_speed_and_winds_it_down_after_the_finish()
    {
        var driver = Start(PlayerCount.One);
        ToPlay();
        var plane = Round.spawned[0].plane;
        var key = plane.windUp!.Transform;
        var before = key.LocalRotation;
        Round.spawned[0].player.TapHand();
        game.RunSeconds(0.3f);
        // One tap turns the key by half a turn, complete within 0.3 s.
        Assert.Equal(180f, Mathx.Angle(before, key.LocalRotation), 1f);

        TakeOff(driver);
        Assert.Equal(StatePlane.FlyUp, plane.StatePlane);
        Assert.False(plane.Body!.UseGravity);
        // The two waits stand either side of the two-second climb: still climbing after 1.9 s,
        // flying forward after 2.1 s.
        game.RunSeconds(1.9f);
        Assert.Equal(StatePlane.FlyUp, plane.StatePlane);
        // The climb is straight up; distance is gained only once the plane flies forward.
        Assert.Equal(0f, plane.Z, 1e-3f);
        Assert.InRange(plane.Transform.Position.Y, 1.6f, 2.1f);
        game.RunSeconds(0.2f);
        Assert.Equal(StatePlane.FlyForWard, plane.StatePlane);

        // 700 degrees a second more every second: the fan reaches its top 1500 a little after 2.1 s, and stays.
        Assert.InRange(plane.currentSpeedFan, 1400f, 1500f);
        game.RunSeconds(0.3f);
        // Growth alone would give 700 x 2.4 = 1680 by now, so equality with the maximum shows that
        // the speed is clamped.
        Assert.Equal(plane.maxSpeedFan, plane.currentSpeedFan);
        Assert.True(plane.Body.Velocity.Z > 0f);

        Assert.True(game.RunUntil(() => plane.isFinish, 20f), "the plane never finished");
        Assert.Equal(StatePlane.FlyDown, plane.StatePlane);
        Assert.True(plane.Body.UseGravity);
        Assert.Equal(Planes.StateFan.Decelerating, plane.state);
        game.RunSeconds(2.4f);
        Assert.Equal(Planes.StateFan.Stopped, plane.state);
        Assert.Equal(0f, plane.currentSpeedFan);
    }

    [Fact]
    public void The_camera_turns_once_at_take_off_follows_the_leading_plane_and_stays_put_at_the_end()
    {
        var driver = Start(PlayerCount.One);
        var cam = Round.mainCam!.GetComponent<CameraWindUpController>()!;
        var waiting = cam.Transform.Position;
        ToPlay();
        game.RunSeconds(1f);
        // The camera must not move during the wind-up, only from the take-off on.
        Assert.Equal(waiting, cam.Transform.Position);
        Assert.True(cam.isSetUpFinish);

        TakeOff(driver);
        game.RunSeconds(CameraWindUpController.TurnSeconds + 0.1f);
        Assert.False(cam.isSetUpFinish);
        // The angle between the two rotations is compared because the same rotation can be written
        // with different Euler angles.
        Assert.Equal(0f, Mathx.Angle(cam.Transform.Rotation, Mathx.Euler(cam.newRotationMove)), 0.5f);
        Assert.Equal(cam.currSmoothSpeed, cam.smoothSpeed);

        game.RunSeconds(3f);
        Assert.Equal(Round.PlaneFarthest().Z + cam.offset.Z, cam.targetZ, 1e-3f);
        // The camera follows smoothly and so trails its target: up to 3 units behind is accepted,
        // but barely any lead.
        Assert.InRange(cam.Transform.Position.Z, cam.targetZ - 3f, cam.targetZ + 0.5f);
        Assert.Equal(cam.newPosMove.Y + cam.offset.Y, cam.Transform.Position.Y, 0.2f);

        driver.PlayToEnd();
        var atEnd = cam.Transform.Position;
        // Comparing after a further second shows that the camera has stopped following, not just
        // that it has slowed down.
        game.RunSeconds(1f);
        Assert.Equal(atEnd, cam.Transform.Position);
    }

    private void Boot(WindUpRaceTuning tuning)
    {
        // The field initializer has already started a game with default tuning; it is disposed
        // before the new one takes its place, and Dispose later ends the replacement.
        game.Dispose();
        var boot = new GameBootOptions();
        boot.Tunings.Use(tuning);
        game = new HeadlessGame(boot: boot);
    }

    private RoundDriver Start(PlayerCount count)
    {
        // The driver is bound to the game it is given, so it is made here, after any Boot, and not
        // kept in a field.
        var driver = new RoundDriver(game);
        driver.Start(MinigameId.WindUp, count, BotChoice.WithBots);
        return driver;
    }

    private static void TakeOff(RoundDriver driver) => Assert.True(driver.RunUntil(() => Round.isPlaneFly, 15f), "the planes never took off");

    private void ToPlay() => Assert.True(game.RunUntil(() => Round.State == WindUpRaceState.Playing, 10f), "play never started");
}
