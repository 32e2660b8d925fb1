/*
 * Creates the whole customisation panel in code and wires its components together. Build makes the
 * root with its CustomPopup, then the slot grid, the tray, the two tabs and the two scroll lists,
 * and returns the popup. The repeated pieces (slot buttons, rows, swatches and skin cards) are
 * described as templates and handed to the grid, lists and cells. Small helpers such as Tick,
 * CoinBadge and GiftBadge add shared details and start them hidden, so the owning button has to
 * switch them on.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Custom;

/// <summary>
/// Builds the customisation panel into the home screen's Custom page: the slot buttons under the model's name,
/// the Color and Skin tabs, and the two lists on a soft tray below them.
/// </summary>
public static class CustomPanelLayout
{
    /// <summary>Canvas units per list unit of the rows' heights.</summary>
    public const float ListUnitScale = 1.4f;

    /// <summary>Where the panel starts below the page's top edge: just under the model's name field.</summary>
    public const float TopInset = 494f;

    /// <summary>
    /// Width in canvas units of the slot grid and of both row templates. The cells lay out their
    /// buttons in 20 less, 980, which holds four 172-wide swatches (688) with room for gaps.
    /// </summary>
    public const float RowWidth = 1000f;

    public static readonly Color Tray = new(1f, 0.98f, 0.95f);
    public static readonly Color TabInk = new(0.36f, 0.3f, 0.62f);
    public static readonly Color TabFill = new(0.98f, 0.58f, 0.2f);
    /// <summary>
    /// Shared by the three selection frames: the edited slot, the chosen colour and the chosen
    /// skin.
    /// </summary>
    public static readonly Color Frame = new(1f, 0.78f, 0.15f);
    public static readonly Color BadgeInk = new(0.16f, 0.12f, 0.3f);

    /// <summary>
    /// Adds a new panel on each call and does not look for an existing one, so call it once per
    /// page.
    /// </summary>
    public static CustomPopup Build(RectTransform page)
    {
        var root = UiObjects.CreateChild(page, "CustomPopup").Stretch(0f, 0f, TopInset, 0f);
        // Added before the tabs are made, because each tab stores this popup to report its clicks.
        var panel = root.GameObject.AddComponent<CustomPopup>();

        // Slot buttons.
        var slots = UiObjects.CreateChild(root, "SelectPlayerGrid").Place(new Vector2(0.5f, 1f), new Vector2(RowWidth, 150f), new Vector2(0f, -14f));
        var grid = slots.GameObject.AddComponent<SelectPlayerGrid>();
        grid.buttonPlacement = slots;
        grid.rowWidth = RowWidth;
        grid.buttonPrefab = SlotButtonTemplate();
        panel.selectPlayerGrid = grid;

        // The tray with the tabs on its top edge and the lists inside.
        var tray = UiObjects.CreateChild(root, "Tray").Stretch(24f, 24f, 186f, 16f);
        UiKit.Panel(tray, Tray, 56f, 0.25f);
        // The tabs are 430 wide with centres 480 apart, which leaves a gap of 50 between them.
        panel.colorButton = Tab(tray, "ColorButton", "Color", CustomTab.Color, panel, new Vector2(-240f, -22f));
        panel.skinButton = Tab(tray, "SkinButton", "Skin", CustomTab.Skin, panel, new Vector2(240f, -22f));

        panel.colorScrollView = List<ColorScrollView>(tray, "ColorScrollView", out var colourList);
        panel.colorScrollView.myScroller = colourList;
        panel.colorScrollView.selectColorCellViewPrefab = ColourRowTemplate();
        // Must be the same scale that sizes the row template, or the list's spacing and the rows'
        // real height drift apart. The skin list follows the same rule.
        panel.colorScrollView.unitScale = ListUnitScale;

        panel.skinScrollView = List<SkinScrollView>(tray, "SkinScrollView", out var skinList);
        panel.skinScrollView.myScroller = skinList;
        panel.skinScrollView.selectSkinCellViewPrefab = SkinRowTemplate();
        panel.skinScrollView.unitScale = ListUnitScale;
        return panel;
    }

    /// <summary>
    /// Builds one vertical list and returns its controller of type T. The scroll list comes back
    /// through the out parameter because T is known here just as a Behaviour, so the caller has to
    /// set myScroller itself.
    /// </summary>
    private static T List<T>(RectTransform tray, string name, out RecyclingScrollList list)
        where T : Behaviour, new()
    {
        // The top inset of 150 keeps the list below the tabs, which are 108 high.
        var rect = UiObjects.CreateChild(tray, name).Stretch(10f, 10f, 150f, 12f);
        // A clear image over the whole area gives drags something to land on between the cells.
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        rect.GameObject.AddComponent<RectMask>();
        var content = UiObjects.CreateChild(rect, "Content");
        var scroll = rect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The masked rectangle is its own viewport, so clipping and scrolling use the same bounds.
        scroll.Viewport = rect;
        scroll.Horizontal = false;
        list = rect.GameObject.AddComponent<RecyclingScrollList>();
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// Builds a tab and connects it to the popup, but does not call SetChosen. It starts with the
    /// filled face, and its real state must be set afterwards.
    /// </summary>
    private static CustomButton Tab(RectTransform tray, string name, string term, CustomTab tab, CustomPopup panel, Vector2 pos)
    {
        var rect = UiObjects.CreateChild(tray, name, new Vector2(0.5f, 1f), new Vector2(430f, 108f), pos);
        var bg = rect.GameObject.AddComponent<Image>();
        UiSprites.Sliced(bg, UiSprites.RoundedRect(), 56f);
        // Set once for both states. SetChosen swaps the filled shape for the frame, and this
        // colour tints either one.
        bg.Color = TabFill;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.TintTransition = false;
        var custom = rect.GameObject.AddComponent<CustomButton>();
        custom.backgroundImage = bg;
        custom.chosenBackground = UiSprites.RoundedRect();
        custom.unchosenBackground = UiSprites.RoundedFrame(12);
        // Replaces the component's default: an unchosen title stands on the tray inside an empty
        // frame, so it takes a darker shade of the frame's colour instead of white.
        custom.unchosenTitleColor = UiKit.Darker(TabFill, 0.85f);
        custom.tab = tab;
        custom.customPopup = panel;

        var title = UiKit.Label(UiObjects.CreateChild(rect, "Title").Stretch(20f, 20f, 0f, 6f), term.ToUpperInvariant(), 56f, Color.White);
        title.BestFit = true;
        title.MinSize = 30f;
        title.Wrap = false;
        // The label starts with the term in capitals, while the localisation component gets the
        // term as written, since it serves as the lookup key.
        var localized = title.GameObject.AddComponent<LocalizedText>();
        localized.text = title;
        localized.term = term;
        custom.titleText = title;
        // Two effects on one text: the first is an even outline of width 3, the second a shadow
        // moved down by 4 with no width. SetChosen turns both on or off together.
        custom.titleOutline1 = Effect(title, 3f, Vector2.Zero, UiKit.Darker(TabFill, 0.7f));
        custom.titleOutline2 = Effect(title, 0f, new Vector2(0f, -4f), new Color(0.3f, 0.12f, 0f, 0.35f));
        return custom;
    }

    /// <summary>
    /// Adds one text effect. A width with a zero offset makes an outline, and zero width with an
    /// offset makes a drop shadow; call it twice to have both.
    /// </summary>
    private static TextOutline Effect(Text text, float width, Vector2 shadow, Color color)
    {
        var effect = text.GameObject.AddComponent<TextOutline>();
        effect.text = text;
        effect.width = width;
        effect.shadowOffset = shadow;
        effect.effectColor = color;
        return effect;
    }

    /// <summary>
    /// Describes one player slot button, 210 by 140. The parts are stacked from back to front:
    /// selection frame, outline, coloured face, gloss and player text.
    /// </summary>
    private static Template SlotButtonTemplate() => Template.Of("SelectPlayerButton", go =>
    {
        var rect = UiObjects.RectOf(go);
        rect.SizeDelta = new Vector2(210f, 140f);
        // Clear, but it covers the whole button and takes the pointer. The images laid over it
        // turn RaycastTarget off so they do not get in its way.
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = go.AddComponent<Button>();
        var slot = go.AddComponent<SelectPlayerButton>();

        // The frame of the slot being edited sits round the button, over the shadow.
        var box = UiObjects.CreateChild(rect, "ShowingBox").Stretch(-14f, -14f, -14f, -14f);
        var boxImage = UiSprites.Sliced(box.GameObject.AddComponent<Image>(), UiSprites.RoundedFrame(14), 50f);
        boxImage.Color = Frame;
        boxImage.RaycastTarget = false;
        slot.showingBoxImage = boxImage;

        var outline = UiObjects.CreateChild(rect, "Outline").Stretch();
        var outlineImage = UiSprites.Panel(outline.GameObject.AddComponent<Image>(), 40f);
        outlineImage.RaycastTarget = false;
        slot.colorImageOutline = outlineImage;
        slot.showingOutlineColor = Color.White;
        slot.notShowingOutlineColor = new Color(0.16f, 0.12f, 0.36f, 0.55f);

        var face = UiObjects.CreateChild(rect, "Color").Stretch(8f, 8f, 8f, 8f);
        var faceImage = UiSprites.Panel(face.GameObject.AddComponent<Image>(), 34f);
        faceImage.RaycastTarget = false;
        slot.colorImage = faceImage;
        // The button's target is the visible face, not the clear hit image. Tinting is off so the
        // slot's colour is shown unchanged.
        button.TargetGraphic = faceImage;
        button.TintTransition = false;

        // A pale strip in the upper part of the face. The face is 124 high, and insets of 8 and 70
        // leave 46 for the strip.
        var gloss = UiObjects.CreateChild(face, "Gloss").Stretch(16f, 16f, 8f, 70f);
        var glossImage = UiSprites.Panel(gloss.GameObject.AddComponent<Image>(), 22f);
        glossImage.Color = new Color(1f, 1f, 1f, 0.22f);
        glossImage.RaycastTarget = false;

        var text = UiKit.Label(UiObjects.CreateChild(face, "PlayerText").Stretch(), "1P", 70f, Color.White);
        text.Wrap = false;
        slot.playerText = text;
        slot.playerTextOutline1 = Effect(text, 4f, Vector2.Zero, new Color(0.1f, 0.06f, 0.2f, 0.55f));
        slot.playerTextOutline2 = Effect(text, 0f, new Vector2(0f, -5f), new Color(0f, 0f, 0f, 0.3f));
    });

    private static Template ColourRowTemplate()
    {
        // Made outside the lambda, so the rows built from this template share one swatch template.
        var swatch = ColourButtonTemplate();
        return Template.Of("SelectColorCellview", go =>
        {
            // The height is the list's row size times the scale that Build also gives to the list
            // as unitScale.
            UiObjects.RectOf(go).SizeDelta = new Vector2(RowWidth, ColorScrollView.RowSize * ListUnitScale);
            var cell = go.AddComponent<SelectColorCellview>();
            cell.selectColorButtonPrefab = swatch;
            cell.rowWidth = RowWidth - 20f;
        });
    }

    private static Template SkinRowTemplate()
    {
        var card = SkinButtonTemplate();
        return Template.Of("SelectSkinCellview", go =>
        {
            UiObjects.RectOf(go).SizeDelta = new Vector2(RowWidth, SkinScrollView.RowSize * ListUnitScale);
            var cell = go.AddComponent<SelectSkinCellview>();
            cell.selectSkinButtonPrefab = card;
            cell.rowWidth = RowWidth - 20f;
        });
    }

    /// <summary>
    /// Describes one colour swatch, 172 by 172, built in the same layers as the slot button. Tick,
    /// price and gift come last so that they lie over the colour.
    /// </summary>
    private static Template ColourButtonTemplate() => Template.Of("SelectColorButton", go =>
    {
        var rect = UiObjects.RectOf(go);
        rect.SizeDelta = new Vector2(172f, 172f);
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = go.AddComponent<Button>();
        var swatch = go.AddComponent<SelectColorButton>();

        var box = UiObjects.CreateChild(rect, "SelectedBox").Stretch(-12f, -12f, -12f, -12f);
        var boxImage = UiSprites.Sliced(box.GameObject.AddComponent<Image>(), UiSprites.RoundedFrame(14), 52f);
        boxImage.Color = Frame;
        boxImage.RaycastTarget = false;
        swatch.selectedBoxImage = boxImage;

        var outline = UiObjects.CreateChild(rect, "Outline").Stretch();
        var outlineImage = UiSprites.Panel(outline.GameObject.AddComponent<Image>(), 44f);
        outlineImage.RaycastTarget = false;
        swatch.outline = outlineImage;
        swatch.selectedOutlineColor = Color.White;
        // Much fainter than the slot button's resting outline, with alpha 0.18 against 0.55.
        swatch.unselectedOutlineColor = new Color(0.16f, 0.12f, 0.36f, 0.18f);

        var colour = UiObjects.CreateChild(rect, "Color").Stretch(10f, 10f, 10f, 10f);
        var colourImage = UiSprites.Panel(colour.GameObject.AddComponent<Image>(), 36f);
        colourImage.RaycastTarget = false;
        swatch.colorImage = colourImage;
        button.TargetGraphic = colourImage;
        button.TintTransition = false;
        var gloss = UiObjects.CreateChild(colour, "Gloss").Stretch(18f, 18f, 10f, 100f);
        var glossImage = UiSprites.Panel(gloss.GameObject.AddComponent<Image>(), 24f);
        glossImage.Color = new Color(1f, 1f, 1f, 0.25f);
        glossImage.RaycastTarget = false;

        swatch.tickImage = Tick(rect, new Vector2(1f, 1f), new Vector2(-6f, -6f), 70f);
        // The price label goes straight into the swatch's field through the out parameter, and the
        // badge object is kept so the swatch can show or hide it.
        swatch.unlockByCoin = CoinBadge(rect, new Vector2(176f, 60f), new Vector2(0f, -6f), out swatch.coinPrice);
        swatch.unlockByDailyReward = GiftBadge(rect, new Vector2(0f, -6f), 84f);
    });

    /// <summary>
    /// Describes one skin card, 290 by 370: shadow, background, selection frame, a two-layer
    /// avatar, then the tick and the unlock badges.
    /// </summary>
    private static Template SkinButtonTemplate() => Template.Of("SelectSkinButton", go =>
    {
        var rect = UiObjects.RectOf(go);
        rect.SizeDelta = new Vector2(290f, 370f);
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = go.AddComponent<Button>();
        var card = go.AddComponent<SelectSkinButton>();

        // Reaches 16 past the sides, 8 past the top and 24 past the bottom, so the shadow seems to
        // fall downwards.
        var shadow = UiObjects.CreateChild(rect, "Shadow").Stretch(-16f, -16f, -8f, -24f);
        var shadowImage = UiSprites.Sliced(shadow.GameObject.AddComponent<Image>(), UiSprites.SoftShadow(), 60f);
        shadowImage.Color = new Color(0.1f, 0.08f, 0.3f, 0.22f);
        shadowImage.RaycastTarget = false;

        var bg = UiObjects.CreateChild(rect, "Background").Stretch();
        var bgImage = bg.GameObject.AddComponent<Image>();
        bgImage.Sprite = CustomSprites.NormalCard;
        bgImage.RaycastTarget = false;
        card.backgroundImage = bgImage;
        // The card keeps both backgrounds so it can swap them later; it starts with the normal
        // one.
        card.normalBackground = CustomSprites.NormalCard;
        card.bundleBackground = CustomSprites.BundleCard;
        button.TargetGraphic = bgImage;
        button.TintTransition = false;

        var box = UiObjects.CreateChild(rect, "SelectedBox").Stretch(-12f, -12f, -12f, -12f);
        var boxImage = UiSprites.Sliced(box.GameObject.AddComponent<Image>(), UiSprites.RoundedFrame(14), 60f);
        boxImage.Color = Frame;
        boxImage.RaycastTarget = false;
        card.selectedBoxImage = boxImage;

        var avatarRect = UiObjects.CreateChild(rect, "UIAvatar", new Vector2(0.5f, 1f), new Vector2(240f, 240f), new Vector2(0f, -22f));
        var avatar = avatarRect.GameObject.AddComponent<UIAvatar>();
        // The colour layer is made before the base layer so that the face lies over the tinted
        // body. Both fill the same 240 square, which keeps the face on the head.
        var colourLayer = UiObjects.CreateChild(avatarRect, "ColorLayer").Stretch();
        avatar.colorAvatar = colourLayer.GameObject.AddComponent<Image>();
        avatar.colorAvatar.RaycastTarget = false;
        var baseLayer = UiObjects.CreateChild(avatarRect, "BaseLayer").Stretch();
        avatar.baseAvatar = baseLayer.GameObject.AddComponent<Image>();
        avatar.baseAvatar.RaycastTarget = false;
        card.uIAvatar = avatar;

        card.tickImage = Tick(rect, new Vector2(1f, 1f), new Vector2(-8f, -8f), 78f);
        // Coin, gift and bundle badges all sit near the bottom centre of the card, so showing more
        // than one at once would make them overlap.
        card.unlockByCoin = CoinBadge(rect, new Vector2(220f, 70f), new Vector2(0f, 34f), out card.coinPrice);
        card.unlockByDailyReward = GiftBadge(rect, new Vector2(0f, 34f), 96f);
        BundleBadge(rect, card);
    });

    /// <summary>
    /// Makes a square tick at the given anchor. It starts inactive, so the caller must activate its
    /// GameObject; enabling the image alone is not enough.
    /// </summary>
    private static Image Tick(RectTransform parent, Vector2 anchor, Vector2 pos, float size)
    {
        var rect = UiObjects.CreateChild(parent, "Tick", anchor, new Vector2(size, size), pos);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = CustomSprites.Tick;
        image.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return image;
    }

    /// <summary>A dark pill at the bottom of a cell with a coin and the price.</summary>
    private static GameObject CoinBadge(RectTransform parent, Vector2 size, Vector2 pos, out Text? price)
    {
        var rect = UiObjects.CreateChild(parent, "UnlockByCoin", new Vector2(0.5f, 0f), size, pos);
        var bg = UiSprites.Pill(rect.GameObject.AddComponent<Image>(), size.Y);
        bg.Color = new Color(0.16f, 0.12f, 0.32f, 0.88f);
        bg.RaycastTarget = false;
        // Sizes follow the badge height. At 70 the coin is 62 wide, the text starts 74 from the
        // left, and its size is 50.4, shrinking to 28 at the least for long prices.
        var coin = UiObjects.CreateChild(rect, "Coin", new Vector2(0f, 0.5f), new Vector2(size.Y - 8f, size.Y - 8f), new Vector2((size.Y * 0.5f) + 2f, 0f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.Sprite = PopupSprites.Coin;
        coinImage.RaycastTarget = false;
        var textRect = UiObjects.CreateChild(rect, "CoinPrice").Stretch(size.Y + 4f, 16f, 0f, 0f);
        price = UiKit.Label(textRect, "0", size.Y * 0.72f, UiKit.Gold);
        price.BestFit = true;
        price.MinSize = size.Y * 0.4f;
        price.Wrap = false;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// A gift on a dark disc, hidden at first. The disc is 20 larger than size and is raised by
    /// 0.35 of it: size 96 at y = 34 gives a 116 square at y = 67.6.
    /// </summary>
    private static GameObject GiftBadge(RectTransform parent, Vector2 pos, float size)
    {
        var rect = UiObjects.CreateChild(parent, "UnlockByDailyReward", new Vector2(0.5f, 0f), new Vector2(size + 20f, size + 20f), pos + new Vector2(0f, size * 0.35f));
        var disc = rect.GameObject.AddComponent<Image>();
        disc.Sprite = PopupSprites.Circle;
        disc.Color = new Color(0.16f, 0.12f, 0.32f, 0.88f);
        disc.RaycastTarget = false;
        // Insets of 10 above and 14 below lift the gift by 2 while keeping its area square.
        var gift = UiObjects.CreateChild(rect, "Gift").Stretch(12f, 12f, 10f, 14f);
        var giftImage = gift.GameObject.AddComponent<Image>();
        giftImage.Sprite = CustomSprites.Gift;
        giftImage.RaycastTarget = false;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The welcome-bundle badge: a SALE tag with the sale's countdown, or the bundle's price once it is over.</summary>
    private static void BundleBadge(RectTransform card, SelectSkinButton button)
    {
        // Fills the card, so the anchors below refer to the card's own corners and edges.
        var badge = UiObjects.CreateChild(card, "UnlockByWelcomeBundle").Stretch();
        button.unlockByWelcomeBundle = badge.GameObject;

        var tagRect = UiObjects.CreateChild(badge, "TagImage", new Vector2(0f, 1f), new Vector2(130f, 58f), new Vector2(60f, -26f));
        var tagBg = UiSprites.Pill(tagRect.GameObject.AddComponent<Image>(), 58f);
        tagBg.Color = new Color(0.93f, 0.22f, 0.35f);
        tagBg.RaycastTarget = false;
        var tag = tagRect.GameObject.AddComponent<TagImage>();
        tag.tagText = UiKit.Label(UiObjects.CreateChild(tagRect, "TagText").Stretch(8f, 8f, 0f, 0f), "SALE", 36f, Color.White);
        tag.tagText.Wrap = false;
        // Called after tagText is assigned, so the tag already has its label.
        tag.SetTag("sale");
        button.tagImage = tag;

        var mini = UiObjects.CreateChild(badge, "MiniTag", new Vector2(1f, 1f), new Vector2(64f, 64f), new Vector2(-14f, -14f));
        var miniImage = mini.GameObject.AddComponent<Image>();
        miniImage.Sprite = Common.ScreenSprites.Star;
        miniImage.Color = UiKit.Gold;
        miniImage.RaycastTarget = false;
        button.miniTag = mini.GameObject;

        // The countdown and the bundle label below share the same anchor and offset. The card
        // should show one of them at a time.
        var frameRect = UiObjects.CreateChild(badge, "TimeFrame", new Vector2(0.5f, 0f), new Vector2(236f, 70f), new Vector2(0f, 34f));
        var frameBg = UiSprites.Pill(frameRect.GameObject.AddComponent<Image>(), 70f);
        frameBg.Color = new Color(0.16f, 0.12f, 0.32f, 0.88f);
        frameBg.RaycastTarget = false;
        var frame = frameRect.GameObject.AddComponent<TimeFrame>();
        frame.frameBackground = frameBg;
        // Empty until the countdown is written. The text shrinks to 24 at the least to fit the
        // pill.
        frame.timeText = UiKit.Label(UiObjects.CreateChild(frameRect, "TimeText").Stretch(14f, 14f, 0f, 0f), string.Empty, 44f, Color.White);
        frame.timeText.BestFit = true;
        frame.timeText.MinSize = 24f;
        frame.timeText.Wrap = false;
        button.timeFrame = frame;

        // After the sale the badge names the bundle in bold, outlined so it reads on the gold card.
        var priceRect = UiObjects.CreateChild(badge, "RealMoneyPrice", new Vector2(0.5f, 0f), new Vector2(260f, 76f), new Vector2(0f, 34f));
        button.realMoneyPrice = UiKit.Label(priceRect, "BUNDLE", 52f, Color.White);
        button.realMoneyPrice.OutlineWidth = 5f;
        button.realMoneyPrice.OutlineColor = new Color(0.75f, 0.16f, 0.3f);
        button.realMoneyPrice.BestFit = true;
        button.realMoneyPrice.MinSize = 28f;
        button.realMoneyPrice.Wrap = false;
        // Hides the badge as a whole while its parts stay active. Whoever shows it must also
        // choose between the countdown and the bundle label.
        badge.GameObject.SetActive(false);
    }
}
