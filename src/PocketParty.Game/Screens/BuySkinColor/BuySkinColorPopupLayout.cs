using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BuySkinColor;

/// <summary>A card: the colour as a big glossy swatch on a halo, the price with a coin, and Buy.</summary>
public sealed class BuySkinColorPopupLayout : IPopupLayout
{
    public string TemplateName => "BuySkinColorPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<BuySkinColorPopup>(root, new Vector2(860f, 1060f), tapBackgroundToClose: true, closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;
        BuyLayoutParts.Caption(panel, "New colour", -70f);

        BuyLayoutParts.Halo(panel, new Vector2(470f, 470f), new Vector2(0f, 110f));
        var ring = UiObjects.CreateChild(panel, "Ring", new Vector2(0.5f, 0.5f), new Vector2(340f, 340f), new Vector2(0f, 110f));
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Sprite = PopupSprites.Circle;
        ringImage.Color = Color.White;
        ringImage.RaycastTarget = false;
        var swatch = UiObjects.CreateChild(ring, "ColorImage").Stretch(18f, 18f, 18f, 18f);
        popup.colorImage = swatch.GameObject.AddComponent<Image>();
        popup.colorImage.Sprite = PopupSprites.Circle;
        popup.colorImage.RaycastTarget = false;
        var gloss = UiObjects.CreateChild(swatch, "Gloss", new Vector2(0.5f, 1f), new Vector2(190f, 90f), new Vector2(-30f, -60f));
        var glossImage = gloss.GameObject.AddComponent<Image>();
        glossImage.Sprite = PopupSprites.Circle;
        glossImage.Color = new Color(1f, 1f, 1f, 0.28f);
        glossImage.RaycastTarget = false;

        popup.priceText = BuyLayoutParts.Price(panel, new Vector2(0f, 316f));
        popup.buyButton = BuyLayoutParts.BuyButton<BuyButton>(panel);
    });
}
