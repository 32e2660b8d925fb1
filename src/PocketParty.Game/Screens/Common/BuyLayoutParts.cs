/*
 * Supplies the caption, halo, price pill and Buy button of the skin and colour cards. The methods
 * keep no state: they create children under the panel they are given, and the caller stores the
 * returned price text and button in its popup. Changing a size or colour here changes both cards.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Common;

/// <summary>The pieces the two buy cards share, so that skins and colours are sold alike.</summary>
public static class BuyLayoutParts
{
    public static readonly Color HaloColor = new(1f, 0.93f, 0.7f);
    public static readonly Color PriceInk = new(0.85f, 0.55f, 0.05f);

    public static Text Caption(RectTransform panel, string term, float top)
    {
        var caption = ScreenKit.Label(panel, "Caption", term, new Vector2(0.5f, 1f), new Vector2(700f, 100f), new Vector2(0f, top), 64f, UiKit.Ink);
        var localized = caption.GameObject.AddComponent<LocalizedText>();
        localized.text = caption;
        // The English text doubles as the localization term, so rewording a caption also changes
        // the key that is looked up.
        localized.term = term;
        return caption;
    }

    public static void Halo(RectTransform panel, Vector2 size, Vector2 pos)
    {
        var halo = UiObjects.CreateChild(panel, "Halo", new Vector2(0.5f, 0.5f), size, pos);
        var image = halo.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Circle;
        image.Color = HaloColor;
        image.RaycastTarget = false;
    }

    /// <summary>A coin and the price, centred together on a soft pill above the button.</summary>
    public static Text Price(RectTransform panel, Vector2 pos)
    {
        var rect = UiObjects.CreateChild(panel, "Price", new Vector2(0.5f, 0f), new Vector2(380f, 116f), pos);
        var bg = UiSprites.Pill(rect.GameObject.AddComponent<Image>(), 116f);
        bg.Color = new Color(1f, 0.95f, 0.8f);
        bg.RaycastTarget = false;
        ScreenKit.Coin(rect, new Vector2(0f, 0.5f), 100f, new Vector2(62f, 0f));
        // The large first inset leaves room for the coin at the pill's left end.
        var textRect = UiObjects.CreateChild(rect, "PriceText").Stretch(120f, 30f, 0f, 0f);
        // The "0" is shown until the popup's Init writes the real price.
        var text = UiKit.Label(textRect, "0", 80f, PriceInk);
        text.ShadowOffset = new Vector2(0f, -4f);
        text.ShadowColor = new Color(0.5f, 0.3f, 0f, 0.25f);
        // With wrapping off, a long price has to stay on one line, so the text may shrink from 80
        // down to 40 to fit.
        text.BestFit = true;
        text.MinSize = 40f;
        text.Wrap = false;
        return text;
    }

    /// <summary>
    /// Generic because each card sells through its own button component, which the popup then
    /// initialises with the record on sale.
    /// </summary>
    public static T BuyButton<T>(RectTransform panel) where T : Behaviour, new()
    {
        var button = ScreenKit.Button<T>(panel, "BuyButton", "Buy", UiKit.Go, new Vector2(0.5f, 0f), new Vector2(560f, 170f), new Vector2(0f, 100f), 76f);
        // A button without a label is returned as it is, with no localized text attached.
        if (ScreenKit.LabelOf(button) is { } label)
        {
            var localized = label.GameObject.AddComponent<LocalizedText>();
            localized.text = label;
            localized.term = "Buy";
        }

        return button;
    }
}
