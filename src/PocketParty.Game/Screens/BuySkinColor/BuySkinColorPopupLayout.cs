/*
 * Builds the template of the colour sale card: a swatch, a character trying the colour on, the
 * price and the button. The callback creates the widgets and stores those that change with the
 * colour in the popup's fields; BuySkinColorPopup.Init later tints and fills them. The decorative
 * images have RaycastTarget off, so they take no pointer hits.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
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

        // The colour as a glossy disc, and the edited slot's character trying it on beside it.
        BuyLayoutParts.Halo(panel, new Vector2(600f, 470f), new Vector2(0f, 110f));
        // The ring is a white disc of 300; the swatch inside is inset by 16 on each side, 268
        // across, so a 16-unit white rim stays visible.
        var ring = UiObjects.CreateChild(panel, "Ring", new Vector2(0.5f, 0.5f), new Vector2(300f, 300f), new Vector2(-120f, 120f));
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Sprite = PopupSprites.Circle;
        ringImage.Color = Color.White;
        ringImage.RaycastTarget = false;
        var swatch = UiObjects.CreateChild(ring, "ColorImage").Stretch(16f, 16f, 16f, 16f);
        // No colour is set here: Init paints it with the skinColor on sale.
        popup.colorImage = swatch.GameObject.AddComponent<Image>();
        popup.colorImage.Sprite = PopupSprites.Circle;
        popup.colorImage.RaycastTarget = false;
        // A child of the swatch, so it moves along with it; at 28% white it lets the colour show
        // through.
        var gloss = UiObjects.CreateChild(swatch, "Gloss", new Vector2(0.5f, 1f), new Vector2(160f, 76f), new Vector2(-24f, -50f));
        var glossImage = gloss.GameObject.AddComponent<Image>();
        glossImage.Sprite = PopupSprites.Circle;
        glossImage.Color = new Color(1f, 1f, 1f, 0.28f);
        glossImage.RaycastTarget = false;

        var plate = UiObjects.CreateChild(panel, "TryOn", new Vector2(0.5f, 0.5f), new Vector2(280f, 280f), new Vector2(140f, 70f));
        var plateImage = plate.GameObject.AddComponent<Image>();
        plateImage.Sprite = PopupSprites.Circle;
        plateImage.Color = new Color(0.93f, 0.94f, 0.99f);
        plateImage.RaycastTarget = false;
        var avatarRect = UiObjects.CreateChild(plate, "UIAvatar").Stretch(20f, 20f, 10f, 30f);
        var avatar = avatarRect.GameObject.AddComponent<UIAvatar>();
        // The avatar is two stacked images of equal size: this one takes the colour on sale, while
        // the base layer created next is left untinted. Init sets both sprites from the edited
        // slot's skin.
        var colourLayer = UiObjects.CreateChild(avatarRect, "ColorLayer").Stretch();
        avatar.colorAvatar = colourLayer.GameObject.AddComponent<Image>();
        avatar.colorAvatar.RaycastTarget = false;
        var baseLayer = UiObjects.CreateChild(avatarRect, "BaseLayer").Stretch();
        avatar.baseAvatar = baseLayer.GameObject.AddComponent<Image>();
        avatar.baseAvatar.RaycastTarget = false;
        popup.tryOnAvatar = avatar;

        popup.priceText = BuyLayoutParts.Price(panel, new Vector2(0f, 316f));
        popup.buyButton = BuyLayoutParts.BuyButton<BuyButton>(panel);
    });
}
