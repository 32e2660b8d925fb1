/*
 * Checks how the Animator plays clips, fades between states, fires events and takes controller
 * transitions, mainly by reading back the position of one bone. Rig builds the bones, Hold or Ramp
 * the clips, and Animate puts a controller on the root; time then moves by hand through Advance,
 * or through the fixture's frames where the AnimationSystem itself is under test. Hold clips make
 * the arm's X tell which state is showing, and Ramp clips make it tell the time within a clip. An
 * animator starts in the first state added to its controller, so the order of the AddState calls
 * matters.
 */
using PocketParty.Engine.Animation;

namespace PocketParty.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so log entries and registered
    /// animators are counted from a fresh fixture.
    /// </summary>
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Sits on the animator's own object, where clip events find its methods by name.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public int Hits;

        /// <summary>
        /// Builds a string on each call, which rules it out for the allocation test; OnCount is the
        /// handler for that one.
        /// </summary>
        public void OnHit()
        {
            Hits++;
            Calls.Add($"hit@{Time.FrameCount}");
        }

        public void OnCount() => Hits++;

        /// <summary>
        /// Reached only through the event name "OnStep", so a rename must change that string too.
        /// Being private, it also shows that events find non-public methods.
        /// </summary>
        private void OnStep() => Calls.Add("step");
    }

    /// <summary>A root with one bone "Body/Arm"; clips move the arm's X (and turn it about Y in "turn").</summary>
    private static (GameObject Root, Transform Arm) Rig()
    {
        var root = new GameObject("rig");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(body.Transform, false);
        // A Y of 7 lets a bone put back to its bind pose be told from one reset to zero. The clips
        // key the same Y, so only X moves.
        arm.Transform.LocalPosition = new Vector3(0f, 7f, 0f);
        return (root, arm.Transform);
    }

    /// <summary>
    /// Keys the same X at both ends, so the arm stands at x at any time, and X during a fade gives
    /// the weight directly: halfway from 0 to 10 reads 5.
    /// </summary>
    private static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.Track("Body/Arm").PositionKey(0f, new Vector3(x, 7f, 0f)).PositionKey(length, new Vector3(x, 7f, 0f));
        return clip;
    }

    /// <summary>
    /// Linear keys make X ten times the fraction of the clip played: 0.25 s into a one-second clip
    /// gives 2.5.
    /// </summary>
    private static AnimationClip Ramp(string name, float length, bool loop)
    {
        var clip = new AnimationClip(name, length, loop) { DefaultInterpolation = CurveInterpolation.Linear };
        clip.Track("Body/Arm").PositionKey(0f, new Vector3(0f, 7f, 0f)).PositionKey(length, new Vector3(10f, 7f, 0f));
        return clip;
    }

    /// <summary>
    /// One controller may be given to several animators; each keeps its own state and time.
    /// </summary>
    private static Animator Animate(GameObject root, AnimatorController c)
    {
        var a = root.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    /// <summary>
    /// The loop wraps 2.75 s to 0.75 of the clip, which gives 7.5, while the one-shot at 3 s stays
    /// on its last key at 10. NormalizedTime neither wraps nor clamps; it equals the seconds passed
    /// because the clip lasts one second.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, 2.5f)]
    [InlineData(true, 1.25f, 2.5f)]
    [InlineData(true, 2.75f, 7.5f)]
    [InlineData(false, 0.5f, 5f)]
    [InlineData(false, 3f, 10f)]
    public void A_state_loops_or_holds_its_last_pose(bool loop, float seconds, float x)
    {
        var (root, arm) = Rig();
        var c = new AnimatorController();
        c.AddState(Ramp("ramp", 1f, loop));
        var a = Animate(root, c);

        a.Advance(seconds);

        Assert.Equal(x, arm.LocalPosition.X, 3);
        Assert.Equal(7f, arm.LocalPosition.Y, 3);
        Assert.Equal(seconds, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_cross_fade_blends_both_poses_and_ends_in_the_target_state()
    {
        var (root, arm) = Rig();
        var c = new AnimatorController();
        c.AddState(Hold("idle", 0f));
        var runClip = Hold("run", 10f);
        // Only "run" keys a rotation, so the fade has to blend it against the arm's bind rotation.
        runClip.Track("Body/Arm").EulerKey(0f, new Vector3(0f, 90f, 0f));
        c.AddState(runClip);
        var a = Animate(root, c);
        a.Advance(0.1f);

        a.CrossFade("run", 0.5f);
        a.Advance(0.25f);
        Assert.True(a.IsInTransition);
        // Until the fade is over, the state being left stays the current one and the target is the
        // next one.
        Assert.True(a.IsInState("idle"));
        Assert.Equal("run", a.GetNextStateInfo().Name);
        Assert.Equal(5f, arm.LocalPosition.X, 3);
        // The weight is 0.25 / 0.5, so the arm has made half of the 90 degree turn.
        Assert.Equal(45f, Mathx.Angle(Quaternion.Identity, arm.LocalRotation), 1);

        a.Advance(0.25f);
        Assert.False(a.IsInTransition);
        Assert.True(a.IsInState("run"));
        Assert.Equal(10f, arm.LocalPosition.X, 3);
        // The target's clock starts with the fade, not after it: 0.25 s during each of the two
        // steps makes 0.5.
        Assert.Equal(0.5f, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_fade_cut_short_starts_from_the_pose_on_screen()
    {
        var (root, arm) = Rig();
        var c = new AnimatorController();
        c.AddState(Hold("a", 0f));
        c.AddState(Hold("b", 10f));
        c.AddState(Hold("c", 20f));
        var a = Animate(root, c);
        a.Advance(0f);
        a.CrossFadeInFixedTime("b", 1f);
        a.Advance(0.5f);
        Assert.Equal(5f, arm.LocalPosition.X, 3);

        // The arm stands at 5 when the second fade begins. Halfway from there to 20 is 12.5;
        // starting from the pose of "a" would give 10, and from that of "b" 15.
        a.CrossFadeInFixedTime("c", 1f);
        a.Advance(0.5f);
        Assert.Equal(12.5f, arm.LocalPosition.X, 3);
        a.Advance(0.5f);
        Assert.True(a.IsInState("c"));
        Assert.Equal(20f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Playing_or_fading_to_the_running_state_carries_on_unless_a_start_time_is_given()
    {
        var (root, _) = Rig();
        var c = new AnimatorController();
        c.AddState(Ramp("idle", 1f, true));
        c.AddState(Ramp("run", 1f, true));
        var a = Animate(root, c);
        a.Advance(0.4f);

        // Neither call names a start time and "idle" is already running, so both leave its clock
        // at 0.4 and no fade begins.
        a.Play("idle");
        a.CrossFade("idle", 0.2f);
        Assert.False(a.IsInTransition);
        Assert.Equal(0.4f, a.GetCurrentStateInfo().NormalizedTime, 3);

        a.CrossFade("run", 0.5f);
        a.Advance(0.1f);
        // The same holds for a state that is still fading in: the repeated call does not set its
        // clock back to 0.
        a.CrossFade("run", 0.5f);
        Assert.Equal(0.1f, a.GetNextStateInfo().NormalizedTime, 3);

        // An explicit start time forces the restart, and Play also drops the fade that was under
        // way.
        a.Play("idle", 0f);
        Assert.False(a.IsInTransition);
        Assert.Equal(0f, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Events_fire_once_per_pass_even_when_a_frame_skips_over_them()
    {
        var (root, _) = Rig();
        var receiver = root.AddComponent<Receiver>();
        var loop = Hold("loop", 1f);
        // The events are added out of time order, yet the one at 0 must fire first.
        loop.AddEvent(0.5f, nameof(Receiver.OnHit)).AddEvent(0f, "OnStep");
        var c = new AnimatorController();
        c.AddState(loop);
        var a = Animate(root, c);

        a.Advance(0.3f);
        // The event at time 0 fires on the first step, so the start of a pass counts as crossed.
        Assert.Equal(["step"], receiver.Calls);
        a.Advance(0.3f);
        Assert.Equal(1, receiver.Hits);
        // A step of no length must not repeat events already passed.
        a.Advance(0f);
        Assert.Equal(1, receiver.Hits);

        // 0.6 -> 1.5 crosses the seam (step) and lands exactly on the second hit.
        a.Advance(0.9f);
        Assert.Equal(2, receiver.Hits);
        Assert.Equal(2, receiver.Calls.Count(x => x == "step"));

        // One long frame over two whole passes still fires each event once per pass.
        a.Advance(2f);
        // From 1.5 to 3.5 the hits lie at 2.5 and 3.5 and the steps at 2 and 3. The hit at 1.5
        // fired in the step that ended on it and is not repeated.
        Assert.Equal(4, receiver.Hits);
        Assert.Equal(4, receiver.Calls.Count(x => x == "step"));
    }

    /// <summary>
    /// Time running on beyond the end of a one-shot must not fire its events again.
    /// </summary>
    [Fact]
    public void A_one_shot_event_fires_once_and_again_only_when_the_state_restarts()
    {
        var (root, _) = Rig();
        var receiver = root.AddComponent<Receiver>();
        var smash = Hold("smash", 0f, 0.5f, loop: false);
        smash.AddEvent(0.25f, nameof(Receiver.OnHit));
        var c = new AnimatorController();
        c.AddState(Hold("idle", 0f));
        c.AddState(smash);
        var a = Animate(root, c);

        a.Play("smash");
        a.Advance(5f);
        a.Advance(5f);
        Assert.Equal(1, receiver.Hits);

        // The state is still "smash", so without the start time of 0 this call would carry on and
        // the event would stay spent.
        a.Play("smash", 0f);
        a.Advance(0.3f);
        Assert.Equal(2, receiver.Hits);
    }

    /// <summary>
    /// Changes its own animator and disables another from inside an event. Other must be set before
    /// the first event fires, and an Animator must sit on the same object.
    /// </summary>
    private sealed class Switcher : Behaviour
    {
        public Animator? Other;

        public int Calls;

        public void OnSwitch()
        {
            Calls++;
            GetComponent<Animator>()!.Play("b");
            Other!.Enabled = false;
        }
    }

    [Fact]
    public void An_event_may_change_the_state_and_switch_other_animators_off_mid_pass()
    {
        var (root, arm) = Rig();
        var (root2, arm2) = Rig();
        var switcher = root.AddComponent<Switcher>();
        var clip = Hold("a", 0f);
        clip.AddEvent(0.2f, nameof(Switcher.OnSwitch)).AddEvent(0.3f, nameof(Switcher.OnSwitch));
        var c = new AnimatorController();
        c.AddState(clip);
        c.AddState(Hold("b", 10f));
        Animate(root, c);
        var other = Animate(root2, c);
        switcher.Other = other;

        // Thirty frames are about half a second, enough to pass both events. Calls still ends at
        // 1, because the event at 0.2 s moves the animator to "b" and the one at 0.3 s belongs to
        // the clip it left.
        f.Frames(30);

        Assert.Equal(1, switcher.Calls);
        Assert.Equal(10f, arm.LocalPosition.X, 3);
        Assert.False(other.Enabled);
        // A disabled animator is no longer counted by the system, and comes back once it is
        // enabled and a frame has run.
        Assert.Equal(1, AnimationSystem.For(f.Context).Count);
        other.Enabled = true;
        f.Frames(1);
        Assert.Equal(2, AnimationSystem.For(f.Context).Count);
        // The second rig is still on "a", whose X is 0: the switch to "b" touched only the first
        // animator, though both share the controller.
        Assert.Equal(0f, arm2.LocalPosition.X, 3);
    }

    [Fact]
    public void An_event_without_a_receiver_warns_once()
    {
        var (root, _) = Rig();
        var clip = Hold("loop", 0f);
        clip.AddEvent(0.5f, "Nobody");
        var c = new AnimatorController();
        c.AddState(clip);
        var a = Animate(root, c);

        // Three seconds pass the event at 0.5, 1.5 and 2.5, but only one log entry may come of it.
        a.Advance(3f);

        Assert.Single(f.Logs.Entries, e => e.Text.Contains("'Nobody'"));
    }

    [Fact]
    public void Triggers_and_exit_times_take_the_controller_transitions()
    {
        var (root, arm) = Rig();
        var c = new AnimatorController();
        c.AddState(Hold("idle", 0f));
        c.AddState(Hold("jump", 10f, 0.5f, loop: false));
        // The null source lets the transition start from "idle" without naming it. A blend of 0
        // changes state and pose within a single step.
        c.AddTriggerTransition(null, "Jump", "jump", blend: 0f);
        c.AddExitTransition("jump", "idle", exitTime: 1f, blend: 0f);
        var a = Animate(root, c);

        a.Advance(0.1f);
        Assert.True(a.IsInState("idle"));

        a.SetTrigger("Jump");
        // A trigger is acted on only when time advances, so one reset before that has no effect.
        a.ResetTrigger("Jump");
        a.Advance(0.1f);
        Assert.True(a.IsInState("idle"));

        a.SetTrigger("Jump");
        a.Advance(0.1f);
        Assert.True(a.IsInState("jump"));
        // Taking the transition uses the trigger up; otherwise it would fire again on a later
        // step.
        Assert.False(a.GetTrigger("Jump"));
        Assert.Equal(10f, arm.LocalPosition.X, 3);

        // The jump clip lasts 0.5 s, so this step brings it to its exit time of 1, the end of the
        // clip.
        a.Advance(0.5f);
        Assert.True(a.IsInState("idle"));
        Assert.Equal(0f, arm.LocalPosition.X, 3);

        // An unknown trigger name is logged and does not throw.
        a.SetTrigger("Nope");
        Assert.Contains(f.Logs.Entries, e => e.Text.Contains("no trigger 'Nope'"));
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_rebind_restores_the_bind_pose()
    {
        var (root, arm) = Rig();
        var c = new AnimatorController();
        c.AddState(Ramp("ramp", 1f, true));
        c.AddState(Hold("other", 3f));
        var a = Animate(root, c);
        a.Advance(0.3f);
        var held = arm.LocalPosition;

        a.Speed = 0f;
        a.Advance(0.5f);
        a.Advance(0.5f);
        // Compared exactly, not rounded: at speed 0 the pose may not drift at all.
        Assert.Equal(held, arm.LocalPosition);
        Assert.Equal(0.3f, a.GetCurrentStateInfo().NormalizedTime, 3);

        a.Play("other");
        // Rebind acts at once, with no step in between, and returns to the first state instead of
        // the "other" just played.
        a.Rebind();
        Assert.Equal(new Vector3(0f, 7f, 0f), arm.LocalPosition);
        Assert.True(a.IsInState("ramp"));
    }

    [Fact]
    public void The_frame_drives_animators_on_scaled_or_unscaled_time_and_skips_disabled_ones()
    {
        var (root, arm) = Rig();
        var (root2, arm2) = Rig();
        var c = new AnimatorController();
        // The ramp takes 10 s, so X equals the seconds played and 60 frames add 1.
        c.AddState(Ramp("ramp", 10f, false));
        var scaled = Animate(root, c);
        var unscaled = Animate(root2, c);
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;

        f.Frames(60);
        Assert.Equal(1f, arm.LocalPosition.X, 2);
        Assert.Equal(1f, arm2.LocalPosition.X, 2);

        Time.TimeScale = 0f;
        f.Frames(60);
        Assert.Equal(1f, arm.LocalPosition.X, 2);
        Assert.Equal(2f, arm2.LocalPosition.X, 2);

        Time.TimeScale = 1f;
        scaled.Enabled = false;
        f.Frames(60);
        Assert.Equal(1f, arm.LocalPosition.X, 2);
        // The second spent disabled is not caught up: X goes on from 1 to 2, not to 3.
        scaled.Enabled = true;
        f.Frames(60);
        Assert.Equal(2f, arm.LocalPosition.X, 2);
        Assert.Equal(2, AnimationSystem.For(f.Context).Count);
    }

    [Fact]
    public void Taking_the_controller_away_puts_the_bones_back_and_leaves_a_quiet_animator()
    {
        var (root, arm) = Rig();
        var c = new AnimatorController();
        c.AddState(Ramp("ramp", 1f, true));
        var a = Animate(root, c);
        a.Advance(0.5f);

        // The bones have moved by now, so their return to the bind pose has to come from losing
        // the controller. Later steps and queries must cope with having none.
        a.Controller = null;
        a.Advance(0.5f);

        Assert.Equal(new Vector3(0f, 7f, 0f), arm.LocalPosition);
        Assert.False(a.IsInState("ramp"));
        Assert.False(a.GetCurrentStateInfo().IsValid);
        Assert.Empty(a.AnimationClips);
    }

    [Fact]
    public void A_missing_bone_is_reported_at_bind_and_the_rest_still_animates()
    {
        var (root, arm) = Rig();
        var clip = Ramp("ramp", 1f, false);
        // The rig has no "Leg", so this track has nothing to bind to; it is logged once and left
        // out of BoundBoneCount.
        clip.Track("Body/Leg").PositionKey(0f, Vector3.One);
        var c = new AnimatorController();
        c.AddState(clip);
        var a = Animate(root, c);

        a.Advance(0.5f);

        Assert.Equal(1, a.BoundBoneCount);
        Assert.Equal(5f, arm.LocalPosition.X, 3);
        Assert.Single(f.Logs.Entries, e => e.Text.Contains("'Body/Leg'"));
    }

    [Fact]
    public void A_running_animator_allocates_nothing_per_frame()
    {
        var (root, _) = Rig();
        root.AddComponent<Receiver>();
        var loop = Ramp("loop", 0.5f, true);
        loop.AddEvent(0.1f, nameof(Receiver.OnCount));
        loop.Track("Body").EulerKey(0f, Vector3.Zero).EulerKey(0.25f, new Vector3(0f, 30f, 0f)).EulerKey(0.5f, Vector3.Zero);
        var c = new AnimatorController();
        c.AddState(loop);
        c.AddState(Hold("other", 1f));
        var a = Animate(root, c);
        var receiver = root.GetComponent<Receiver>()!;
        // Runs the loop, its event and the start of a fade before counting, so that allocations
        // made on first use stay out of the measurement.
        a.Advance(1f);
        a.CrossFade("other", 1f);
        a.Advance(0.1f);
        var hits = receiver.Hits;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            a.Advance(1f / 60f);
            // The first fade is over by this frame, so starting a new one is measured as well.
            if (i == 100)
            {
                a.CrossFade("loop", 0.5f);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that events were really dispatched while allocations were counted.
        Assert.True(receiver.Hits > hits);
    }
}
