/*
 * Builds the template of a small card with a message, a coin picture and a number. The build
 * callback creates these objects under the kit's panel and hands both texts to the popup through
 * its fields; no wording or amount is set here.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.LoadingInterAds;

/// <summary>A small card: "ad coming up" and the bonus coins with a coin.</summary>
public sealed class LoadingInterAdsPopupLayout : IPopupLayout
{
    public string TemplateName => "LoadingInterAdsPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<LoadingInterAdsPopup>(root, new Vector2(640f, 460f));
        var popup = parts.Popup;
        var panel = parts.Panel!;

        var message = UiObjects.CreateChild(panel, "Message", new Vector2(0.5f, 1f), new Vector2(580f, 100f), new Vector2(0f, -90f)).GameObject.AddComponent<Text>();
        message.FontSize = 50f;
        message.Color = new Color(0.25f, 0.22f, 0.35f);
        message.RaycastTarget = false;
        popup.messageText = message;

        var coin = UiObjects.CreateChild(panel, "Coin", new Vector2(0.5f, 0.4f), new Vector2(110f, 110f), new Vector2(-110f, 0f)).GameObject.AddComponent<Image>();
        coin.Sprite = PopupSprites.Coin;
        coin.RaycastTarget = false;

        // The number shares the coin's anchor at 40% of the panel height, with offsets of 70 and
        // -110 placing it to the coin's right. Left alignment keeps the first digit beside the
        // coin however long the number is.
        var value = UiObjects.CreateChild(panel, "CoinValue", new Vector2(0.5f, 0.4f), new Vector2(260f, 120f), new Vector2(70f, 0f)).GameObject.AddComponent<Text>();
        value.FontSize = 84f;
        value.Color = new Color(1f, 0.7f, 0.05f);
        value.OutlineWidth = 5f;
        value.OutlineColor = new Color(0.45f, 0.28f, 0.05f);
        value.Alignment = TextAnchor.MiddleLeft;
        value.RaycastTarget = false;
        popup.coinValue = value;
    });
}
