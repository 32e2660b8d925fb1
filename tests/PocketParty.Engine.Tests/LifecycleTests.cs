/*
 * Checks when the engine calls a behaviour's hooks and how activation, templates, destruction,
 * routines, delayed calls and fixed steps behave over time. Probe lists its hooks as they are
 * called and Counter's routines log each wait they get past, so tests read the order from those
 * lists. Effects that come at once are asserted before the next call to Frames, deferred ones
 * after it. The frame counts rest on 60 frames to a second of unscaled time.
 */
using System.Collections;
using PocketParty.Engine.Routines;

namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private sealed class Probe : Behaviour
    {
        public List<string> Calls { get; } = [];

        public int Tuning;

        /// <summary>
        /// Stays -1 until Awake runs, which tells "never woke" apart from "woke with the default
        /// 0".
        /// </summary>
        public int TuningSeenInAwake = -1;

        protected override void Awake()
        {
            TuningSeenInAwake = Tuning;
            Calls.Add("Awake");
        }

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start() => Calls.Add("Start");

        protected override void Update() => Calls.Add("Update");

        protected override void LateUpdate() => Calls.Add("LateUpdate");

        protected override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected override void OnDisable() => Calls.Add("OnDisable");

        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void A_behaviour_runs_its_hooks_in_order_and_stops_with_its_object()
    {
        var go = new GameObject("probe");
        var p = go.AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], p.Calls);

        f.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], p.Calls);
        f.Frames(1);
        // Index 5 is the first call of the second frame, so the fixed step comes ahead of that
        // frame's Update; the first frame had none.
        Assert.Equal("FixedUpdate", p.Calls[5]);

        p.Calls.Clear();
        go.SetActive(false);
        f.Frames(2);
        Assert.Equal(["OnDisable"], p.Calls);

        p.Calls.Clear();
        go.SetActive(true);
        f.Frames(1);
        Assert.Equal("OnEnable", p.Calls[0]);
        // Only the two ends of the list are pinned, since a fixed step may fall between them
        // depending on the time built up.
        Assert.Equal(["Update", "LateUpdate"], p.Calls[^2..]);

        p.Calls.Clear();
        GameObject.Destroy(go);
        Assert.True(go.IsAlive, "destroy waits for the end of the frame");
        f.Frames(1);
        Assert.False(go.IsAlive);
        Assert.False(p.IsAlive);
        // The object still gets its Update in the frame that destroys it; the closing hooks come
        // last.
        Assert.Equal(["OnDisable", "OnDestroy"], p.Calls[^2..]);
        Assert.Contains("Update", p.Calls);
    }

    [Fact]
    public void Templates_wake_only_after_they_are_built_and_posed()
    {
        var template = Template.Of("thing", root =>
        {
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform, false);
            var probe = child.AddComponent<Probe>();
            // Set after AddComponent, which on a plain active object would already have run Awake
            // and left 0 to be seen there. Reading 42 shows that waking is held back until the
            // build callback is done.
            probe.Tuning = 42;
        });

        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var go = GameObject.Instantiate(template, new Vector3(1, 2, 3), Mathx.Euler(0, 90, 0), parent.Transform);
        var p = go.GetComponentInChildren<Probe>()!;
        Assert.Equal(42, p.TuningSeenInAwake);
        Assert.Equal(["Awake", "OnEnable"], p.Calls);
        // The position given is in world space: taken as local under this parent, x would come out
        // as 11.
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);
        Assert.Equal(parent.Transform, go.Transform.Parent);
    }

    [Fact]
    public void Inactive_parents_keep_children_asleep_until_activated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var p = child.AddComponent<Probe>();
        // Under an inactive parent AddComponent does not wake the component; SetActive below then
        // runs both hooks itself, with no frame needed.
        Assert.Empty(p.Calls);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], p.Calls);
        Assert.True(p.IsActiveAndEnabled);

        p.Enabled = false;
        Assert.False(p.IsActiveAndEnabled);
        Assert.Equal("OnDisable", p.Calls[^1]);
    }

    [Fact]
    public void A_delayed_destroy_waits_scaled_time_and_stale_references_stay_safe()
    {
        var go = new GameObject("later");
        GameObject.Destroy(go, 0.5f);
        // Half a second is 30 frames, so the object is alive after 20 and gone after 40.
        f.Frames(20);
        Assert.True(go.IsAlive);
        f.Frames(20);
        Assert.False(go.IsAlive);

        // Destroying a dead object again must not throw, and looking up a component on it gives
        // null.
        GameObject.Destroy(go);
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void Components_are_found_by_type_and_by_interface()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        // Asking for a base type finds the derived component, while an interface that no component
        // implements gives null.
        Assert.Same(p, go.GetComponent<Behaviour>());
        Assert.Same(go.Transform, go.GetComponent<Transform>());
        Assert.Null(go.GetComponent<IDisposable>());
    }

    private sealed class Counter : Behaviour
    {
        public int Ticks;

        public int Pings;

        public List<string> Log { get; } = [];

        public void Ping() => Pings++;

        /// <summary>
        /// Goes through one wait of each kind and logs after each, so the last entry tells which
        /// wait has just ended. The part before the first yield runs inside StartRoutine.
        /// </summary>
        public IEnumerator Waits()
        {
            Log.Add("start");
            yield return null;
            Log.Add("next frame");
            yield return new WaitForSeconds(1f);
            Log.Add("scaled 1s");
            yield return new WaitForSecondsRealtime(1f);
            Log.Add("real 1s");
            yield return Nested();
            Log.Add("after nested");
            // Nothing in this class raises Ticks; the test has to set it to 3 to let the routine
            // go on.
            yield return new WaitUntil(() => Ticks >= 3);
            Log.Add("until");
            yield return WaitForEndOfFrame.Instance;
            Log.Add("end of frame");
        }

        /// <summary>
        /// Takes a frame of its own, and the outer routine resumes only once this one has finished.
        /// </summary>
        private IEnumerator Nested()
        {
            Log.Add("nested");
            yield return null;
        }

        /// <summary>One wait object for every gap, its length set before each yield.</summary>
        public IEnumerator Gaps(params float[] seconds)
        {
            var gap = new WaitForSeconds(0f);
            foreach (var s in seconds)
            {
                // The length changes on the same object between yields, so each wait must use the
                // value it has when yielded.
                gap.Seconds = s;
                yield return gap;
                Log.Add($"after {s}");
            }
        }
    }

    [Fact]
    public void A_reused_wait_waits_the_length_it_had_when_yielded()
    {
        var c = new GameObject("r").AddComponent<Counter>();
        c.StartRoutine(c.Gaps(0.5f, 1f));
        // The first gap ends near frame 30 and the second near frame 90. The checks fall at frames
        // 29, 31, 88 and 92, close to each end with slack for rounding.
        f.Frames(29);
        Assert.Empty(c.Log);
        f.Frames(2);
        Assert.Equal(["after 0.5"], c.Log);
        f.Frames(57);
        Assert.Equal(["after 0.5"], c.Log);
        f.Frames(4);
        Assert.Equal(["after 0.5", "after 1"], c.Log);
    }

    [Fact]
    public void Routines_resume_on_what_they_yield_and_scaled_waits_stand_still_when_paused()
    {
        var c = new GameObject("r").AddComponent<Counter>();
        c.StartRoutine(c.Waits());
        Assert.Equal(["start"], c.Log);

        f.Frames(1);
        Assert.Equal("next frame", c.Log[^1]);

        Time.TimeScale = 0f;
        f.Frames(120);
        Assert.Equal("next frame", c.Log[^1]);

        Time.TimeScale = 1f;
        // The paused frames counted for nothing, so the one-second wait still needs its full 60
        // frames.
        f.Frames(59);
        Assert.Equal("next frame", c.Log[^1]);
        f.Frames(1);
        Assert.Equal("scaled 1s", c.Log[^1]);

        Time.TimeScale = 0f;
        // Scaled time stands still here, yet the real-time wait ends, and the nested routine
        // starts in that same frame; its own yield then takes one more.
        f.Frames(60);
        Assert.Equal("nested", c.Log[^1]);
        f.Frames(1);
        Assert.Equal("after nested", c.Log[^1]);

        c.Ticks = 3;
        // One frame is enough for both the condition and the end-of-frame wait, even with the time
        // scale still at zero.
        f.Frames(1);
        Assert.Equal(["start", "next frame", "scaled 1s", "real 1s", "nested", "after nested", "until", "end of frame"], c.Log);
    }

    [Fact]
    public void Routines_stop_by_handle_and_with_their_owner()
    {
        var c = new GameObject("r").AddComponent<Counter>();
        var r = c.StartRoutine(c.Waits());
        c.StopRoutine(r);
        f.Frames(2);
        Assert.Equal(["start"], c.Log);
        Assert.False(r.IsRunning);

        c.Log.Clear();
        var r2 = c.StartRoutine(c.Waits());
        c.GameObject.SetActive(false);
        // Deactivating the owner stops the routine at once, before a frame runs.
        Assert.False(r2.IsRunning);
        f.Frames(2);
        Assert.Equal(["start"], c.Log);
    }

    [Fact]
    public void Delayed_calls_run_a_method_by_name_on_scaled_time()
    {
        var c = new GameObject("d").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Ping), 0.5f);
        Assert.True(c.IsInvoking(nameof(Counter.Ping)));
        f.Frames(29);
        Assert.Equal(0, c.Pings);
        f.Frames(2);
        Assert.Equal(1, c.Pings);

        // An unknown name is reported as an error in the log during this call and does not throw.
        c.Invoke("NoSuchMethod", 0f);
        Assert.True(f.Logs.Contains("NoSuchMethod", Diagnostics.LogLevel.Error));

        c.Invoke(nameof(Counter.Ping), 0.1f);
        // Without a name this drops the pending call, which would have come after about 6 of the
        // 10 frames below.
        c.CancelInvoke();
        f.Frames(10);
        Assert.Equal(1, c.Pings);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var p = new GameObject("fixed").AddComponent<Probe>();
        f.Frames(60);
        var fixedSteps = p.Calls.Count(c => c == "FixedUpdate");
        // About 50 steps in a second means one every 0.02 seconds; the range allows one step
        // either way.
        Assert.InRange(fixedSteps, 49, 51);

        p.Calls.Clear();
        Time.TimeScale = 0f;
        f.Frames(60);
        Assert.DoesNotContain("FixedUpdate", p.Calls);
        Assert.Contains("Update", p.Calls);
    }

    [Fact]
    public void The_seeded_random_source_repeats_itself()
    {
        var a = new RandomSource(99);
        var b = new RandomSource(99);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        }

        // An empty range gives its lower bound.
        Assert.Equal(5, a.Range(5, 5));
        for (var i = 0; i < 1000; i++)
        {
            // The upper bound is left out, so 0 to 3 yields 0, 1 or 2.
            Assert.InRange(a.Range(0, 3), 0, 2);
        }
    }
}
