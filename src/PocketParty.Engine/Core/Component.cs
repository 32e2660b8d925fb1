namespace PocketParty.Engine.Core;

/// <summary>Anything attached to a <see cref="Core.GameObject"/>. Plain components have no lifecycle; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>False once the component or its object has been destroyed. Stale references stay safe to test.</summary>
    public bool IsAlive => !IsDestroyed && gameObject is { IsAlive: true };

    internal bool IsDestroyed { get; set; }

    internal bool IsAwake { get; set; }

    public string Name => gameObject?.Name ?? string.Empty;

    public string Tag => gameObject?.Tag ?? string.Empty;

    public bool CompareTag(string tag) => gameObject is not null && gameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => gameObject = owner;

    internal bool IsAliveObject() => gameObject is not null;

    public T? GetComponent<T>() where T : class => gameObject?.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject?.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject?.GetComponentInParent<T>();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Called by the engine when the component's object wakes. Plain components may hook it.</summary>
    internal virtual void InternalAwake()
    {
    }

    internal virtual void InternalDestroy()
    {
    }
}
