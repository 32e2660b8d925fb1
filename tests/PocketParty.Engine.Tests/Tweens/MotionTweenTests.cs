/*
 * Checks the tweens that move, turn, scale or fade an object, and what happens to them when that
 * object is destroyed. A test starts a tween on a fresh transform, steps the engine in frames of
 * 0.1 s with Run or F.Frames, and then reads the transform or the collected callbacks. Runs that
 * should reach the end go at least a frame past the duration, so the result does not hang on float
 * rounding at the last step.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

[Collection(EngineCollection.Name)]
public sealed class MotionTweenTests : TweenTestBase
{
    /// <summary>
    /// Yaw in degrees, wrapped to one turn: a tween that has reached 432 degrees reads as 72.
    /// </summary>
    private static float Yaw(Transform t) => Mathx.ToEuler(t.LocalRotation).Y;

    /// <summary>
    /// Fast takes the shorter way, so 270 is reached through -90 and half way reads 315.
    /// FastBeyond360 keeps whole turns: 0.6 of 720 is 432, read as 72. LocalAxisAdd adds the full
    /// angle: half of 450 is 225, and the end reads 90.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 270f, 0.5f, 315f)]
    [InlineData(RotateMode.Fast, 90f, 0.5f, 45f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 0.3f, 216f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 0.6f, 72f)]
    [InlineData(RotateMode.LocalAxisAdd, 450f, 1.1f, 90f)]
    [InlineData(RotateMode.LocalAxisAdd, 450f, 0.5f, 225f)]
    public void Rotation_modes_take_their_own_way(RotateMode mode, float endYaw, float at, float expectedYaw)
    {
        var t = NewTransform();
        t.TweenLocalRotate(new Vector3(0f, endYaw, 0f), 1f, mode).SetEase(Ease.Linear);
        Run(at);
        Assert.Equal(expectedYaw, Yaw(t), 1);
    }

    [Fact]
    public void An_axis_rotation_turns_about_the_objects_own_axis()
    {
        var t = NewTransform();
        t.LocalRotation = Mathx.Euler(0f, 90f, 0f);

        // The local X axis now points along world -Z; a quarter turn about it tips the forward (+X) down.
        t.TweenLocalAxisRotate(Vector3.UnitX, 90f, 1f);
        Run(1.1f);
        Assert.True(Vector3.Distance(new Vector3(0f, -1f, 0f), t.Forward) < 1e-3f, $"forward {t.Forward}");
    }

    [Fact]
    public void A_full_turn_sequence_beyond_360_ends_where_it_began()
    {
        var t = NewTransform();
        // Start and end are the same orientation, so blending between the two quaternions would
        // not move at all. The 180 degrees half way prove that the angle itself is animated.
        var tween = t.TweenLocalAxisRotate(Vector3.UnitY, 360f, 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(180f, Yaw(t), 1);
        Run(0.6f);
        Assert.True(Mathx.Angle(Quaternion.Identity, t.LocalRotation) < 0.1f);
        Assert.False(tween.Handle.IsActive);
    }

    public static TheoryData<Vector3[], float, Vector3> LookAheadCases() => new()
    {
        // A straight line along +X faces +X all the way.
        { new[] { new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f) }, 0.5f, Vector3.UnitX },
        // An L-shaped path: first along +Z, at the end along +X (the heading of the last stretch).
        { new[] { new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f) }, 0.1f, Vector3.UnitZ },
        { new[] { new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f) }, 1.1f, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(LookAheadCases))]
    public void A_path_faces_down_its_curve(Vector3[] waypoints, float at, Vector3 expectedForward)
    {
        var t = NewTransform();
        t.TweenPath(waypoints, 1f).SetEase(Ease.Linear).SetLookAhead(0.01f);
        Run(at);
        // A dot product above 0.9 allows about 25 degrees of error, which leaves room for the
        // curve bending between waypoints.
        var dot = Vector3.Dot(Vector3.Normalize(t.Forward), expectedForward);
        Assert.True(dot > 0.9f, $"forward {t.Forward}, expected {expectedForward}");
    }

    [Fact]
    public void A_path_passes_through_every_waypoint_at_an_even_speed()
    {
        var t = NewTransform();
        var waypoints = new[] { new Vector3(10f, 0f, 0f), new Vector3(30f, 0f, 0f) };
        var path = t.TweenPath(waypoints, 1f).SetEase(Ease.Linear);
        // Changing the caller's array after the call must not move the path: its length stays 30
        // and its end stays at x = 30, not 99.
        waypoints[1] = new Vector3(99f, 0f, 0f);
        Run(0.5f);
        Assert.Equal(30f, path.PathLength, 1);
        // The path runs from 0 through 10 to 30. Even speed gives 15 at half time, whereas equal
        // time per stretch would give 10.
        Assert.Equal(15f, t.Position.X, 0);
        Run(0.6f);
        Assert.Equal(new Vector3(30f, 0f, 0f), t.Position);
    }

    [Fact]
    public void A_jump_reports_each_landing_exactly_once_and_lands_on_its_end()
    {
        var t = NewTransform();
        var landings = new List<int>();
        // Three hops in 1.2 s take 0.4 s each, so landings fall at 0.4, 0.8 and 1.2 s, numbered
        // from 1. At 0.6 s just the first has been reported.
        t.TweenJump(new Vector3(6f, 0f, 0f), 2f, 3, 1.2f).OnLand(landings.Add);

        // Half way through the second hop the arc is at its full height.
        Run(0.6f);
        Assert.Equal([1], landings);
        Assert.Equal(2f, t.Position.Y, 1);
        Run(1f);

        Assert.Equal([1, 2, 3], landings);
        Assert.Equal(new Vector3(6f, 0f, 0f), t.Position);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 4)]
    [InlineData(2, LoopType.Restart, 8)]
    [InlineData(2, LoopType.Yoyo, 4)]
    public void Jump_landings_count_once_per_forward_loop(int loops, LoopType type, int expected)
    {
        var t = NewTransform();
        var count = 0;
        // A loop of 0.55 s ends between two frames, so the fourth landing and the start of the
        // next loop fall in one step and neither may be lost. Yoyo stays at 4 because its second
        // loop runs backward, and backward hops report no landing.
        t.TweenJump(new Vector3(4f, 0f, 0f), 1f, 4, 0.55f).SetLoops(loops, type).OnLand(_ => count++);
        Run(3f);
        Assert.Equal(expected, count);
    }

    [Fact]
    public void Completing_a_jump_reports_the_landings_it_skips_once()
    {
        var t = NewTransform();
        var landings = new List<int>();
        var jump = t.TweenJump(new Vector3(6f, 0f, 0f), 2f, 3, 3f).OnLand(landings.Add);
        Run(1.2f);
        // Hops last 1 s here, so landing 1 has been reported by 1.2 s. Complete has to report 2
        // and 3 itself, and the frames after it must not repeat them.
        jump.Complete();
        Run(1f);
        Assert.Equal([1, 2, 3], landings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Punches_and_shakes_wobble_and_settle_back(bool shake)
    {
        var t = NewTransform();
        t.LocalScale = new Vector3(2f);
        if (shake)
        {
            t.TweenShakeScale(1f, new Vector3(0.5f), 10);
        }
        else
        {
            t.TweenPunchScale(new Vector3(0.5f), 1f, 5);
        }

        // Tracks the largest offset over 0.9 s, because a wobble may pass through its rest value
        // on any single frame.
        var moved = 0f;
        for (var i = 0; i < 9; i++)
        {
            F.Frames(1);
            moved = MathF.Max(moved, Vector3.Distance(t.LocalScale, new Vector3(2f)));
        }

        Assert.True(moved > 0.05f, $"it moved {moved}");
        F.Frames(3);
        // Exact equality: the scale has to be set back to its starting value, not just come close
        // to it.
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_callbacks()
    {
        var t = NewTransform();
        var probe = new GameObject("img").AddComponent<AlphaProbe>();
        var done = 0;
        var move = t.TweenMoveX(10f, 1f).OnComplete(() => done++);
        var fade = probe.TweenFade(0f, 1f).OnComplete(() => done++);
        var seq = Tween.Sequence().Append(t.TweenScale(2f, 1f)).OnComplete(() => done++).SetLink(t.GameObject);
        // Handles are taken while the tweens are alive, since a finished tween object goes back to
        // a pool and may serve another owner.
        var moveHandle = move.Handle;
        var fadeHandle = fade.Handle;
        var seqHandle = seq.Handle;
        Run(0.3f);

        GameObject.Destroy(t.GameObject);
        GameObject.Destroy(probe.GameObject);
        Run(2f);

        Assert.False(moveHandle.IsActive);
        Assert.False(fadeHandle.IsActive);
        Assert.False(seqHandle.IsActive);
        // Being killed by the loss of the target does not count as completing, so no OnComplete
        // may run.
        Assert.Equal(0, done);
        Assert.Equal(0, Engine.ActiveCount);
        Assert.DoesNotContain(F.Logs.Entries, e => e.Level >= Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_sequence_child_whose_target_is_destroyed_stops_touching_it()
    {
        var keep = NewTransform("keep");
        var gone = NewTransform("gone");
        var done = 0;
        Tween.Sequence()
            .Append(gone.TweenMoveX(5f, 0.5f))
            .Join(keep.TweenMoveX(5f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => done++);
        Run(0.2f);
        // The object dies at 0.2 s, in the middle of its 0.5 s move. The sequence still plays its
        // other child to the end and completes once.
        GameObject.Destroy(gone.GameObject);
        Run(1f);
        Assert.Equal(5f, keep.Position.X, 3);
        Assert.Equal(1, done);
    }
}
