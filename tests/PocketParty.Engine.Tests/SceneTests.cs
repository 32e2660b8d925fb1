/*
 * Tests scene loading through the context's scene manager: a scene is registered with a builder,
 * LoadSceneAsync returns an operation, and frames move the build forward. Builders that yield
 * progress can be spread over frames, while a plain action builds in one go. Objects under
 * construction stay asleep, and the old scene stays alive, until the operation is allowed to
 * activate.
 */
namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class SceneTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Records whether Awake has run, which tells a merely built object from an activated one.
    /// </summary>
    private sealed class Marker : Behaviour
    {
        public bool Awoken;

        protected override void Awake() => Awoken = true;
    }

    /// <summary>
    /// Creates one root object per step and yields the finished share: 0.25, 0.5, 0.75 and 1 for
    /// four steps. As an iterator it does nothing until the loader advances it.
    /// </summary>
    private static IEnumerable<float> BuildInSteps(Scenes.Scene scene, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            new GameObject($"part {i}").AddComponent<Marker>();
            yield return (i + 1f) / steps;
        }
    }

    [Fact]
    public void An_async_load_reports_progress_holds_activation_and_replaces_the_scene()
    {
        var scenes = f.Context.Scenes;
        scenes.Register("Big", s => BuildInSteps(s, 4));
        var old = new GameObject("old");
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);

        var op = scenes.LoadSceneAsync("Big")!;
        op.AllowSceneActivation = false;
        var completed = 0;
        op.Completed += _ => completed++;
        Assert.Equal(0f, op.Progress);

        f.Frames(3);
        // The builder has reported 1, but progress is held at 0.9 while activation is not allowed.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.True(old.IsAlive);
        Assert.Equal(0, scenes.ActiveScene.Name == "Big" ? 1 : 0);

        op.AllowSceneActivation = true;
        f.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Big", scenes.ActiveScene.Name);
        Assert.False(old.IsAlive);
        Assert.True(kept.IsAlive);
        // Only the four built parts count as roots; the kept object lives on outside the new
        // scene.
        Assert.Equal(4, scenes.ActiveScene.RootCount);
        Assert.True(scenes.ActiveScene.GetRoot(0).GetComponent<Marker>()!.Awoken);
    }

    [Fact]
    public void Objects_of_a_scene_being_built_sleep_until_it_activates()
    {
        Marker? seen = null;
        f.Context.Scenes.Register("Lazy", s =>
        {
            seen = new GameObject("m").AddComponent<Marker>();
        });
        f.Context.Scenes.LoadSceneAsync("Lazy")!.AllowSceneActivation = false;
        f.Frames(2);
        // A non-null marker proves the builder ran, so the false flag means Awake was held back,
        // not that nothing was built.
        Assert.False(seen!.Awoken);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_gives_none()
    {
        Assert.Null(f.Context.Scenes.LoadSceneAsync("Nowhere"));
        Assert.True(f.Logs.Contains("Nowhere", Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_build_that_spreads_its_work_keeps_each_frame_within_budget()
    {
        f.Context.Scenes.Register("Slow", SlowBuild);
        var op = f.Context.Scenes.LoadSceneAsync("Slow")!;
        var frames = 0;
        while (!op.IsDone && frames < 100)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            f.Frames(1);
            Assert.True(watch.Elapsed.TotalMilliseconds < 40, $"frame took {watch.Elapsed.TotalMilliseconds} ms");
            frames++;
        }

        Assert.True(op.IsDone);
        // Ten sleeps of at least 3 ms make 30 ms or more of work, which must not be squeezed into
        // one or two frames.
        Assert.True(frames > 2, "the work was spread over several frames");
    }

    private static IEnumerable<float> SlowBuild(Scenes.Scene scene)
    {
        for (var i = 0; i < 10; i++)
        {
            Thread.Sleep(3);
            yield return i / 10f;
        }
    }
}
