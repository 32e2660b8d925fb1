using PocketParty.Engine.UI;
using PocketParty.Game.Screens.Common.Icons;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The common skeleton of a popup, so that every popup looks and moves alike: a dim background that fades in,
/// a rounded card with a soft shadow that pops in with a little overshoot, an optional round close button, and
/// the raycast shield as the last child. Layouts build their content into <see cref="PopupParts{T}.Panel"/>.
/// </summary>
public static class PopupLayoutKit
{
    public static readonly Color DimColor = new(0.05f, 0.04f, 0.12f, 0.62f);
    public static readonly Color PanelColor = new(1f, 0.98f, 0.94f);
    public static readonly Color CloseColor = new(0.95f, 0.33f, 0.36f);

    /// <param name="root">The popup template's root object.</param>
    /// <param name="panelSize">Card size in reference units; none for a full-screen popup without a card.</param>
    /// <param name="dim">Whether a dimmed background sits behind the card.</param>
    /// <param name="tapBackgroundToClose">Whether a tap on the dim background closes the popup.</param>
    /// <param name="closeButton">Whether the card gets a round close button at its top right corner.</param>
    public static PopupParts<T> Build<T>(GameObject root, Vector2? panelSize, bool dim = true, bool tapBackgroundToClose = false, bool closeButton = false)
        where T : BasePopup, new()
    {
        var rootRect = UiObjects.RectOf(root).Stretch();
        var popup = root.AddComponent<T>();
        root.AddComponent<PopupAnimationControl>();

        Image? dimImage = null;
        if (dim)
        {
            var dimRect = UiObjects.CreateChild(rootRect, "Dim");
            dimImage = dimRect.GameObject.AddComponent<Image>();
            dimImage.Color = DimColor;
            var fade = dimRect.GameObject.AddComponent<PopupItemFade>();
            fade.showAlpha = DimColor.a;
            fade.hideAlpha = 0f;
            fade.timeShow = 0.25f;
            fade.timeHide = 0.2f;
            if (tapBackgroundToClose)
            {
                var tap = dimRect.GameObject.AddComponent<Button>();
                tap.PressedScale = 1f;
                tap.TintTransition = false;
                popup.tapToCloseButton = tap;
            }
        }

        RectTransform? panel = null;
        Button? close = null;
        if (panelSize is { } size)
        {
            var card = UiObjects.CreateChild(rootRect, "Card", new Vector2(0.5f, 0.5f), size, Vector2.Zero);
            var scale = card.GameObject.AddComponent<PopupItemScale>();
            scale.hideScale = new Vector3(0.7f, 0.7f, 1f);
            scale.timeShow = 0.35f;
            scale.timeHide = 0.2f;

            var shadow = UiObjects.CreateChild(card, "Shadow").Stretch(-22f, -22f, -14f, -34f);
            var shadowImage = shadow.GameObject.AddComponent<Image>();
            shadowImage.Sprite = PopupSprites.SoftShadow;
            shadowImage.Type = ImageType.Sliced;
            shadowImage.Color = new Color(0f, 0f, 0f, 0.35f);
            shadowImage.RaycastTarget = false;

            panel = UiObjects.CreateChild(card, "Panel");
            var panelImage = panel.GameObject.AddComponent<Image>();
            panelImage.Sprite = PopupSprites.RoundedPanel;
            panelImage.Type = ImageType.Sliced;
            panelImage.Color = PanelColor;

            if (closeButton)
            {
                close = RoundButton(card, "Close", string.Empty, CloseColor, new Vector2(1f, 1f), new Vector2(-18f, -18f));
                var cross = UiObjects.CreateChild(close.Transform, "Cross").Stretch(34f, 34f, 34f, 34f).GameObject.AddComponent<Image>();
                cross.Sprite = ScreenIcons.Cross;
                cross.RaycastTarget = false;
                popup.closeButton = close;
            }
        }

        var shield = UiObjects.CreateChild(rootRect, "RaycastShield");
        var shieldImage = shield.GameObject.AddComponent<Image>();
        shieldImage.Color = Color.Clear;
        shield.GameObject.SetActive(false);
        popup.raycastShield = shield.GameObject;

        return new PopupParts<T>
        {
            Popup = popup,
            Root = rootRect,
            Dim = dimImage,
            Panel = panel,
            CloseButton = close,
            Shield = shield.GameObject,
        };
    }

    /// <summary>
    /// How wide a centred title may be on a card of this width without running under the close button, which
    /// sits inside the top right corner and reaches 138 units into the card (plus a small gap).
    /// </summary>
    public static float TitleWidth(float panelWidth, float wanted) => MathF.Min(wanted, panelWidth - (2f * 150f));

    /// <summary>A round button with a bold label, as big as a fingertip (120 reference units).</summary>
    public static Button RoundButton(RectTransform parent, string name, string label, Color color, Vector2 anchor, Vector2 position, float size = 120f)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, new Vector2(size, size), position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Circle;
        image.Color = color;
        var button = rect.GameObject.AddComponent<Button>();
        var text = UiObjects.CreateChild(rect, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = size * 0.45f;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>A wide pill button with a label: the main action of a card.</summary>
    public static Button PillButton(RectTransform parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.RoundedPanel;
        image.Type = ImageType.Sliced;
        image.Color = color;
        var button = rect.GameObject.AddComponent<Button>();
        var text = UiObjects.CreateChild(rect, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = MathF.Min(64f, size.Y * 0.45f);
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -4f);
        text.RaycastTarget = false;
        return button;
    }
}
