namespace PocketParty.Game.Core.Framework;

/// <summary>The registered singleton of each type, for one running game.</summary>
internal sealed class SingletonRegistry
{
    private readonly Dictionary<Type, Behaviour> instances = [];

    public T? Get<T>() where T : Behaviour => instances.TryGetValue(typeof(T), out var b) && b.IsAlive ? (T)b : null;

    public void Set<T>(T value) where T : Behaviour => instances[typeof(T)] = value;

    public void Clear<T>() where T : Behaviour => instances.Remove(typeof(T));
}
