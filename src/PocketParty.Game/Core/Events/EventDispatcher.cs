namespace PocketParty.Game.Core.Events;

/// <summary>The game's one event bus. Every sender and listener uses <see cref="Instance"/>; each running game has its own.</summary>
public sealed class EventDispatcher : PriorityEventDispatcher<EventName, object?, EventTypeComparer>
{
    public static EventDispatcher Instance
    {
        get
        {
            var services = EngineContext.Current.Services;
            var bus = services.Get<EventDispatcher>();
            if (bus is null)
            {
                bus = new EventDispatcher();
                services.Set(bus);
            }

            return bus;
        }
    }
}
