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
        if (!table.TryGetValue(key, out var list))
        {
            return;
        }

        // A plain loop rather than a predicate: components remove their handlers at every disable, pooled ones
        // many times a round, and a capturing lambda would allocate each time.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Handler.Equals(handler))
            {
                list.RemoveAt(i);
            }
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

        // The copy lives in a rented array: dispatches are frequent and handlers may add or remove listeners.
        var count = list.Count;
        var copy = System.Buffers.ArrayPool<Listener>.Shared.Rent(count);
        try
        {
            list.CopyTo(copy);
            for (var i = 0; i < count; i++)
            {
                copy[i].Handler(key, data);
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<Listener>.Shared.Return(copy);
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

    /// <summary>
    /// One registration: a handler and its priority; lower priorities run first. A value, so that adding a listener
    /// (components do it at every enable) costs no object of its own.
    /// </summary>
    public readonly struct Listener(int priority, Handler handler) : IComparable<Listener>, IEquatable<Listener>
    {
        public int Priority { get; } = priority;

        public Handler Handler { get; } = handler;

        public int CompareTo(Listener other) => Priority - other.Priority;

        /// <summary>Equal when the handlers are (same method on the same object), whatever the priority.</summary>
        public bool Equals(Listener other) => other.Handler is not null && other.Handler.Equals(Handler);

        public override bool Equals(object? obj) => obj is Listener l && Equals(l);

        public override int GetHashCode() => Handler?.GetHashCode() ?? 0;

        public override string ToString() => $"[Listener: Priority={Priority}]";
    }
}
