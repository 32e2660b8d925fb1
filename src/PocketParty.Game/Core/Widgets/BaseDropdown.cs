/*
 * Ties a drop-down's value changes to one virtual method while the component is enabled, and
 * answers pointer presses through a second one; an override of either keeps the click feedback
 * only if it calls the base.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Core.Widgets;

/// <summary>Base of the drop-down lists: a click when the list is pressed open and another when a choice is made.</summary>
public class BaseDropdown : Behaviour, IPointerDownHandler
{
    private readonly Action<int> handler;
    private Dropdown? dropdown;
    private bool hooked;

    public BaseDropdown()
    {
        // Binds to the object's runtime type, so a subclass's override is what the list will call
        // even though this runs in the base constructor.
        handler = ListenerMethod;
    }

    public Dropdown? Dropdown => dropdown is { IsAlive: true } ? dropdown : dropdown = GetComponent<Dropdown>();

    protected override void OnEnable()
    {
        var d = Dropdown;
        if (d is null)
        {
            Log.Warning($"{GetType().Name} on {Name} has no drop-down list to listen to");
            return;
        }

        if (!hooked)
        {
            d.OnValueChanged.AddListener(handler);
            hooked = true;
        }
    }

    protected override void OnDisable()
    {
        if (hooked)
        {
            Dropdown?.OnValueChanged.RemoveListener(handler);
            hooked = false;
        }
    }

    public virtual void ListenerMethod(int value) => UiFeedback.Click();

    public virtual void OnPointerDown(PointerEventData eventData) => UiFeedback.Click();
}
