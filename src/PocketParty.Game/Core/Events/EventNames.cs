namespace PocketParty.Game.Core.Events;

/// <summary>Resolves the event names typed into scene adapters. Only an exact, case-sensitive member name counts:
/// no blanks trimmed, no numbers, no comma lists folded into one value.</summary>
public static class EventNames
{
    /// <summary>The event named exactly <paramref name="name"/>; otherwise logs a warning naming the
    /// <paramref name="owner"/> and returns <see cref="EventName.NONE"/>.</summary>
    public static EventName Resolve(string? name, string owner)
    {
        if (!string.IsNullOrEmpty(name) && name != nameof(EventName.NONE) && Enum.IsDefined(typeof(EventName), name))
        {
            return Enum.Parse<EventName>(name);
        }

        Log.Warning($"{owner}: '{name}' is not an event name; nothing registered.");
        return EventName.NONE;
    }
}
