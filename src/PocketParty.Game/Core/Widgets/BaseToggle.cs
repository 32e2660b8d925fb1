/*
 * Connects a toggle's value changes to a virtual method between enable and disable, so subclasses
 * such as SmoothToggle react by overriding it and calling the base for the click.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Core.Widgets;

/// <summary>Base of the switches: the value change is hooked while enabled, and every change clicks.</summary>
public class BaseToggle : Behaviour
{
    private readonly Action<bool> handler;
    private Toggle? toggle;
    private bool hooked;

    public BaseToggle()
    {
        handler = ListenerMethod;
    }

    /// <summary>
    /// A cached toggle that is no longer alive is looked up again; a failed lookup is retried on
    /// the next read.
    /// </summary>
    public Toggle? Toggle => toggle is { IsAlive: true } ? toggle : toggle = GetComponent<Toggle>();

    protected override void OnEnable()
    {
        var t = Toggle;
        if (t is null)
        {
            Log.Warning($"{GetType().Name} on {Name} has no toggle to listen to");
            return;
        }

        // The flag keeps one listener per enabled period, so one change gives one click.
        if (!hooked)
        {
            t.OnValueChanged.AddListener(handler);
            hooked = true;
        }
    }

    protected override void OnDisable()
    {
        if (hooked)
        {
            Toggle?.OnValueChanged.RemoveListener(handler);
            hooked = false;
        }
    }

    public virtual void ListenerMethod(bool value) => UiFeedback.Click();
}
