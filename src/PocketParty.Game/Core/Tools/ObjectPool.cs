namespace PocketParty.Game.Core.Tools;

/// <summary>
/// Keeps copies of templates for reuse. The game only gives objects back: an object the pool spawned is parked
/// inactive under the "ObjectPool" object with the other copies of its template; anything else is destroyed.
/// </summary>
public static class ObjectPool
{
    public const string PoolObjectName = "ObjectPool";

    private static readonly Dictionary<GameObject, Template> Spawned = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Template, Stack<GameObject>> Pooled = new(ReferenceEqualityComparer.Instance);
    private static GameObject? root;
    private static EngineContext? owner;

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
            owner = ctx;
            Spawned.Clear();
            Pooled.Clear();
            root = null;
        }
    }
}
