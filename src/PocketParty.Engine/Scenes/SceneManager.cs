using System.Diagnostics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Scenes;

/// <summary>
/// Scenes registered by name with a builder; one active scene at a time plus the kept scene, whose objects
/// survive every load. Loads are asynchronous: building is spread over frames within a time budget.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Real time a load may spend building in one frame.</summary>
    public const double BuildBudgetSeconds = 0.004;

    private readonly EngineContext ctx;
    private readonly Dictionary<string, SceneBuilder> registry = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> queue = new();
    private Scene? buildingScene;

    internal SceneManager(EngineContext ctx)
    {
        this.ctx = ctx;
        Kept = new Scene("DontDestroyOnLoad", activated: true);
        ActiveScene = new Scene("Boot", activated: true);
    }

    /// <summary>The scene that new objects join and whose objects a load replaces.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects kept across loads.</summary>
    public Scene Kept { get; }

    /// <summary>Raised after a scene became active, with the new scene.</summary>
    public event Action<Scene>? SceneActivated;

    public bool IsLoading => queue.Count > 0;

    internal Scene CreationScene => buildingScene ?? ActiveScene;

    public void Register(string name, SceneBuilder builder) => registry[name] = builder;

    /// <summary>Registers a builder that does its work in one go.</summary>
    public void Register(string name, Action<Scene> builder) => registry[name] = s => BuildOnce(builder, s);

    private static IEnumerable<float> BuildOnce(Action<Scene> builder, Scene scene)
    {
        builder(scene);
        yield break;
    }

    public bool IsRegistered(string name) => registry.ContainsKey(name);

    /// <summary>Starts loading a scene; it begins building on the next frame. Unknown names log an error and give none.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!registry.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }

        var op = new SceneLoadOperation(name);
        queue.Enqueue(op);
        return op;
    }

    /// <summary>Loads a scene at once, within this call. For start-up and tests.</summary>
    public void LoadScene(string name)
    {
        if (!registry.ContainsKey(name))
        {
            throw new InvalidOperationException($"Scene '{name}' is not registered.");
        }

        var op = new SceneLoadOperation(name);
        while (!op.IsDone)
        {
            Advance(op, double.MaxValue);
            if (!op.IsDone && !op.AllowSceneActivation)
            {
                throw new InvalidOperationException("A synchronous load cannot hold its activation.");
            }
        }
    }

    /// <summary>Frame step: advances the oldest pending load within the build budget.</summary>
    internal void Tick()
    {
        if (queue.Count == 0)
        {
            return;
        }

        var op = queue.Peek();
        Advance(op, BuildBudgetSeconds);
        if (op.IsDone)
        {
            Dequeue(op);
        }
    }

    private void Dequeue(SceneLoadOperation op)
    {
        if (queue.Count > 0 && queue.Peek() == op)
        {
            queue.Dequeue();
        }
    }

    private void Advance(SceneLoadOperation op, double budget)
    {
        if (!op.Built)
        {
            if (op.Scene is null)
            {
                op.Scene = new Scene(op.SceneName, activated: false);
            }

            var watch = Stopwatch.StartNew();
            buildingScene = op.Scene;
            try
            {
                op.Steps ??= registry[op.SceneName](op.Scene).GetEnumerator();
                while (true)
                {
                    if (!op.Steps!.MoveNext())
                    {
                        op.Built = true;
                        op.Progress = 0.9f;
                        break;
                    }

                    op.Progress = Math.Clamp(op.Steps.Current, 0f, 1f) * 0.9f;
                    if (watch.Elapsed.TotalSeconds >= budget)
                    {
                        break;
                    }
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Building scene '{op.SceneName}'");
                op.Built = true;
                op.Progress = 0.9f;
            }
            finally
            {
                buildingScene = null;
            }

            if (!op.Built)
            {
                return;
            }
        }

        if (op.AllowSceneActivation)
        {
            Activate(op);
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        op.Steps?.Dispose();
        var old = ActiveScene;
        Unload(old);
        var scene = op.Scene!;
        ActiveScene = scene;
        scene.IsActivated = true;
        foreach (var root in scene.GetRootObjects())
        {
            ctx.Objects.RefreshSubtree(root);
        }

        op.Progress = 1f;
        op.IsDone = true;
        SceneActivated?.Invoke(scene);
        op.RaiseCompleted();
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.GetRootObjects())
        {
            ctx.Objects.DestroyNow(root);
        }

        scene.IsLoaded = false;
        scene.IsActivated = false;
    }

    internal void MoveToKept(GameObject root)
    {
        if (root.Scene == Kept)
        {
            return;
        }

        root.SetRootScene(Kept);
        ctx.Objects.RefreshSubtree(root);
    }

    internal GameObject? FindObject(string name) => Find(ActiveScene, name) ?? Find(Kept, name);

    private static GameObject? Find(Scene scene, string name)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            var found = Find(scene.GetRoot(i), name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? Find(GameObject go, string name)
    {
        if (!go.ActiveSelf)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = Find(go.Transform.GetChild(i).GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
