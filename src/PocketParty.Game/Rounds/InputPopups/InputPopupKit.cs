using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>What the input popups share: the slot colours they tint with, their key caps and their bottom slide.</summary>
public static class InputPopupKit
{
    public static readonly Color CapColor = Color.FromBytes(40, 36, 64);

    /// <summary>The colour a slot wears, from the saved equipment.</summary>
    public static Color SlotColor(PlayerSlotId slot) => SkinColors.GetColor(PlayerEquipment.GetColor(slot));

    /// <summary>
    /// The colour of control <paramref name="index"/>: the slot of the human it drives when the round says which
    /// (team rounds seat humans on any slot), else slot index + 1, as free-for-all rounds seat them.
    /// </summary>
    public static Color ControlColor(int index, IReadOnlyList<PlayerSlotId>? slots) =>
        SlotColor(slots is not null && index < slots.Count ? slots[index] : (PlayerSlotId)(index + 1));

    /// <summary>A dark key cap naming the keyboard stand-in of a control.</summary>
    public static Text KeyCap(RectTransform parent, string caption, Vector2 anchor, Vector2 position, float height = 78f)
    {
        var width = MathF.Max(height, (caption.Length * height * 0.42f) + (height * 0.45f));
        var cap = UiObjects.CreateChild(parent, "KeyCap", anchor, new Vector2(width, height), position);
        var image = cap.GameObject.AddComponent<Image>();
        UiSprites.Panel(image, height * 0.23f);
        image.Color = CapColor;
        image.RaycastTarget = false;
        var text = UiObjects.CreateChild(cap, "Key").GameObject.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = height * 0.56f;
        text.Color = Color.White;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A full-width strip along the bottom that slides up with a little overshoot when the popup shows.</summary>
    public static RectTransform BottomBar(RectTransform root, float height, float centreY)
    {
        var bar = UiObjects.CreateChild(root, "Controls", new Vector2(0.5f, 0f), new Vector2(1080f, height), new Vector2(0f, centreY));
        var slide = bar.GameObject.AddComponent<PopupItemMove>();
        slide.showPos = new Vector3(0f, centreY, 0f);
        slide.hidePos = new Vector3(0f, -height, 0f);
        slide.easeShow = Engine.Tweens.Ease.OutBack;
        slide.timeShow = 0.35f;
        slide.timeHide = 0.25f;
        return bar;
    }

    /// <summary>Spreads the active children of a bar evenly about its centre.</summary>
    public static void Arrange<T>(List<T> controls, float spacing) where T : Component
    {
        var active = 0;
        for (var i = 0; i < controls.Count; i++)
        {
            if (controls[i].GameObject.ActiveSelf)
            {
                active++;
            }
        }

        var slot = 0;
        for (var i = 0; i < controls.Count; i++)
        {
            if (!controls[i].GameObject.ActiveSelf)
            {
                continue;
            }

            var rect = UiObjects.RectOf(controls[i].GameObject);
            rect.AnchoredPosition = new Vector2((slot - ((active - 1) / 2f)) * spacing, rect.AnchoredPosition.Y);
            slot++;
        }
    }
}
