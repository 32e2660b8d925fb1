/*
 * Forwards a named bus event to callbacks bound in the scene, subscribed only while enabled. The
 * payload is dropped, so handlers learn that the event happened but not its data.
 */
namespace PocketParty.Game.Core.Events;

/// <summary>Scene adapter: fires the callbacks bound on it whenever the named event is dispatched.</summary>
public sealed class EventListener : Behaviour
{
    public string eventName = string.Empty;

    public SceneEvent handler = new();

    /// <summary>
    /// Set on enabling and reused on disabling, so the same key is removed even if eventName
    /// changed in between; NONE means nothing was subscribed.
    /// </summary>
    private EventName eventType;

    protected override void OnEnable()
    {
        eventType = EventNames.Resolve(eventName, $"Event listener on {GameObject.Name}");
        if (eventType != EventName.NONE)
        {
            EventDispatcher.Instance.AddListener(eventType, OnEvent, 0);
        }
    }

    protected override void OnDisable()
    {
        if (eventType != EventName.NONE)
        {
            EventDispatcher.Instance.RemoveListener(eventType, OnEvent);
        }
    }

    private void OnEvent(EventName key, object? data) => handler.Invoke();
}
