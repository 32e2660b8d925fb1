namespace PocketParty.Engine.Core;

/// <summary>Callbacks bound to an object in its scene or template (a button's click, an event listener's response).</summary>
public sealed class SceneEvent
{
    private readonly List<Action> listeners = [];

    // The list as it was at the last change, shared by every call until the next change: calls iterate a stable
    // copy (listeners may add or remove during a call) without copying at each press.
    private Action[]? snapshot;

    public int Count => listeners.Count;

    public void AddListener(Action action)
    {
        listeners.Add(action);
        snapshot = null;
    }

    public void RemoveListener(Action action)
    {
        if (listeners.Remove(action))
        {
            snapshot = null;
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Calls every listener, in the order added, over a copy so listeners may change the list.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0)
        {
            return;
        }

        var calls = snapshot ??= listeners.ToArray();
        foreach (var a in calls)
        {
            a();
        }
    }
}

/// <summary>Scene-bound callbacks with one argument.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[]? snapshot;

    public int Count => listeners.Count;

    public void AddListener(Action<T> action)
    {
        listeners.Add(action);
        snapshot = null;
    }

    public void RemoveListener(Action<T> action)
    {
        if (listeners.Remove(action))
        {
            snapshot = null;
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public void Invoke(T value)
    {
        if (listeners.Count == 0)
        {
            return;
        }

        var calls = snapshot ??= listeners.ToArray();
        foreach (var a in calls)
        {
            a(value);
        }
    }
}
