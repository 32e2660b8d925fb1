namespace PocketParty.Game.Core.Framework;

/// <summary>
/// Base of every manager and per-scene controller: the first instance to wake registers itself; a later duplicate
/// destroys its own object. <see cref="Instance"/> never searches and never creates, so it may be none.
/// Registrations belong to the running game, so a fresh game starts with none.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly object _lock = new();

    /// <summary>Keep the registered instance's object across scene loads (set on the scene object).</summary>
    public bool IsDontDestroyOnLoad { get; set; }

    /// <summary>The last waking instance's keep-across-loads flag.</summary>
    protected static bool INeedDontDestroy { get; set; }

    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                return Registry()?.Get<T>();
            }
        }
    }

    protected static T? instance
    {
        get => Instance;
        set
        {
            var registry = Registry();
            if (registry is null)
            {
                return;
            }

            if (value is null)
            {
                registry.Clear<T>();
            }
            else
            {
                registry.Set(value);
            }
        }
    }

    protected override void Awake()
    {
        INeedDontDestroy = IsDontDestroyOnLoad;
        var current = instance;
        if (current is null || !current.IsAlive)
        {
            instance = (T)this;
            if (INeedDontDestroy)
            {
                GameObject.DontDestroyOnLoad(GameObject);
            }
        }
        else if (current != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static SingletonRegistry? Registry()
    {
        var ctx = EngineContext.CurrentOrNull;
        if (ctx is null)
        {
            return null;
        }

        var registry = ctx.Services.Get<SingletonRegistry>();
        if (registry is null)
        {
            registry = new SingletonRegistry();
            ctx.Services.Set(registry);
        }

        return registry;
    }
}
