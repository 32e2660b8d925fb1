using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Core.Widgets;

/// <summary>
/// Base of every popup button: the click is hooked while the component is enabled (so each click runs the handler
/// once) and every click plays the interface click and the selection haptic. Subclasses override
/// <see cref="OnClickListenerMethod"/>, call the base first, then do their own action.
/// </summary>
public class BaseButton : Behaviour
{
    private readonly Action handler;
    private Button? button;
    private bool hooked;

    public BaseButton()
    {
        handler = OnClickListenerMethod;
    }

    /// <summary>The button of this object, found on first use.</summary>
    public Button? Button => button is { IsAlive: true } ? button : button = GetComponent<Button>();

    protected override void OnEnable()
    {
        var b = Button;
        if (b is null)
        {
            Log.Warning($"{GetType().Name} on {Name} has no button to listen to");
            return;
        }

        if (!hooked)
        {
            b.OnClick.AddListener(handler);
            hooked = true;
        }
    }

    protected override void OnDisable()
    {
        if (hooked)
        {
            Button?.OnClick.RemoveListener(handler);
            hooked = false;
        }
    }

    public virtual void OnClickListenerMethod() => UiFeedback.Click();
}
