/*
 * Builds the template for the popup that shows a collected reward, and wires the created
 * components into the fields of CollectPopup. Three prize cards share one spot in the middle and
 * three buttons share one spot at the bottom, so only one card and one button are meant to be
 * visible together. The template leaves all six hidden, and CollectPopup.Init switches on the pair
 * that fits the item's type. The wallet has to be built first, because the doubling button takes
 * its transform as the target for flying coins.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;
using static PocketParty.Game.Screens.DailyReward.RewardLayoutParts;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>
/// The prize card: the wallet on its top edge (where coins fly to), then the coins, skin or colour won,
/// with the double-for-an-ad or equip button under it.
/// </summary>
public sealed class CollectPopupLayout : IPopupLayout
{
    private static readonly Color Halo = new(1f, 0.93f, 0.7f);
    private static readonly Color Blue = new(0.25f, 0.55f, 0.95f);

    public string TemplateName => "CollectPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        // Taps on the background do not close this popup, unlike the reward week; the player
        // leaves through the close button or through one of the action buttons, which hide it.
        var parts = PopupLayoutKit.Build<CollectPopup>(root, new Vector2(860f, 1060f), tapBackgroundToClose: false, closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;

        // Must be set before the doubling button is wired below, which reads
        // popup.coinInfor.Transform and would fail on null.
        popup.coinInfor = Counter(panel);

        var title = Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(860f, 700f), 120f), new Vector2(0f, -80f), 78f, RewardLayoutParts.Title);
        Localize(title, "You got");
        // Added before the cards and centred on the same point, (0, 60), so that each card is
        // drawn over it.
        Disc(panel, "Halo", new Vector2(420f, 420f), new Vector2(0f, 60f), Halo);

        // The card object owns both the icon and the amount, so CollectPopup.Init can show or hide
        // them together with one SetActive call on CoinCard.
        var coinCard = UiObjects.CreateChild(panel, "CoinCard", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f), new Vector2(0f, 60f));
        var coinIcon = UiObjects.CreateChild(coinCard, "Coin", new Vector2(0.5f, 0.5f), new Vector2(220f, 220f), new Vector2(0f, 40f));
        var coinImage = coinIcon.GameObject.AddComponent<Image>();
        coinImage.Sprite = PopupSprites.Coin;
        // The picture takes no part in hit testing, so it cannot catch a tap.
        coinImage.RaycastTarget = false;
        popup.coinCard = coinCard.GameObject.AddComponent<CoinCard>();
        // CollectPopup.Init supplies the number through CoinCard.SetCoin; the label has no text of
        // its own here.
        popup.coinCard.coinAmountText = Label(coinCard, "Amount", new Vector2(0.5f, 0f), new Vector2(400f, 100f), new Vector2(0f, 10f), 84f, new Color(0.85f, 0.55f, 0.05f));
        popup.coinCard.coinAmountText.ShadowOffset = new Vector2(0f, -4f);

        var skinCard = UiObjects.CreateChild(panel, "Skin3DCard", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f), new Vector2(0f, 60f));
        popup.skin3DCard = skinCard.GameObject.AddComponent<Skin3DCard>();
        popup.skin3DCard.uiPlayer = Model(skinCard, new Vector2(300f, 400f), new Vector2(0f, 10f), 512);
        // The caption is a child of the card, so it appears and disappears with the skin model and
        // needs no field on the popup.
        Localize(Label(skinCard, "Caption", new Vector2(0.5f, 0f), new Vector2(600f, 70f), new Vector2(0f, -90f), 48f, Ink), "New skin");

        // Same size and position as the skin card, which works because an item has a single type
        // and Init activates one card for it.
        var colourCard = UiObjects.CreateChild(panel, "SkinColor3DCard", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f), new Vector2(0f, 60f));
        popup.skinColor3DCard = colourCard.GameObject.AddComponent<SkinColor3DCard>();
        popup.skinColor3DCard.uiPlayer = Model(colourCard, new Vector2(300f, 400f), new Vector2(0f, 10f), 512);
        Localize(Label(colourCard, "Caption", new Vector2(0.5f, 0f), new Vector2(600f, 70f), new Vector2(0f, -90f), 48f, Ink), "New colour");

        var doubleButton = PopupLayoutKit.PillButton(panel, "MultipleCoin", "Double it", Go, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(560f, 160f));
        // The caption is looked up before the AD tag adds a second Text under this button, so the
        // search cannot return the tag's label.
        Localize(doubleButton.GetComponentInChildren<Text>()!, "Double it");
        // Anchored to the button's top right corner and parented to it, so the tag is hidden
        // whenever the button is.
        var adTag = UiObjects.CreateChild(doubleButton.RectTransform, "AdTag", new Vector2(1f, 1f), new Vector2(110f, 64f), new Vector2(20f, 24f));
        UiSprites.Pill(adTag.GameObject.AddComponent<Image>(), 64f).Color = new Color(1f, 0.45f, 0.3f);
        adTag.GetComponent<Image>()!.RaycastTarget = false;
        Label(adTag, "Label", new Vector2(0.5f, 0.5f), new Vector2(110f, 64f), Vector2.Zero, 36f, Color.White).Value = "AD";
        popup.multipleCoinButton = doubleButton.GameObject.AddComponent<MultipleCoinButton>();
        // After a paid ad, MultipleCoinButton sends its coin effect from itself to this transform,
        // so the coins land on the wallet badge.
        popup.multipleCoinButton.coinTarget = popup.coinInfor.Transform;

        // Both equip buttons and the doubling button use the same anchor, offset and size; making
        // two of them active would stack them.
        var equipSkin = PopupLayoutKit.PillButton(panel, "EquipSkin", "Equip", Blue, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(560f, 160f));
        Localize(equipSkin.GetComponentInChildren<Text>()!, "Equip");
        popup.equipSkinButton = equipSkin.GameObject.AddComponent<EquipSkinButton>();

        var equipColour = PopupLayoutKit.PillButton(panel, "EquipSkinColor", "Equip", Blue, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(560f, 160f));
        Localize(equipColour.GetComponentInChildren<Text>()!, "Equip");
        popup.equipSkinColorButton = equipColour.GameObject.AddComponent<EquipSkinColorButton>();

        // CollectPopup.Init turns on one card and its button. For a missing item, or a type its
        // switch does not handle, all six stay hidden.
        foreach (var hidden in new[] { coinCard.GameObject, skinCard.GameObject, colourCard.GameObject, doubleButton.GameObject, equipSkin.GameObject, equipColour.GameObject })
        {
            hidden.SetActive(false);
        }
    });

    /// <summary>The wallet as a badge on the card's top edge, where the coin flights land.</summary>
    private static CoinInfor Counter(RectTransform panel)
    {
        var rect = UiObjects.CreateChild(panel, "CoinInfor", new Vector2(0.5f, 1f), new Vector2(340f, 110f), new Vector2(0f, 55f));
        var bg = rect.GameObject.AddComponent<Image>();
        UiSprites.Pill(bg, 110f).Color = new Color(0.3f, 0.22f, 0.55f, 1f);
        bg.RaycastTarget = false;
        var icon = UiObjects.CreateChild(rect, "Coin", new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(8f, 0f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Sprite = PopupSprites.Coin;
        iconImage.RaycastTarget = false;
        // A pressed scale of 1 keeps the badge from changing size under a finger;
        // CollectPopup.Init also makes the wallet non-interactive.
        rect.GameObject.AddComponent<Button>().PressedScale = 1f;
        var counter = rect.GameObject.AddComponent<CoinInfor>();
        counter.coinText = Label(rect, "Amount", new Vector2(0f, 0.5f), new Vector2(210f, 90f), new Vector2(115f, 0f), 56f, Color.White);
        counter.coinText.Alignment = TextAnchor.MiddleLeft;
        // Both widths equal the 210 of the Amount label, so the text area is the same whichever of
        // the two is applied.
        counter.shortCoinAmountWidth = 210f;
        counter.wideCoinAmountWidth = 210f;
        return counter;
    }
}
