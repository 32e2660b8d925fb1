using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// The turn-based controls: left, right and pump for the one human whose turn it is, all three in that human's
/// slot colour. The round subscribes afresh for each turn; hiding the popup drops every action.
/// </summary>
public sealed class ButtonInputLeftRightPopup : BasePopup
{
    public PlayerButton? buttonLeft;
    public PlayerButton? buttonRight;
    public PlayerButton? buttonPump;
    public Sprite? arrowIcon;
    public Sprite? wheelIcon;

    private readonly List<Action> bound = [];
    private readonly List<PlayerButton> boundButtons = [];

    public void SetupButton(PlayerSlotId slot)
    {
        var color = InputPopupKit.SlotColor(slot);
        buttonLeft?.SetColor(color);
        buttonRight?.SetColor(color);
        buttonPump?.SetColor(color);
    }

    public void SubscribeButton(Action? left, Action? right, Action? pump)
    {
        Bind(buttonLeft, left);
        Bind(buttonRight, right);
        Bind(buttonPump, pump);
    }

    /// <summary>Drops every action bound so far, so that the next turn's human gets the buttons to itself.</summary>
    public void UnsubscribeAll() => ClearBindings();

    public void SetInteractableLeft(bool value) => SetInteractable(buttonLeft, value);

    public void SetInteractableRight(bool value) => SetInteractable(buttonRight, value);

    /// <summary>A side that cannot move now fades, so the turn taker sees at once which way is open.</summary>
    private static void SetInteractable(PlayerButton? button, bool value)
    {
        if (button is null)
        {
            return;
        }

        button.SetButtonInteractable(value);
        if (button.GetComponent<Engine.UI.CanvasGroup>() is { } group)
        {
            group.Alpha = value ? 1f : 0.4f;
        }
    }

    /// <summary>The arrows and the pump keep their own icons.</summary>
    public void SetIcon(ButtonIconType type)
    {
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        ClearBindings();
    }

    protected override void OnDisable()
    {
        ClearBindings();
        base.OnDisable();
    }

    private void Bind(PlayerButton? button, Action? action)
    {
        if (button is null || action is null)
        {
            return;
        }

        button.Button.OnPress.AddListener(action);
        bound.Add(action);
        boundButtons.Add(button);
    }

    private void ClearBindings()
    {
        for (var i = 0; i < bound.Count; i++)
        {
            if (boundButtons[i].IsAlive)
            {
                boundButtons[i].Button.OnPress.RemoveListener(bound[i]);
            }
        }

        bound.Clear();
        boundButtons.Clear();
    }
}
