using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// The one-button-per-human popup: button i drives human i and wears the colour of that human's slot. Buttons
/// without an action are switched off and the others spread evenly along the bottom of the screen.
/// </summary>
public sealed class ButtonInputPopup : BasePopup
{
    /// <summary>Centre-to-centre distance of neighbouring buttons, reference units.</summary>
    public const float Spacing = 262f;

    public List<PlayerButton> playerButtons = [];
    public Sprite? arrowIcon;
    public Sprite? wheelIcon;
    public Sprite? windUpIcon;

    private readonly List<Action> bound = [];
    private readonly List<PlayerButton> boundButtons = [];

    /// <summary>At every show: button i in the colour of slot i + 1, as free-for-all rounds seat humans.</summary>
    public override void Init()
    {
        base.Init();
        for (var i = 0; i < playerButtons.Count; i++)
        {
            playerButtons[i].GameObject.SetActive(true);
            playerButtons[i].SetColor(SlotColor((PlayerSlotId)(i + 1)));
        }
    }

    public void SubscribeButton(List<Action> actions) => SubscribeButton(actions, null);

    /// <summary>
    /// Action i goes to button i, tinted with the colour of <paramref name="slots"/>[i] when given (the slot of the
    /// human it drives: in a team round with humans on slots 1 and 4 the second button is slot 4's).
    /// </summary>
    public void SubscribeButton(List<Action> actions, IReadOnlyList<PlayerSlotId>? slots)
    {
        var active = 0;
        for (var i = 0; i < playerButtons.Count; i++)
        {
            var b = playerButtons[i];
            if (i >= actions.Count)
            {
                b.DeActive();
                continue;
            }

            b.Button.OnPress.AddListener(actions[i]);
            bound.Add(actions[i]);
            boundButtons.Add(b);
            if (slots is not null && i < slots.Count)
            {
                b.SetColor(SlotColor(slots[i]));
            }

            active++;
        }

        Arrange(active);
    }

    public void SetIcon(ButtonIconType type)
    {
        var sprite = type switch
        {
            ButtonIconType.WindUp => windUpIcon,
            ButtonIconType.Wheel => wheelIcon,
            ButtonIconType.UpArrow => arrowIcon,
            _ => null,
        };
        foreach (var b in playerButtons)
        {
            b.SetIcon(sprite);
        }
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        ClearBindings();
    }

    protected override void OnDisable() => ClearBindings();

    private static Color SlotColor(PlayerSlotId slot) => SkinColors.GetColor(PlayerEquipment.GetColor(slot));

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

    private void Arrange(int active)
    {
        var slot = 0;
        foreach (var b in playerButtons)
        {
            if (!b.GameObject.ActiveSelf)
            {
                continue;
            }

            var rect = UiObjects.RectOf(b.GameObject);
            rect.AnchoredPosition = new Vector2((slot - ((active - 1) / 2f)) * Spacing, rect.AnchoredPosition.Y);
            slot++;
        }
    }
}
