/*
 * Builds the template of the skin sale card. The callback given to Template.Of lays the panel out
 * from its caption down to the button, and along the way stores the title, model, price and button
 * in the popup's fields, which BuySkinPopup.Init later fills from the skin on sale.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BuySkin;

/// <summary>A tall card: the skin's name, the model dancing on a warm halo, the price with a coin, and Buy.</summary>
public sealed class BuySkinPopupLayout : IPopupLayout
{
    public string TemplateName => "BuySkinPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<BuySkinPopup>(root, new Vector2(860f, 1240f), tapBackgroundToClose: true, closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;
        BuyLayoutParts.Caption(panel, "New skin", -60f);
        // Starts empty because the name depends on the skin: Init writes the upper-cased id here.
        popup.titleText = ScreenKit.Label(panel, "Title", string.Empty, new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(0f, -150f), 88f, ScreenKit.BackdropDeep);

        BuyLayoutParts.Halo(panel, new Vector2(520f, 520f), new Vector2(0f, 100f));
        var model = UiObjects.CreateChild(panel, "UIPlayer", new Vector2(0.5f, 0.5f), new Vector2(600f, 600f), new Vector2(0f, 90f));
        // The popup keeps the preview's Player, since Init sets skin, dance and colour through it.
        popup.uiPlayer = model.GameObject.AddComponent<PreviewModel>().Player;

        popup.priceText = BuyLayoutParts.Price(panel, new Vector2(0f, 316f));
        popup.buyButton = BuyLayoutParts.BuyButton<BuyButton>(panel);
    });
}
