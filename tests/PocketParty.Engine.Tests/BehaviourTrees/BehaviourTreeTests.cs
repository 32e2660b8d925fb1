/*
 * Runs small behaviour trees and checks their statuses, hook counts, shared variables, timing and
 * allocation. A test builds a root task, hands it to Tree, then drives it either by calling Tick
 * directly or by running engine frames, which tick an enabled tree on their own. Scripted leaves
 * replay set statuses and count their hooks, so a test can tell which children ran, resumed,
 * restarted or were cut off. The flag tasks meet only through the tree's blackboard, by variable
 * name.
 */
namespace PocketParty.Engine.Tests.BehaviourTrees;

using PocketParty.Engine.BehaviourTrees;

[Collection(EngineCollection.Name)]
public sealed class BehaviourTreeTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Reports a scripted status per tick (the last one repeats) and counts its hooks.</summary>
    private sealed class Scripted : Action
    {
        private readonly TaskStatus[] script;
        /// <summary>
        /// Counts updates over the task's whole life and is not reset by OnStart, so a restarted
        /// task goes on through its script: "SSF" under a repeater gives one letter per run.
        /// </summary>
        private int step;

        public Scripted(string script)
        {
            this.script = new TaskStatus[script.Length];
            for (var i = 0; i < script.Length; i++)
            {
                // Letters other than S and F mean Running; the tests write R.
                this.script[i] = script[i] switch { 'S' => TaskStatus.Success, 'F' => TaskStatus.Failure, _ => TaskStatus.Running };
            }
        }

        public int Awakes, Starts, Updates, Ends;

        public override void OnAwake() => Awakes++;

        public override void OnStart() => Starts++;

        public override TaskStatus OnUpdate()
        {
            Updates++;
            // The clamp repeats the last status: "RRS" gives Running, Running, Success, then
            // Success again. A script needs at least one letter, as an empty one would give index
            // -1.
            return script[Math.Min(step++, script.Length - 1)];
        }

        public override void OnEnd() => Ends++;
    }

    private sealed class SetFlag : Action
    {
        /// <summary>
        /// A field here but a property in IsFlagSet, so the sharing test covers variables declared
        /// both ways.
        /// </summary>
        public SharedBool Flag = new() { Name = "flag" };

        public override TaskStatus OnUpdate()
        {
            Flag.Value = true;
            return TaskStatus.Success;
        }
    }

    private sealed class IsFlagSet : Conditional
    {
        public SharedBool Flag { get; set; } = new() { Name = "flag" };

        /// <summary>
        /// Has no name and comes from a plain bool by conversion; each task instance must get an
        /// object of its own.
        /// </summary>
        public SharedBool Local = true;

        public override TaskStatus OnUpdate() => Flag ? TaskStatus.Success : TaskStatus.Failure;
    }

    /// <summary>
    /// Uses the name "flag" for an int where the other tasks use it for a bool, so one tree holding
    /// both has a clash.
    /// </summary>
    private sealed class WrongKind : Conditional
    {
        public SharedInt Flag = new() { Name = "flag" };
    }

    private BehaviorTree Tree(Task root, bool restart = false)
    {
        var tree = new GameObject("bot").AddComponent<BehaviorTree>();
        tree.Root = root;
        tree.RestartWhenComplete = restart;
        return tree;
    }

    /// <summary>
    /// Makes one child per letter, each repeating its single status; an empty string gives a
    /// composite with no children.
    /// </summary>
    private static Scripted[] Children(string statuses)
    {
        var list = new Scripted[statuses.Length];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = new Scripted(statuses[i].ToString());
        }

        return list;
    }

    /// <summary>
    /// Gives one mark per child, "x" if it was updated at least once. A sequence over "SFS" reads
    /// "xx.", since the failure keeps the third child from being reached.
    /// </summary>
    private static string Ticked(Scripted[] children)
    {
        var s = string.Empty;
        foreach (var c in children)
        {
            s += c.Updates > 0 ? "x" : ".";
        }

        return s;
    }

    /// <summary>
    /// Each row holds the kind, one letter per child, the tree's status after one tick and the
    /// children reached. Parallel "SRS" ticks all three although the second is still running, while
    /// a sequence stops there. With no children, sequence and parallel succeed but selector fails.
    /// The random row uses two failures because its outcome is the same in either order.
    /// </summary>
    [Theory]
    [InlineData("sequence", "SS", TaskStatus.Success, "xx")]
    [InlineData("sequence", "SFS", TaskStatus.Failure, "xx.")]
    [InlineData("sequence", "SRS", TaskStatus.Running, "xx.")]
    [InlineData("sequence", "", TaskStatus.Success, "")]
    [InlineData("selector", "FS", TaskStatus.Success, "xx")]
    [InlineData("selector", "FF", TaskStatus.Failure, "xx")]
    [InlineData("selector", "SF", TaskStatus.Success, "x.")]
    [InlineData("selector", "FRS", TaskStatus.Running, "xx.")]
    [InlineData("selector", "", TaskStatus.Failure, "")]
    [InlineData("parallel", "SS", TaskStatus.Success, "xx")]
    [InlineData("parallel", "SRS", TaskStatus.Running, "xxx")]
    [InlineData("parallel", "RF", TaskStatus.Failure, "xx")]
    [InlineData("parallel", "", TaskStatus.Success, "")]
    [InlineData("random", "FF", TaskStatus.Failure, "xx")]
    public void A_composite_combines_its_childrens_statuses(string kind, string statuses, TaskStatus expected, string ticked)
    {
        var children = Children(statuses);
        Task root = kind switch
        {
            "sequence" => new Sequence(children),
            "selector" => new Selector(children),
            "parallel" => new Parallel(children),
            _ => new RandomSelector(children),
        };
        var tree = Tree(root);

        tree.Tick();

        Assert.Equal(expected, tree.ExecutionStatus);
        Assert.Equal(ticked, Ticked(children));
    }

    [Fact]
    public void A_sequence_resumes_at_its_running_child()
    {
        var first = new Scripted("S");
        var second = new Scripted("RRS");
        var tree = Tree(new Sequence(first, second));

        tree.Tick();
        tree.Tick();
        Assert.Equal(TaskStatus.Running, tree.ExecutionStatus);
        tree.Tick();

        Assert.Equal(TaskStatus.Success, tree.ExecutionStatus);
        // The finished first child is not run again while the second is running; the second gets
        // its three updates within one start and ends once.
        Assert.Equal((1, 1), (first.Starts, first.Updates));
        Assert.Equal((1, 3, 1), (second.Starts, second.Updates, second.Ends));
    }

    [Fact]
    public void A_failing_parallel_child_cuts_off_the_running_ones()
    {
        var runner = new Scripted("R");
        var failer = new Scripted("RF");
        var tree = Tree(new Parallel(runner, failer));

        tree.Tick();
        tree.Tick();

        Assert.Equal(TaskStatus.Failure, tree.ExecutionStatus);
        // The runner only ever reports Running, so its one OnEnd must come from the parallel
        // cutting it off when the other child fails on the second tick.
        Assert.Equal(1, runner.Ends);
        Assert.Equal(TaskStatus.Inactive, runner.Status);
        Assert.False(runner.IsRunning);
    }

    [Theory]
    [InlineData("S", TaskStatus.Failure)]
    [InlineData("F", TaskStatus.Success)]
    [InlineData("R", TaskStatus.Running)]
    public void An_inverter_swaps_success_and_failure(string child, TaskStatus expected)
    {
        var tree = Tree(new Inverter(new Scripted(child)));
        tree.Tick();
        Assert.Equal(expected, tree.ExecutionStatus);
    }

    [Fact]
    public void A_repeater_runs_its_child_the_set_number_of_times_one_run_per_tick()
    {
        var child = new Scripted("S");
        var tree = Tree(new Repeater(child, 3));

        tree.Tick();
        tree.Tick();
        // The child has succeeded twice, but the repeater reports Running until the third run is
        // done.
        Assert.Equal(TaskStatus.Running, tree.ExecutionStatus);
        tree.Tick();

        Assert.Equal(TaskStatus.Success, tree.ExecutionStatus);
        Assert.Equal(3, child.Starts);
    }

    [Fact]
    public void A_repeater_forever_never_ends_and_one_that_ends_on_failure_stops_at_the_first()
    {
        var forever = new Scripted("F");
        var a = Tree(new Repeater(forever));
        var failing = new Scripted("SSF");
        var b = Tree(new Repeater(failing, 10) { EndOnFailure = true });

        // The second tree reads S, S, F and fails on the third tick, well short of its ten runs;
        // the two ticks left must not start its child again. The first has no count, so failures
        // do not end it.
        for (var i = 0; i < 5; i++)
        {
            a.Tick();
            b.Tick();
        }

        Assert.Equal(TaskStatus.Running, a.ExecutionStatus);
        Assert.Equal(5, forever.Starts);
        Assert.Equal(TaskStatus.Failure, b.ExecutionStatus);
        Assert.Equal(3, failing.Starts);
    }

    [Theory]
    [InlineData("until-failure", "SSF", TaskStatus.Failure, 3)]
    [InlineData("until-success", "FRFS", TaskStatus.Success, 4)]
    public void Until_decorators_repeat_until_the_child_gives_their_status(string kind, string script, TaskStatus expected, int ticks)
    {
        var child = new Scripted(script);
        Task root = kind == "until-failure" ? new UntilFailure(child) : new UntilSuccess(child);
        var tree = Tree(root);

        // The tick count equals the script's length. For "FRFS" neither F nor R ends the repeat,
        // so three ticks read Running and the fourth gives Success.
        for (var i = 0; i < ticks - 1; i++)
        {
            tree.Tick();
            Assert.Equal(TaskStatus.Running, tree.ExecutionStatus);
        }

        tree.Tick();
        Assert.Equal(expected, tree.ExecutionStatus);
    }

    [Fact]
    public void A_wait_runs_its_scaled_seconds_and_stands_still_in_a_pause()
    {
        var tree = Tree(new Wait(0.5f));

        // At 60 frames a second, half a second is 30 frames: 29 fall just short, the 60 paused
        // ones add nothing, and two more go past the end with a frame to spare for rounding.
        f.Frames(29);
        Assert.Equal(TaskStatus.Running, tree.ExecutionStatus);
        Time.TimeScale = 0f;
        f.Frames(60);
        Assert.Equal(TaskStatus.Running, tree.ExecutionStatus);
        Time.TimeScale = 1f;
        f.Frames(2);
        Assert.Equal(TaskStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void A_random_wait_picks_a_fresh_time_in_its_range_at_every_run()
    {
        var wait = new Wait(1f, 2f);
        var tree = Tree(wait, restart: true);
        var seen = new HashSet<float>();
        // Durations are collected as each run completes; the set drops equal values, so a wait
        // that kept its first pick would count once.
        tree.Completed += (_, _) => seen.Add(wait.Duration);

        // Thirty seconds of runs lasting at most two seconds each make about 15 runs, which leaves
        // slack above the ten asked for.
        f.Frames(60 * 30);

        Assert.True(seen.Count >= 10, $"{seen.Count} runs");
        Assert.All(seen, d => Assert.InRange(d, 1f, 2f));
        Assert.True(seen.Max() - seen.Min() > 0.5f);
    }

    [Fact]
    public void Named_shared_variables_are_one_value_for_every_task_of_the_tree()
    {
        var reader = new IsFlagSet();
        var writer = new SetFlag();
        // The flag starts unset, so the inverter turns the reader's failure into success and lets
        // the sequence reach the writer. The last reader succeeds only if it sees the value just
        // written.
        var tree = Tree(new Sequence(new Inverter(reader), writer, new IsFlagSet()));

        tree.Tick();

        Assert.Equal(TaskStatus.Success, tree.ExecutionStatus);
        Assert.Same(reader.Flag, writer.Flag);
        Assert.Same(tree.Blackboard.Find("flag"), writer.Flag);
        Assert.True(tree.Blackboard.GetValue<bool>("flag"));
        Assert.NotSame(reader.Local, new IsFlagSet().Local);
        bool plain = reader.Flag;
        Assert.True(plain);
    }

    [Fact]
    public void A_blackboard_value_set_before_the_tree_wakes_is_what_the_tasks_read()
    {
        var tree = new GameObject("bot").AddComponent<BehaviorTree>();
        // Set before the root is assigned, so the task must be bound to this existing variable and
        // not keep its own, which nobody has set.
        tree.Blackboard.Set("flag", new SharedBool { Value = true });
        tree.Root = new IsFlagSet();

        tree.Tick();

        Assert.Equal(TaskStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void A_name_shared_by_two_kinds_is_a_wiring_mistake()
    {
        var tree = Tree(new Sequence(new IsFlagSet(), new WrongKind()));
        // Building the tree raises nothing; the clash shows at the first tick.
        Assert.Throws<InvalidOperationException>(tree.Tick);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_finished_tree_starts_over_only_when_asked(bool restart, int runs)
    {
        var task = new Scripted("S");
        var tree = Tree(task, restart);
        var completions = 0;
        tree.Completed += (_, s) => completions += s == TaskStatus.Success ? 1 : 0;

        // Each frame ticks once and the task finishes in one tick, so a restarting tree makes five
        // runs and a plain one stops after the first. A restart calls OnStart again but not
        // OnAwake.
        f.Frames(5);

        Assert.Equal(runs, task.Starts);
        Assert.Equal(runs, completions);
        Assert.Equal(1, task.Awakes);
    }

    [Fact]
    public void A_disabled_tree_does_not_tick_and_cuts_off_its_running_task()
    {
        var task = new Scripted("R");
        var tree = Tree(task);
        f.Frames(3);
        Assert.Equal(3, task.Updates);

        tree.Enabled = false;
        f.Frames(3);
        Assert.Equal(3, task.Updates);
        // The script never finishes by itself, so this end comes from disabling the tree.
        Assert.Equal(1, task.Ends);
        Assert.Equal(TaskStatus.Inactive, tree.ExecutionStatus);

        tree.Enabled = true;
        f.Frames(1);
        // Enabling the tree again starts the task afresh, without waking it a second time.
        Assert.Equal(2, task.Starts);
        Assert.Equal(1, task.Awakes);
    }

    [Fact]
    public void A_tick_interval_spaces_the_ticks_out()
    {
        var task = new Scripted("R");
        var tree = Tree(task);
        tree.TickInterval = 0.1f;

        f.Frames(60);

        // Sixty frames last about a second, which holds ten intervals of 0.1; nine is allowed
        // because frame times need not add up exactly to each interval.
        Assert.InRange(task.Updates, 9, 10);
    }

    [Fact]
    public void A_random_selector_tries_its_children_in_varying_orders()
    {
        var a = new Scripted("S");
        var b = new Scripted("S");
        var tree = Tree(new RandomSelector(a, b), restart: true);

        for (var i = 0; i < 40; i++)
        {
            tree.Tick();
        }

        // Both children succeed at once, so each tick starts only the one tried first and the
        // starts add up to 40. A fixed order would give 0 or 40 for one child, far outside the
        // range below.
        Assert.Equal(40, a.Starts + b.Starts);
        Assert.InRange(a.Starts, 8, 32);
    }

    [Fact]
    public void Ticking_a_tree_allocates_nothing()
    {
        // This tree cannot finish: the repeater has no count, and the random selector never fails.
        // With the flag unset the inverter succeeds; once it is set the inverter fails, but
        // SetFlag still succeeds.
        var tree = Tree(
            new Parallel(
                new Repeater(new Sequence(new Wait(0.01f, 0.05f), new Selector(new Scripted("F"), new Scripted("SRS")))),
                new UntilFailure(new RandomSelector(new Inverter(new IsFlagSet()), new SetFlag()))),
            restart: true);
        // These frames wake and bind the tasks first, so that one-time allocations fall before the
        // measurement.
        f.Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            tree.Tick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Still Running, so the measured ticks went to a live tree and not to a finished one.
        Assert.Equal(TaskStatus.Running, tree.ExecutionStatus);
    }
}
