/*
 * Keys each service by the type argument, not its runtime type, so one set under an interface is
 * found only through that interface.
 */
namespace PocketParty.Engine.Core;

/// <summary>A typed registry of the context's services: one instance per type.</summary>
public sealed class ServiceBag
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>
    /// Setting a type again replaces the earlier service.
    /// </summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered on this engine context.");

    public bool Remove<T>() where T : class => services.Remove(typeof(T));
}
