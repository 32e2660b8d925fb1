namespace PocketParty.Game.Core.Events;

/// <summary>
/// A publish/subscribe bus: handlers run synchronously in ascending priority, the newest first among equals.
/// The listener table belongs to the dispatcher type; constructing a dispatcher installs a fresh, empty table.
/// </summary>
public class PriorityEventDispatcher<TKey, TPayload, TComparer>
    where TKey : notnull
    where TComparer : IEqualityComparer<TKey>, new()
{
    private static Dictionary<TKey, PriorityList<Listener>> table = new(new TComparer());

    public PriorityEventDispatcher()
    {
        table = new Dictionary<TKey, PriorityList<Listener>>(new TComparer());
    }

    /// <summary>A handler takes the key and the payload. Two handlers are equal when they call the same method on the same object.</summary>
    public delegate void Handler(TKey key, TPayload data);

    /// <summary>While true, dispatches deliver nothing.</summary>
    public bool Paused { get; set; }

    public void AddListener(TKey key, Handler handler, int priority)
    {
        if (!table.TryGetValue(key, out var list))
        {
            list = new PriorityList<Listener>();
            table[key] = list;
        }

        var candidate = new Listener(priority, handler);
        if (list.Contains(candidate))
        {
            PocketParty.Engine.Diagnostics.Log.Warning($"PriorityEventDispatcher::AddListener : ({key}, {handler.Method.DeclaringType?.Name}.{handler.Method.Name}) already added");
            return;
        }

        list.Add(candidate);
    }

    public void RemoveListener(TKey key, Handler handler)
    {
        if (table.TryGetValue(key, out var list))
        {
            list.RemoveAll(l => l.Handler.Equals(handler));
        }
    }

    public void RemoveAllListeners() => table.Clear();

    /// <summary>Calls the key's handlers over a copy of its list. A handler that throws stops the rest, and the sender sees the failure.</summary>
    public void Dispatch(TKey key, TPayload data)
    {
        if (Paused || !table.TryGetValue(key, out var list))
        {
            return;
        }

        foreach (var listener in list.Copy())
        {
            listener.Handler(key, data);
        }
    }

    /// <summary>Number of handlers registered for a key.</summary>
    public int ListenerCount(TKey key) => table.TryGetValue(key, out var list) ? list.Count : 0;

    /// <summary>Self-check of the sorted insertion with 100 random priorities; not run by the game.</summary>
    public static void Test()
    {
        var list = new PriorityList<Listener>();
        var random = new Random();
        var consistent = true;
        for (var i = 0; i < 100; i++)
        {
            list.Add(new Listener(random.Next(0, 200), static (_, _) => { }));
            var ok = list.CheckConsistent();
            consistent &= ok;
            PocketParty.Engine.Diagnostics.Log.Info($"Consistent ? {ok}");
        }

        PocketParty.Engine.Diagnostics.Log.Info($"{consistent} - {list}");
    }

    /// <summary>One registration: a handler and its priority; lower priorities run first.</summary>
    public sealed class Listener(int priority, Handler handler) : IComparable<Listener>
    {
        public int Priority { get; set; } = priority;

        public Handler Handler { get; } = handler;

        public int CompareTo(Listener? other) => other is null ? 1 : Priority - other.Priority;

        public override bool Equals(object? obj) => obj is Listener l && l.Handler.Equals(Handler);

        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        public override string ToString() => $"[Listener: Priority={Priority}]";
    }
}
