/*
 * Connects a bus event to a component member by reflection. Enabling resolves the event name and
 * the member and then subscribes; each event passes its payload, filtered if asked, to the member;
 * disabling unsubscribes. The names are read only on enabling, so later changes to them wait for
 * the next enable.
 */
namespace PocketParty.Game.Core.Events;

/// <summary>Scene adapter: writes each payload of the named event into a field or property of a component.</summary>
public sealed class EventDataBinder : Behaviour
{
    public string eventName = string.Empty;
    public Component? component;
    public string field = string.Empty;
    public StringFilter? formatter = new();
    public bool format;

    private EventName resolved;
    private Member? member;
    /// <summary>
    /// True only while the listener is on the bus. Enabling can stop early on a bad event name,
    /// target or member, and disabling must then remove nothing.
    /// </summary>
    private bool registered;

    protected override void OnEnable()
    {
        resolved = EventNames.Resolve(eventName, $"Event binder on {GameObject.Name}");
        if (resolved == EventName.NONE)
        {
            return;
        }

        if (component is not null && !string.IsNullOrEmpty(field))
        {
            try
            {
                member = new Member(component.GetType(), field, writable: true);
            }
            catch (MissingMemberException ex)
            {
                Log.Error($"Cannot find member: {ex.Message} {ex.StackTrace}");
                return;
            }

            EventDispatcher.Instance.AddListener(resolved, OnEvent, 0);
            registered = true;
        }
        else
        {
            Log.Error("Either the component or the target field is not valid");
        }
    }

    protected override void OnDisable()
    {
        if (registered)
        {
            EventDispatcher.Instance.RemoveListener(resolved, OnEvent);
            registered = false;
        }
    }

    private void OnEvent(EventName key, object? data)
    {
        // The target may be destroyed while this binder is still enabled, so it is checked on each
        // event.
        if (member is null || component is null || !component.IsAlive)
        {
            return;
        }

        if (format && formatter is not null)
        {
            data = formatter.Filter(data);
        }

        member.SetValue(component, data);
    }
}
