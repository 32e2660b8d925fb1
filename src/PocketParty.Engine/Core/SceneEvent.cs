namespace PocketParty.Engine.Core;

/// <summary>Callbacks bound to an object in its scene or template (a button's click, an event listener's response).</summary>
public sealed class SceneEvent
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveListener(Action action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener, in the order added, over a copy so listeners may change the list.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0)
        {
            return;
        }

        foreach (var a in listeners.ToArray())
        {
            a();
        }
    }
}

/// <summary>Scene-bound callbacks with one argument.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public void AddListener(Action<T> action) => listeners.Add(action);

    public void RemoveListener(Action<T> action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        if (listeners.Count == 0)
        {
            return;
        }

        foreach (var a in listeners.ToArray())
        {
            a(value);
        }
    }
}
