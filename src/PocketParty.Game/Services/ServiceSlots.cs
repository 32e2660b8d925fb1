namespace PocketParty.Game.Services;

/// <summary>
/// The registered instance of each service component, for one running game. The service components expose it
/// through their own static <c>current</c>; keeping it on the engine context means a fresh game starts with none.
/// </summary>
internal static class ServiceSlots
{
    public static T? Get<T>() where T : Behaviour
    {
        var slots = EngineContext.CurrentOrNull?.Services.Get<Slots>();
        return slots is not null && slots.Map.TryGetValue(typeof(T), out var b) && b.IsAlive ? (T)b : null;
    }

    public static void Set<T>(T value) where T : Behaviour
    {
        var ctx = EngineContext.Current;
        var slots = ctx.Services.Get<Slots>();
        if (slots is null)
        {
            slots = new Slots();
            ctx.Services.Set(slots);
        }

        slots.Map[typeof(T)] = value;
    }

    public static void Clear<T>(T value) where T : Behaviour
    {
        var slots = EngineContext.CurrentOrNull?.Services.Get<Slots>();
        if (slots is not null && slots.Map.TryGetValue(typeof(T), out var b) && b == value)
        {
            slots.Map.Remove(typeof(T));
        }
    }

    /// <summary>Claims the slot for a waking component; false when another live one holds it (the caller then destroys its own object).</summary>
    public static bool Claim<T>(T value) where T : Behaviour
    {
        var existing = Get<T>();
        if (existing is not null && existing != value)
        {
            return false;
        }

        Set(value);
        return true;
    }

    private sealed class Slots
    {
        public Dictionary<Type, Behaviour> Map { get; } = [];
    }
}
