/*
 * Exercises the movers, the tweened jump and two bot tasks on bare objects, with no round loaded.
 * The mover and jump tests record events in a list and compare the whole list, so a missing,
 * repeated or misplaced event fails. Game time advances only through RunFrames and RunSeconds,
 * which the tweens need in order to progress. The bot tasks are stepped by hand through OnStart
 * and OnUpdate.
 */
using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Motion;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Motion;

using PocketParty.Engine.BehaviourTrees;

[Collection(GameCollection.Name)]
public sealed class MotionTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_joystick_mover_keeps_the_vertical_speed_and_reports_start_and_stop_on_changes_only()
    {
        var go = new GameObject("mover");
        var rb = go.AddComponent<Rigidbody>();
        // Without gravity, the vertical speed of -3 set below can change only through the mover.
        rb.UseGravity = false;
        var mover = go.AddComponent<VelocityJoystickMove>();
        var events = new List<string>();
        mover.OnStartMove += () => events.Add("start");
        mover.OnStopMove += () => events.Add("stop");
        game.RunFrames(1);

        rb.Velocity = new Vector3(0f, -3f, 0f);
        mover.Move(new Vector3(0.5f, 9f, -1f));
        // The input is scaled by 5: 0.5 becomes 2.5 and -1 becomes -5. Its Y of 9 is dropped and
        // the body keeps its own -3.
        Assert.Equal(new Vector3(2.5f, -3f, -5f), rb.Velocity);
        // A new direction while already moving raises no second start, just as the repeated zero
        // below raises no second stop.
        mover.Move(new Vector3(0.2f, 0f, 0f));
        mover.Move(Vector3.Zero);
        Assert.Equal(new Vector3(0f, -3f, 0f), rb.Velocity);
        mover.Move(Vector3.Zero);
        Assert.Equal(["start", "stop"], events);

        // Unlike a zero Move, StopMove also clears the vertical speed, and it raises stop even
        // though the mover is already at rest.
        mover.StopMove();
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.Equal(["start", "stop", "stop"], events);
    }

    [Fact]
    public void A_tweened_jump_lands_once_per_jump_and_ignores_jumps_in_the_air()
    {
        var floor = new GameObject("floor") { Layer = 8 };
        var box = floor.AddComponent<BoxCollider>();
        // A box of height 1 centred at -0.5 has its top at y = 0, where the feet start.
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(10f, 1f, 10f);
        var go = new GameObject("jumper");
        var feet = new GameObject("feet");
        feet.Transform.SetParent(go.Transform, false);
        var jump = go.AddComponent<TweenJump>();
        jump.groundCheck = feet.Transform;
        jump.groundLayer = LayerMask.Of(8);
        jump.jumpHeight = 2f;
        jump.jumpDuration = 0.6f;
        var events = new List<string>();
        jump.OnStartJump += () => events.Add("jump");
        jump.OnStartFalling += () => events.Add("fall");
        jump.OnLanded += () => events.Add("land");
        game.RunFrames(2);

        jump.DoJump();
        game.RunSeconds(0.15f);
        Assert.True(go.Transform.Position.Y > 0.5f);
        // Called in mid-air, this must add no event: the list below holds a single jump.
        jump.DoJump();
        game.RunSeconds(1f);
        Assert.Equal(["jump", "fall", "land"], events);
        Assert.Equal(0f, go.Transform.Position.Y, 3);

        // A second full cycle shows that landing makes the jumper ready to jump again.
        jump.DoJump();
        game.RunSeconds(1f);
        Assert.Equal(["jump", "fall", "land", "jump", "fall", "land"], events);
    }

    [Fact]
    public void Without_a_ground_check_a_jumper_counts_as_grounded_and_lands_once_when_its_jump_ends()
    {
        var jump = new GameObject("j").AddComponent<TweenJump>();
        jump.jumpDuration = 0.6f;
        // With groundCheck unset the answer is true even in the air, so landing has to come from
        // the end of the jump. That is why nothing lands by 0.5 s of a 0.6 s jump.
        Assert.True(jump.IsGrounded());
        var events = new List<string>();
        jump.OnStartJump += () => events.Add("jump");
        jump.OnLanded += () => events.Add("land");
        game.RunFrames(2);

        jump.DoJump();
        game.RunSeconds(0.5f);
        Assert.Equal(["jump"], events);
        game.RunSeconds(0.5f);
        Assert.Equal(["jump", "land"], events);
        Assert.False(jump.isJumping);

        jump.DoJump();
        game.RunSeconds(1f);
        Assert.Equal(["jump", "land", "jump", "land"], events);
    }

    [Fact]
    public void A_tweened_step_takes_its_length_over_the_speed_and_a_new_step_restarts_without_a_stop()
    {
        var go = new GameObject("bike");
        var mover = go.AddComponent<TweenMove>();
        var events = new List<string>();
        mover.OnStartMove += () => events.Add("start");
        mover.OnStopMove += () => events.Add("stop");
        game.RunFrames(1);

        mover.Move(new Vector3(0f, 0f, 1f));
        game.RunSeconds(0.1f);
        Assert.True(mover.IsMoving);
        // About halfway after 0.1 s, so a step of length 1 takes roughly 0.2 s.
        Assert.InRange(mover.TweenProgress, 0.3f, 0.7f);
        mover.Move(new Vector3(0f, 0f, 1f));
        Assert.Equal(["start", "start"], events);
        game.RunSeconds(0.3f);
        Assert.Equal(["start", "start", "stop"], events);
        // The first step was cut off near 0.5 and the second adds its full length of 1 from there,
        // giving about 1.5 and not 2.
        Assert.InRange(go.Transform.Position.Z, 1.4f, 1.6f);
        Assert.False(mover.IsMoving);
        // Progress falls back to 0 once the step is over; it does not stay at 1.
        Assert.Equal(0f, mover.TweenProgress);
    }

    [Fact]
    public void A_transform_mover_scrolls_its_parent_and_a_zero_direction_moves_nothing()
    {
        var level = new GameObject("level");
        var mover = new GameObject("m").AddComponent<TransformMove>();
        // The mover shifts this transform and not its own object, so the position is read from the
        // level.
        mover._colParent = level.Transform;
        var events = new List<string>();
        mover.OnStartMove += () => events.Add("start");
        mover.OnStopMove += () => events.Add("stop");
        mover.Move(Vector3.Zero);
        game.RunSeconds(0.5f);
        Assert.Empty(events);
        Assert.Equal(Vector3.Zero, level.Transform.Position);

        mover.Move(new Vector3(0f, 0f, 3f));
        // One Move call keeps the level scrolling, about 5 units in this second, with no further
        // input.
        game.RunSeconds(1f);
        Assert.InRange(level.Transform.Position.Z, 4.5f, 5.5f);
        mover.StopMove();
        Assert.Equal(["start", "stop"], events);
    }

    /// <summary>
    /// With all the weight on one side the outcome is certain, so the count can be exact despite
    /// the random draw.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0)]
    [InlineData(100f, 0f, 200)]
    public void Random_by_weight_follows_its_weights(float success, float failure, int expectedSuccesses)
    {
        var task = new RandomByWeight { successProbability = success, failureProbability = failure };
        var tree = new GameObject("bot").AddComponent<BehaviorTree>();
        tree.Root = task;
        var wins = 0;
        for (var i = 0; i < 200; i++)
        {
            task.OnStart();
            wins += task.OnUpdate() == TaskStatus.Success ? 1 : 0;
        }

        Assert.Equal(expectedSuccesses, wins);
    }

    [Fact]
    public void Random_by_weight_at_even_odds_comes_up_both_ways_about_equally()
    {
        var task = new RandomByWeight();
        task.OnStart();
        var wins = 0;
        for (var i = 0; i < 2000; i++)
        {
            // OnStart ran once, yet both results must turn up, so each OnUpdate has to draw anew.
            wins += task.OnUpdate() == TaskStatus.Success ? 1 : 0;
        }

        // For 2000 even draws the standard deviation is about 22, so 120 either way is over five
        // deviations and chance failures are very rare.
        Assert.InRange(wins, 880, 1120);
    }

    [Theory]
    [InlineData(2.9f, "Target", true)]
    [InlineData(3.5f, "Target", false)]
    [InlineData(2.0f, "Other", false)]
    public void The_box_probe_finds_a_tagged_object_within_its_reach_from_where_the_bot_started(float nearFace, string tag, bool found)
    {
        var host = new GameObject("host");
        var target = new GameObject("target") { Tag = tag };
        var col = target.AddComponent<BoxCollider>();
        col.Size = Vector3.One;
        // The box is 1 deep, so its centre goes half a unit past the wanted face: 2.9 puts the
        // centre at z = -3.4.
        target.Transform.Position = new Vector3(0f, 0.5f, -(nearFace + 0.5f));
        game.RunFrames(2);

        var probe = new HasTagObjectWithBoxRaycast { host = host.Transform, tag = "Target" };
        probe.OnStart();
        // Moves the host beyond the target after OnStart. The probe must still work from the
        // origin stored then, half a unit above the host's first position.
        host.Transform.Position = new Vector3(0f, 0f, -10f);
        Assert.Equal(found ? TaskStatus.Success : TaskStatus.Failure, probe.OnUpdate());
        Assert.Equal(new Vector3(0f, 0.5f, 0f), probe.origin);
    }
}
