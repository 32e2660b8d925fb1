using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// Two sets of four tap zones: columns over the bottom third for horizontal minigames, bands over the lower part of
/// the screen for vertical ones. Each zone is a soft slot-coloured wash with a rounded border, a "TAP" badge and the
/// key cap of its keyboard stand-in (Q, P, Z, M).
/// </summary>
public sealed class TapZonePopupLayout : IPopupLayout
{
    public string TemplateName => "TapZonePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<TapZonePopup>(root, null, dim: false);
        var popup = parts.Popup;

        var horizontal = UiObjects.CreateChild(parts.Root, "Horizontal");
        horizontal.AnchorMin = Vector2.Zero;
        horizontal.AnchorMax = new Vector2(1f, 0.3f);
        horizontal.OffsetMin = new Vector2(10f, 20f);
        horizontal.OffsetMax = new Vector2(-10f, 0f);
        var vertical = UiObjects.CreateChild(parts.Root, "Vertical");
        vertical.AnchorMin = Vector2.Zero;
        vertical.AnchorMax = new Vector2(1f, 0.56f);
        vertical.OffsetMin = new Vector2(10f, 20f);
        vertical.OffsetMax = new Vector2(-10f, 0f);
        for (var i = 0; i < 4; i++)
        {
            popup.horizontalTapZones.Add(Zone(horizontal, i, true));
            popup.verticalTapZones.Add(Zone(vertical, i, false));
        }

        // Both sets wait out of sight: they overlap, and only the minigame's own set comes out when it subscribes.
        horizontal.GameObject.SetActive(false);
        vertical.GameObject.SetActive(false);
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static TapZone Zone(RectTransform parent, int index, bool horizontal)
    {
        var rect = UiObjects.CreateChild(parent, $"TapZone{index + 1}");
        var from = index / 4f;
        var to = (index + 1) / 4f;
        rect.AnchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, 1f - to);
        rect.AnchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, 1f - from);
        rect.OffsetMin = new Vector2(10f, 10f);
        rect.OffsetMax = new Vector2(-10f, -10f);

        var fill = rect.GameObject.AddComponent<Image>();
        UiSprites.Panel(fill, 44f);
        var frame = UiObjects.CreateChild(rect, "Frame").GameObject.AddComponent<Image>();
        UiSprites.Sliced(frame, UiSprites.RoundedFrame(10), 44f);
        frame.RaycastTarget = false;

        var badgeRect = UiObjects.CreateChild(rect, "Badge", new Vector2(0.5f, 0.5f), new Vector2(200f, 96f), Vector2.Zero);
        var badge = badgeRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(badge, 96f);
        badge.RaycastTarget = false;
        var label = UiObjects.CreateChild(badgeRect, "Label").GameObject.AddComponent<Text>();
        label.Value = "TAP";
        label.FontSize = 56f;
        label.Color = Color.White;
        label.ShadowOffset = new Vector2(0f, -4f);
        label.RaycastTarget = false;

        var button = rect.GameObject.AddComponent<Button>();
        button.PressedScale = 0.97f;
        var key = ControlKeys.ButtonKey(index);
        if (key is { } k)
        {
            rect.GameObject.AddComponent<KeyBinding>().Key = k;
            InputPopupKit.KeyCap(rect, ControlKeys.Label(k), new Vector2(1f, 1f), new Vector2(-52f, -48f), 70f);
        }

        var zone = rect.GameObject.AddComponent<TapZone>();
        zone.rectTransform = rect;
        zone.fill = fill;
        zone.frame = frame;
        zone.badge = badge;
        return zone;
    }
}
