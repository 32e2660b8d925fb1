using PocketParty.Engine.Scenes;

namespace PocketParty.Game.Core.Tools;

/// <summary>
/// Keeps copies of templates for reuse. An object the pool spawned is parked, when given back, inactive under the
/// "ObjectPool" object with the other copies of its template; anything else given back is destroyed. Copies out
/// in a scene die with it when it unloads; the pool forgets them as soon as the next scene is active, so a game of
/// many rounds does not pile up records of long-gone objects.
/// </summary>
public static class ObjectPool
{
    public const string PoolObjectName = "ObjectPool";

    private static readonly Dictionary<GameObject, Template> Spawned = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Template, Stack<GameObject>> Pooled = new(ReferenceEqualityComparer.Instance);
    private static readonly List<GameObject> Dead = [];
    private static readonly Stack<GameObject> Survivors = new();
    private static readonly Action<Scene> SceneActivated = _ => ForgetDead();
    private static GameObject? root;
    private static EngineContext? owner;

    /// <summary>Copies out of the pool (spawned and not given back) that it still keeps a record of.</summary>
    public static int SpawnedCount
    {
        get
        {
            EnsureContext();
            return Spawned.Count;
        }
    }

    /// <summary>A copy of <paramref name="template"/>, reused from the pool when one is parked there.</summary>
    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        EnsureContext();
        if (Pooled.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (!go.IsAlive)
                {
                    continue;
                }

                go.Transform.SetParent(parent, false);
                go.Transform.SetPositionAndRotation(position, rotation);
                go.SetActive(true);
                Spawned[go] = template;
                return go;
            }
        }

        var made = GameObject.Instantiate(template, position, rotation, parent);
        Spawned[made] = template;
        return made;
    }

    /// <summary>Parks an object the pool spawned; destroys (and logs) anything else.</summary>
    public static void Recycle(GameObject? obj)
    {
        if (obj is null || !obj.IsAlive)
        {
            return;
        }

        EnsureContext();
        if (!Spawned.Remove(obj, out var template))
        {
            Log.Info("Destroy" + obj);
            GameObject.Destroy(obj);
            return;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(Root().Transform, false);
        if (!Pooled.TryGetValue(template, out var stack))
        {
            stack = new Stack<GameObject>();
            Pooled[template] = stack;
        }

        stack.Push(obj);
    }

    /// <summary>
    /// Makes sure at least <paramref name="count"/> copies of <paramref name="template"/> are parked, so a round
    /// builds its effects and obstacles while it sets up instead of in the middle of play.
    /// </summary>
    public static void Prewarm(Template? template, int count)
    {
        if (template is null)
        {
            return;
        }

        EnsureContext();
        var parked = CountPooled(template);
        for (var i = parked; i < count; i++)
        {
            var go = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, Root().Transform);
            Spawned[go] = template;
            Recycle(go);
        }
    }

    /// <summary>
    /// Drops the records of copies that no longer exist: those out in a scene that has unloaded (or destroyed by
    /// hand) and parked ones destroyed behind the pool's back. Runs by itself whenever a scene becomes active.
    /// </summary>
    public static void ForgetDead()
    {
        if (!ReferenceEquals(owner, EngineContext.Current))
        {
            return;
        }

        foreach (var go in Spawned.Keys)
        {
            if (!go.IsAlive)
            {
                Dead.Add(go);
            }
        }

        foreach (var go in Dead)
        {
            Spawned.Remove(go);
        }

        Dead.Clear();
        foreach (var stack in Pooled.Values)
        {
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (go.IsAlive)
                {
                    Survivors.Push(go);
                }
            }

            // Back in the order they were parked.
            while (Survivors.Count > 0)
            {
                stack.Push(Survivors.Pop());
            }
        }
    }

    /// <summary>How many copies of <paramref name="template"/> are parked.</summary>
    public static int CountPooled(Template template) => Pooled.TryGetValue(template, out var s) ? s.Count : 0;

    private static GameObject Root()
    {
        if (root is null || !root.IsAlive)
        {
            root = new GameObject(PoolObjectName);
            GameObject.DontDestroyOnLoad(root);
        }

        return root;
    }

    /// <summary>The pool belongs to one running game; a new game (each test builds one) starts with an empty pool.</summary>
    private static void EnsureContext()
    {
        var ctx = EngineContext.Current;
        if (!ReferenceEquals(owner, ctx))
        {
            if (owner is not null)
            {
                owner.Scenes.SceneActivated -= SceneActivated;
            }

            owner = ctx;
            Spawned.Clear();
            Pooled.Clear();
            root = null;
            ctx.Scenes.SceneActivated += SceneActivated;
        }
    }
}
