/*
 * Builds the home screen's object tree as a template and fills in the references its components
 * use at run time. MainPopup receives the scroller, tab buttons, model, placement, name field and
 * title, which it then drives on a tab change or a bus event. Later siblings lie over earlier
 * ones, so the order of creation is also the layering: pages, model with name, top bar, tab bar.
 * The backdrop and the shield are the exceptions and are moved to the two ends by hand.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;
using PocketParty.Game.Screens.Common.Icons;
using PocketParty.Game.Screens.Custom;

namespace PocketParty.Game.Screens.Home;

/// <summary>
/// The home screen: settings and coins on top, the turning model with its name, the Home and Custom pages on a
/// page scroller, and the two tab buttons at the bottom.
/// </summary>
public sealed class MainPopupLayout : IPopupLayout
{
    public string TemplateName => "MainPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        // No card size is passed, so the pieces below hang directly on the root, and the backdrop
        // made next fills the place of the dimming.
        var parts = PopupLayoutKit.Build<MainPopup>(root, null, dim: false);
        var popup = parts.Popup;
        var rect = parts.Root;
        ScreenKit.Backdrop(rect);
        // The backdrop is looked up by its child name, so renaming that child makes this line fail
        // on null. As first sibling it lies behind whatever the kit has already put under the
        // root.
        rect.Transform.Find("Backdrop")!.SetAsFirstSibling();

        // Pages first so that the model and the bars lie over them.
        var viewport = UiObjects.CreateChild(rect, "Pages").Stretch(0f, 0f, 250f, 250f);
        // The clear image draws nothing but gives the viewport a graphic the pointer can hit. The
        // inset of 250 at the bottom equals the height of the tab bar, so the pages end where the
        // bar begins.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiObjects.CreateChild(viewport, "Content").Stretch();
        var scroller = viewport.GameObject.AddComponent<PageScroller>();
        scroller.Content = content;
        popup.pageScroller = scroller;
        // Home must stay ahead of Custom: MainPopup.ChangeTab asks the scroller for the tab's
        // value minus one, so Home (1) is page 0 and Custom (2) is page 1.
        var homePage = UiObjects.CreateChild(content, "HomePage").Stretch();
        var customPage = UiObjects.CreateChild(content, "CustomPage").Stretch();
        BuildHomePage(homePage);

        // Where the model stands on each tab (siblings of the placement, so anchored positions compare).
        var homePos = UiObjects.CreateChild(rect, "HomePos", new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 170f));
        // This place is 426 units above the Home one (596 - 170). PlayerPlacement reads just the
        // anchored position of the two markers, so their 10 by 10 size has no effect on the glide.
        var customPos = UiObjects.CreateChild(rect, "CustomPos", new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), new Vector2(0f, 596f));

        // The area starts on the Home marker, so the Home tab chosen by the first show has no
        // distance to glide.
        var placementRect = UiObjects.CreateChild(rect, "PlayerPlacement", new Vector2(0.5f, 0.5f), new Vector2(760f, 760f), homePos.AnchoredPosition);
        // Invisible, but it makes the whole square a target for the drags that PlayerPlacement
        // turns into rotation.
        placementRect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var placement = placementRect.GameObject.AddComponent<PlayerPlacement>();
        placement.homePos = homePos;
        placement.customPos = customPos;
        placement.playerHomeScale = new Vector3(1f, 1f, 1f);
        placement.playerCustomScale = new Vector3(0.66f, 0.66f, 0.66f);
        popup.playerPlacement = placement;

        // The model stands on the name, not behind it.
        var modelRect = UiObjects.CreateChild(placementRect, "Model").Stretch(0f, 0f, 0f, 110f);
        popup.player = modelRect.GameObject.AddComponent<PreviewModel>().Player;
        // One player, two users: MainPopup sets its skin, colour and dance, while the placement
        // scales and turns it.
        placement.uiPlayer = popup.player;

        var nameRect = UiObjects.CreateChild(placementRect, "NameInputField", new Vector2(0.5f, 0f), new Vector2(560f, 104f), new Vector2(0f, 10f));
        var nameBg = nameRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(nameBg, 104f);
        nameBg.Color = new Color(0.12f, 0.1f, 0.28f, 0.45f);
        var nameText = UiKit.Label(UiObjects.CreateChild(nameRect, "Text").Stretch(40f, 40f, 0f, 0f), string.Empty, 56f, Color.White);
        nameText.Wrap = false;
        nameText.BestFit = true;
        nameText.MinSize = 30f;
        var field = nameRect.GameObject.AddComponent<InputField>();
        // The input field and NameInputField write to the same text, so what is typed and what
        // Init loads appear in one place.
        field.TextComponent = nameText;
        field.TargetGraphic = nameBg;
        field.CharacterLimit = 16;
        var nameField = nameRect.GameObject.AddComponent<NameInputField>();
        nameField.parentText = nameText;
        nameField.inputField = field;
        popup.nameInputField = nameField;
        // The placement needs the name too, because the name is its child and is set upright again
        // after each drag step.
        placement.nameInputField = nameField;

        CustomPanelLayout.Build(customPage);

        // Top bar.
        var setting = ScreenKit.Button<SettingButton>(rect, "SettingButton", string.Empty, ScreenKit.Purple, new Vector2(0f, 1f), new Vector2(128f, 128f), new Vector2(110f, -110f), 72f);
        ScreenKit.Icon(setting, ScreenIcons.Gear, 28f);
        ScreenKit.CoinCounter(rect, new Vector2(1f, 1f), new Vector2(-220f, -110f));
        var title = popup.title = ScreenKit.Label(rect, "Title", "POCKET PARTY", new Vector2(0.5f, 1f), new Vector2(900f, 130f), new Vector2(0f, -250f), 104f, Color.White);
        title.ShadowOffset = new Vector2(0f, -6f);
        title.ShadowColor = new Color(0.15f, 0.08f, 0.35f, 0.6f);

        // Bottom bar.
        var bar = UiObjects.CreateChild(rect, "TabBar").Stretch();
        // Lowering the top anchor to 0 turns the full stretch into a strip along the bottom edge.
        // Its height is then the size delta of 250, and with a centred pivot the offset of 125
        // makes it span 0 to 250.
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.SizeDelta = new Vector2(0f, 250f);
        bar.AnchoredPosition = new Vector2(0f, 125f);
        var barImage = bar.GameObject.AddComponent<Image>();
        barImage.Color = new Color(0.2f, 0.15f, 0.45f);
        // Each tab is anchored and pivoted at its own outer edge, so it keeps its margin of 40 and
        // widens towards the middle. One chosen and one unchosen tab take 560 + 400 + 80 = 1040
        // units of the bar's width.
        popup.homeTabButton = Tab(bar, "HomeTab", MainTab.Home, "HOME", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f));
        popup.customizeTabButton = Tab(bar, "CustomTab", MainTab.Custom, "CUSTOM", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f));
        // Keep this last: a sibling added after it would lie over the shield.
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static void BuildHomePage(RectTransform page)
    {
        var play = ScreenKit.Button<PlayButton>(page, "PlayButton", "PLAY", UiKit.Go, new Vector2(0.5f, 0f), new Vector2(620f, 200f), new Vector2(0f, 190f), 96f);
        _ = play;
        var daily = ScreenKit.Button<DailyRewardButton>(page, "DailyRewardButton", "GIFT", UiKit.Warm, new Vector2(0f, 0.5f), new Vector2(170f, 170f), new Vector2(120f, 120f), 44f);
        daily.notifyIcon = Dot(daily.Transform);
        var offer = ScreenKit.Button<OfferAdButton>(page, "OfferAdButton", "FREE", UiKit.Accent, new Vector2(1f, 0.5f), new Vector2(170f, 170f), new Vector2(-120f, 120f), 44f);
        offer.notifyIcon = Dot(offer.Transform);
    }

    /// <summary>
    /// Returns the object, not the image, because NoticePopupButton switches the notice with
    /// SetActive, which hides the circle and its mark together.
    /// </summary>
    private static GameObject Dot(Transform button)
    {
        var rect = UiObjects.CreateChild(button, "NotifyDot", new Vector2(1f, 1f), new Vector2(54f, 54f), new Vector2(-14f, -14f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Circle;
        image.Color = ScreenKit.Red;
        // Lets a tap on the dot go through to the button under it.
        image.RaycastTarget = false;
        UiKit.Label(rect, "Mark", "!", 40f, Color.White);
        return rect.GameObject;
    }

    private static TabButton Tab(RectTransform bar, string name, MainTab tab, string label, Vector2 anchor, Vector2 pivot, Vector2 pos)
    {
        var rect = UiObjects.CreateChild(bar, name).Place(anchor, new Vector2(400f, 170f), pos, pivot);
        var image = rect.GameObject.AddComponent<Image>();
        UiSprites.Panel(image, 56f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The image's colour belongs to TabButton.SetChosen, which tweens it, so the button's own
        // tint is off.
        button.TintTransition = false;
        var tabButton = rect.GameObject.AddComponent<TabButton>();
        tabButton.tab = tab;
        // Colour and size (400 by 170) start as the unchosen defaults of TabButton, so the first
        // SetChosen(false) changes nothing visible here.
        image.Color = tabButton.unchosenColor;

        var iconRect = UiObjects.CreateChild(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), Vector2.Zero);
        var icon = iconRect.GameObject.AddComponent<Image>();
        icon.Sprite = PopupSprites.Circle;
        icon.RaycastTarget = false;
        var glyph = UiObjects.CreateChild(iconRect, "Glyph").Stretch(18f, 18f, 18f, 18f).GameObject.AddComponent<Image>();
        glyph.Sprite = tab == MainTab.Home ? ScreenIcons.House : ScreenIcons.Shirt;
        glyph.Color = tabButton.chosenColor;
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;
        var iconButton = iconRect.GameObject.AddComponent<IconTabButton>();
        iconButton.chosenPos = new Vector2(0f, 26f);
        // The chosen icon rises by 26 and grows from 96 to 100, which makes room for the label
        // that fades in below it.
        iconButton.chosenSize = new Vector2(100f, 100f);
        iconButton.unchosenSize = new Vector2(96f, 96f);
        tabButton.icon = iconButton;

        var labelRect = UiObjects.CreateChild(rect, "Label", new Vector2(0.5f, 0f), new Vector2(380f, 50f), new Vector2(0f, 30f));
        tabButton.label = UiKit.Label(labelRect, label, 40f, Color.White);
        return tabButton;
    }
}
