/*
 * Checks single rules by calling the round controller and its runners directly, so each case
 * starts from a state the test has set up. StartRound returns a round still in its countdown and
 * ToPlay carries it into play, so a test that needs live runners calls both in that order, and
 * countdown checks sit between them. Place then sets runners at chosen distances, and the tests
 * read ranks, positions, gravity state and sound counts. The game field is shared by the helpers,
 * and the test framework builds a fresh instance of the class for each test, so no round carries
 * over.
 */
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.NinjaRun;

/// <summary>The flip, the dash, the trailing edge and the ranking rules, on a real round in its first quiet seconds.</summary>
[Collection(GameCollection.Name)]
public sealed class NinjaRunRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The count runs on for the whole game, so tests compare it with an earlier reading and not
    /// with a fixed number.
    /// </summary>
    private static int Shots => SoundSystem.Instance!.shareAudioSource!.OneShotCount;

    [Fact]
    public void Presses_in_the_countdown_after_the_end_and_of_a_runner_out_do_nothing_and_make_no_sound()
    {
        var round = StartRound(PlayerCount.Two);
        var human = round.controlled[0];

        // From the countdown on, each human's button shows the up arrow in its slot's colour, with its key cap.
        var popup = UIManager.Instance!.IsHasPopup(PopupId.ButtonInput, out ButtonInputPopup? shown) ? shown! : throw new InvalidOperationException("no buttons");
        // Button i belongs to slot i + 1, since slots are numbered from 1: button 0 takes the
        // colour of Slot1.
        for (var i = 0; i < 2; i++)
        {
            var button = popup.playerButtons[i];
            Assert.True(button.GameObject.ActiveInHierarchy);
            Assert.Same(popup.arrowIcon, button.icon!.Sprite);
            Assert.Equal(1f, button.icon.Color.a);
            Assert.Equal(InputPopupKit.SlotColor((PlayerSlotId)(i + 1)), button.mainButtonImage!.Color);
            Assert.Equal(ControlKeys.Label(ControlKeys.Buttons[i]), button.keyCap!.Value);
        }

        // Read after the round has started, so sounds of the start-up do not count against the
        // press.
        var before = Shots;
        game.TapKey(ControlKeys.Buttons[0]);
        game.RunSeconds(0.3f);
        Assert.False(human.reverseGravity!.IsGravityReversed);
        Assert.Equal(before, Shots);

        ToPlay(round);
        var second = round.controlled[1];
        second.Die();
        game.RunFrames(1);
        // Read again after the death has had a frame, so a sound played by dropping out is not
        // taken for one made by the flip.
        var shots = Shots;
        second.FlipDirection();
        Assert.False(second.reverseGravity!.IsGravityReversed);
        Assert.Equal(shots, Shots);

        // Reporting the win directly ends the round without running the course to the finish.
        round.OnPlayerWin(human);
        Assert.True(round.IsOver);
        shots = Shots;
        game.TapKey(ControlKeys.Buttons[0]);
        game.RunFrames(2);
        Assert.False(human.reverseGravity.IsGravityReversed);
        Assert.Equal(shots, Shots);
    }

    [Fact]
    public void A_flip_turns_the_runner_over_with_a_half_unit_shift_and_a_second_press_within_the_cooldown_only_sounds()
    {
        var round = StartRound(PlayerCount.One);
        ToPlay(round);
        game.RunSeconds(0.3f);
        var human = round.controlled[0];
        var gravity = human.reverseGravity!;

        // From upright: down by half a unit and upside down, now pulled toward the ceiling.
        var at = human.Transform.Position;
        // No frame runs between these readings and the flip, so the change in height is the flip's
        // own shift, with no fall mixed in.
        var shots = Shots;
        human.FlipDirection();
        Assert.Equal(at.Y - 0.5f, human.Transform.Position.Y, 3);
        Assert.True(gravity.IsGravityReversed);
        Assert.True(human.Transform.Up.Y < -0.99f);
        Assert.Equal(shots + 1, Shots);

        // A second press at once: the sound plays, the runner stays as it is.
        var flipped = human.Transform.Position;
        // Still no frame since the first flip, so the cooldown cannot have run down and the
        // position can be compared exactly.
        human.FlipDirection();
        Assert.Equal(shots + 2, Shots);
        Assert.True(gravity.IsGravityReversed);
        Assert.Equal(flipped, human.Transform.Position);

        // It lands on the ceiling, feet first.
        game.RunSeconds(0.9f);
        // Upside down, the feet point up, so it is the feet that meet the ceiling height. One
        // decimal leaves room for how the physics settles the body.
        Assert.Equal(NinjaRunLevel.Height, human.FeetPosition.Y, 1);

        // From upside down: up by half a unit and upright again, back down to the floor.
        at = human.Transform.Position;
        // The 0.9 s of falling also outlasted the cooldown, so this call turns the runner and does
        // not just sound.
        human.FlipDirection();
        Assert.Equal(at.Y + 0.5f, human.Transform.Position.Y, 3);
        Assert.False(gravity.IsGravityReversed);
        Assert.True(human.Transform.Up.Y > 0.99f);
        game.RunSeconds(0.9f);
        Assert.Equal(0f, human.FeetPosition.Y, 1);

        // Presses by key two frames apart, then a tenth of a second later: one flip, then a second one.
        game.TapKey(ControlKeys.Buttons[0]);
        Assert.True(gravity.IsGravityReversed);
        game.TapKey(ControlKeys.Buttons[0]);
        Assert.True(gravity.IsGravityReversed);
        game.RunSeconds(0.1f);
        game.TapKey(ControlKeys.Buttons[0]);
        Assert.False(gravity.IsGravityReversed);
        // Comparing the texts, not the entries, makes a failure print the messages.
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void A_dash_carries_the_runner_three_and_a_half_units_in_half_a_second_without_gravity_for_0_6_s()
    {
        var round = StartRound(PlayerCount.One);
        ToPlay(round);
        var human = round.controlled[0];
        // The flip and the short wait put the runner in mid-air. Standing on a surface it would
        // keep its height even with gravity on, and the test would prove nothing.
        human.FlipDirection();
        game.RunSeconds(0.15f);
        var start = human.Transform.Position;
        human.Boost();
        Assert.False(human.reverseGravity!._isGravityEnabled);
        game.RunSeconds(0.25f);
        var mid = human.Transform.Position.X - start.X;
        // At a steady speed, half the time would give half the way, 1.75 units; the lower bound of
        // 2.2 rules that out.
        Assert.InRange(mid, 2.2f, 3.3f); // eased out: most of the way in the first half
        // 0.25 + 0.3 = 0.55 s after the dash began: the half second of movement is over, but
        // gravity is not due back until 0.6 s.
        game.RunSeconds(0.3f);
        Assert.Equal(start.X + 3.5f, human.Transform.Position.X, 1);
        Assert.False(human.reverseGravity._isGravityEnabled);

        // Gravity off: the runner hung where it was all along.
        Assert.Equal(start.Y, human.Transform.Position.Y, 2);
        // Now 0.65 s in, just past the moment gravity returns.
        game.RunSeconds(0.1f);
        Assert.True(human.reverseGravity._isGravityEnabled);
        game.RunSeconds(0.5f);
        Assert.Equal(start.X + 3.5f, human.Transform.Position.X, 1);
        // The runner was flipped before the dash, so returning gravity pulls it up toward the
        // ceiling, not down.
        Assert.True(human.Transform.Position.Y > start.Y + 0.3f, "gravity never came back");
    }

    [Fact]
    public void The_death_collider_rides_beyond_the_left_edge_of_the_view_and_puts_a_runner_left_behind_out()
    {
        var round = StartRound(PlayerCount.One);
        ToPlay(round);
        var cam = round.mainCam!;
        var col = round.cameraManager!._deathCollider!;
        Assert.Equal(StringsSafeAccess.TAG_TRAP, col.GameObject.Tag);
        var offset = col.Position.X - cam.Transform.Position.X;
        // The third component is depth along the camera's view, so the edge is measured at the
        // collider's own distance from the camera. Viewport x = 0 is the left edge.
        var edge = cam.ViewportToWorldPoint(new Vector3(0f, 1f, Vector3.Dot(col.Position - cam.Transform.Position, cam.Transform.Forward)));
        Assert.Equal(edge.X - 1f, col.Position.X, 2);

        // The leader dashes ahead: the camera glides after it and the collider keeps its place in the view.
        var human = round.controlled[0];
        human.Boost();
        game.RunSeconds(1.5f);
        Assert.True(cam.Transform.Position.X > 3f, "the camera did not follow the leader");
        Assert.Equal(offset, col.Position.X - cam.Transform.Position.X, 3);

        // A bot carried behind the trailing edge is out and ranked last.
        var bot = round.bots[0];
        var slot = round.SlotOf(bot);
        // Body and transform are moved together, and height and depth are kept, so the bot changes
        // place only along the course.
        var body = bot.reverseGravity!.Body!;
        body.Position = new Vector3(col.Position.X, body.Position.Y, body.Position.Z);
        bot.Transform.Position = body.Position;
        game.RunFrames(3);
        Assert.True(bot.isDeath);
        // A drop-out takes the number of runners still in, and the first of four is therefore
        // fourth.
        Assert.Equal(4, round.RankOf(slot));
    }

    [Fact]
    public void A_trap_touched_twice_ranks_once_and_drop_outs_take_four_three_two_with_the_last_one_first()
    {
        var round = StartRound(PlayerCount.One);
        ToPlay(round);
        // Spawn order follows the slots, so order[2] is Slot3.
        var order = round.spawned.Select(p => p.player).ToList();
        order[2].Die();
        order[2].Die();
        // A third report, this time through the trigger handler, must add no row either.
        order[2].OnTriggerEnter(round.cameraManager!._deathCollider!.GetComponent<Engine.Physics.Collider>()!);
        game.RunFrames(1);
        Assert.Single(round.leaderBoard);
        Assert.Equal(4, round.RankOf(PlayerSlotId.Slot3));
        order[0].Die();
        game.RunFrames(1);
        Assert.Equal(3, round.RankOf(PlayerSlotId.Slot1));
        Assert.True(round.leaderBoard.Count == 2 && !round.IsOver);
        // The third drop-out leaves one runner, which ends the round without a finish. Slots 3, 1
        // and 4 went out in turn for places 4, 3 and 2, so slot 2 gets first.
        order[3].Die();
        game.RunFrames(1);
        Assert.True(round.IsOver);
        Assert.Equal(2, round.RankOf(PlayerSlotId.Slot4));
        Assert.Equal(1, round.RankOf(PlayerSlotId.Slot2));
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void Runners_out_in_the_same_step_take_the_places_still_open_each_once()
    {
        var round = StartRound(PlayerCount.One);
        ToPlay(round);
        var p = round.spawned.Select(r => r.player).ToList();
        // No frame runs between these calls, so the round has to settle several deaths at once,
        // one of them reported twice.
        p[0].Die();
        p[1].Die();
        p[2].Die();
        p[2].Die();
        game.RunFrames(1);
        Assert.True(round.IsOver);
        Assert.Equal(1, round.RankOf(PlayerSlotId.Slot4));
        // Which of the three gets which place is left open; only the set of places is fixed.
        Assert.Equal([2, 3, 4], new[] { PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3 }.Select(round.RankOf).Order());
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void At_the_finish_the_winner_takes_first_and_the_others_still_running_follow_by_how_far_along_they_are()
    {
        var round = StartRound(PlayerCount.Two);
        ToPlay(round);
        var p = round.spawned.Select(r => r.player).ToList();
        // No frame follows before the win is reported, so slot 2 must come last without one.
        p[1].Die(); // slot 2 out first: 4th
        Place(p[0], -1f);
        Place(p[3], 1.5f);
        Place(p[2], 0.5f);
        // The winner stands at 0.5, behind slot 4 at 1.5: first place comes from the report, not
        // from distance. The rest sort furthest first, slot 4 at 1.5 before slot 1 at -1.
        round.OnPlayerWin(p[2]);
        Assert.True(round.IsOver);
        Assert.Equal(1, round.RankOf(PlayerSlotId.Slot3));
        Assert.Equal(2, round.RankOf(PlayerSlotId.Slot4));
        Assert.Equal(3, round.RankOf(PlayerSlotId.Slot1));
        Assert.Equal(4, round.RankOf(PlayerSlotId.Slot2));

        // A second runner at the finish after the end changes nothing; nor does a trap.
        round.OnPlayerWin(p[3]);
        p[0].Die();
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.Equal(3, round.RankOf(PlayerSlotId.Slot1));
        // Running past the result delay lets errors raised while the result comes up reach the
        // last check.
        game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.5f);
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void Skip_acts_only_in_play_and_gives_first_to_the_bot_furthest_along_then_the_rest_by_distance()
    {
        var round = StartRound(PlayerCount.One);
        // Still in the countdown, where a skip must not end the round.
        round.Skip();
        Assert.False(round.IsOver);
        ToPlay(round);
        var human = round.controlled[0];
        human.Die();
        game.RunFrames(1);
        Assert.Equal(4, round.RankOf(PlayerSlotId.Slot1));
        // The human holds slot 1, so bots 0 to 2 are slots 2 to 4. Distances 1.1, 0.2 and -0.4
        // give the order slot 3, slot 2, slot 4.
        Place(round.bots[0], 0.2f);
        Place(round.bots[1], 1.1f);
        Place(round.bots[2], -0.4f);
        round.Skip();
        Assert.True(round.IsOver);
        Assert.Equal(1, round.RankOf(PlayerSlotId.Slot3));
        Assert.Equal(2, round.RankOf(PlayerSlotId.Slot2));
        Assert.Equal(3, round.RankOf(PlayerSlotId.Slot4));
        round.Skip();
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void A_bot_tree_without_its_runner_warns_and_fails()
    {
        // The task is built with no runner set, and its update must return a failure, not throw.
        var task = new NinjaPlayerJump();
        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Failure, task.OnUpdate());
        Assert.Contains(game.Problems, e => e.Text.Contains("NinjaRunnerPlayer is not assigned.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets body and transform alike, so code reading either sees the new place before any physics
    /// step.
    /// </summary>
    private static void Place(NinjaRunnerPlayer runner, float x)
    {
        var body = runner.reverseGravity!.Body!;
        body.Position = new Vector3(x, body.Position.Y, body.Position.Z);
        runner.Transform.Position = body.Position;
    }

    /// <summary>
    /// Bots fill the seats up to four: One gives a human in slot 1 and three bots, Two gives humans
    /// in slots 1 and 2 and two bots.
    /// </summary>
    private NinjaRunController StartRound(PlayerCount count)
    {
        var driver = new RoundDriver(game);
        driver.Start(MinigameId.NinjaRun, count, BotChoice.WithBots);
        return (NinjaRunController)driver.Round;
    }

    /// <summary>
    /// Fails the test if play has not begun within 15 s, then runs two more frames so that no test
    /// acts in the very frame play starts.
    /// </summary>
    private void ToPlay(NinjaRunController round)
    {
        Assert.True(game.RunUntil(() => round.IsPlaying, 15f));
        game.RunFrames(2);
    }
}
