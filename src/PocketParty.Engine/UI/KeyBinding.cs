using PocketParty.Engine.Core;
using PocketParty.Engine.Input;

namespace PocketParty.Engine.UI;

/// <summary>
/// Lets a key work a control on its object, so that four people can share one keyboard: the control shows
/// pressed while the key is held, a button clicks when the key goes down, a toggle flips.
/// </summary>
public sealed class KeyBinding : Behaviour
{
    private bool held;

    public Key Key { get; set; }

    protected override void Update()
    {
        if (Key == Key.None)
        {
            return;
        }

        var selectable = GetComponent<Selectable>();
        if (selectable is null || !selectable.IsActiveAndEnabled)
        {
            return;
        }

        var ctx = EngineContext.Current;
        if (ctx.Input.GetKeyDown(Key) && !held)
        {
            held = true;
            selectable.SetHeldByKey(true);
            switch (selectable)
            {
                case Button b:
                    b.Press();
                    break;
                case Toggle t when t.IsInteractable():
                    t.IsOn = !t.IsOn;
                    break;
            }
        }
        else if (held && !ctx.Input.GetKey(Key))
        {
            held = false;
            selectable.SetHeldByKey(false);
        }
    }

    protected override void OnDisable()
    {
        if (held)
        {
            held = false;
            GetComponent<Selectable>()?.SetHeldByKey(false);
        }
    }
}
