/*
 * Drives the customisation tab of the home screen in a headless game and checks its lists, cells
 * and slot buttons against the profile behind them. A test opens the panel through
 * CustomScreen.Open, edits catalogue or profile data, and calls CustomScreen.Show where cells have
 * to be rebuilt from that data. Results are read from the cell widgets, from static classes such
 * as PlayerEquipment and SkinColorProgress, and from the home screen's character through
 * ModelLook. Cells built before a rebuild may be stale, so tests look them up again after it.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.BuySkin;
using PocketParty.Game.Screens.BuySkinColor;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.Home;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Custom;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the game
/// is reached through static entry points such as PlayerEquipment, Skins and UserDataManager, which
/// two running games would share.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CustomPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a theory row gets its own
    /// game, and Dispose ends it before the next row starts.
    /// </summary>
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A tap on a cell by its unlock state and method, and the badge the cell shows for it. Tumbolt and Color1 are
    /// in the first rows and worn by no slot, so each outcome is visible.
    /// </summary>
    [Theory]
    [InlineData(false, true, UnlockMethod.Gold, "equip", "none")]
    [InlineData(false, false, UnlockMethod.Free, "equip", "none")]
    [InlineData(false, false, UnlockMethod.Gold, "buy", "coin")]
    [InlineData(false, false, UnlockMethod.DailyGift, "daily", "gift")]
    [InlineData(false, false, UnlockMethod.Bundle, "nothing", "none")]
    [InlineData(false, false, UnlockMethod.None, "nothing", "none")]
    [InlineData(false, false, UnlockMethod.WatchAds, "nothing", "none")]
    [InlineData(true, true, UnlockMethod.Bundle, "equip", "none")]
    [InlineData(true, false, UnlockMethod.Free, "equip", "none")]
    [InlineData(true, false, UnlockMethod.Gold, "buy", "coin")]
    [InlineData(true, false, UnlockMethod.DailyGift, "daily", "gift")]
    [InlineData(true, false, UnlockMethod.Bundle, "offer", "bundle")]
    [InlineData(true, false, UnlockMethod.None, "nothing", "none")]
    [InlineData(true, false, UnlockMethod.WatchAds, "nothing", "none")]
    public void A_tap_on_a_cell_wears_it_or_leads_to_its_unlock(bool skin, bool unlocked, UnlockMethod method, string outcome, string badge)
    {
        // The panel is opened first and the records are edited afterwards, so the cells already on
        // screen were built from the old values. The Show call further down is what makes them
        // read the new ones.
        var panel = CustomScreen.Open(game);
        var colourRecord = SkinColors.GetResourceData(SkinColorId.Color1)!;
        var skinRecord = Skins.GetResourceData(SkinId.Tumbolt)!;
        // This is the catalogue's own record, not a copy, so editing its method and value in place
        // changes what the panel reads. The value is 60 in all rows, but only the coin badge is
        // expected to print it.
        var condition = skin ? skinRecord.unlockCondition : colourRecord.unlockCondition;
        condition.method = method;
        condition.value = 60;
        if (unlocked)
        {
            if (skin)
            {
                SkinProgress.UnlockSkin(SkinId.Tumbolt);
            }
            else
            {
                SkinColorProgress.UnlockColor(SkinColorId.Color1);
            }
        }

        // The colour list is already open after Open, so the colour rows depend on a tap on the
        // current tab rebuilding its cells as well.
        CustomScreen.Show(game, panel, skin ? CustomTab.Skin : CustomTab.Color);
        // Both worn items are noted just before the tap. A row that should not equip is then
        // checked on both, so a skin tap that altered the colour would fail too.
        var colourBefore = PlayerEquipment.GetShowingColor();
        var skinBefore = PlayerEquipment.GetShowingSkin();
        Engine.UI.Button button;
        if (skin)
        {
            var card = CustomScreen.Card(panel, SkinId.Tumbolt);
            // The unlock state outranks the method: an unlocked skin with the Bundle method
            // expects no badge and the normal background, while the same skin still locked expects
            // the bundle look.
            Assert.Equal(unlocked, card.isUnlocked);
            Assert.Equal(badge == "coin", card.unlockByCoin!.ActiveSelf);
            Assert.Equal(badge == "gift", card.unlockByDailyReward!.ActiveSelf);
            Assert.Equal(badge == "bundle", card.unlockByWelcomeBundle!.ActiveSelf);
            Assert.Same(badge == "bundle" ? card.bundleBackground : card.normalBackground, card.backgroundImage!.Sprite);
            if (badge == "coin")
            {
                Assert.Equal("60", card.coinPrice!.Value);
            }

            button = card.Button!;
        }
        else
        {
            var swatch = CustomScreen.Swatch(panel, SkinColorId.Color1);
            Assert.Equal(unlocked, swatch.isUnlocked);
            Assert.Equal(badge == "coin", swatch.unlockByCoin!.ActiveSelf);
            Assert.Equal(badge == "gift", swatch.unlockByDailyReward!.ActiveSelf);
            if (badge == "coin")
            {
                Assert.Equal("60", swatch.coinPrice!.Value);
            }

            button = swatch.Button!;
        }

        // The log length is taken before the tap, so that Opened looks only at lines the tap adds.
        // An earlier line about the same popup would otherwise pass for an answer.
        var logs = game.Logs.Entries.Count;
        game.Click(button);
        game.RunSeconds(0.5f);

        // Compared as a yes or no against the expected outcome, so the check works both ways: an
        // equip row must end up wearing the item, and a buy, daily, offer or nothing row must not.
        var equipped = skin ? PlayerEquipment.GetShowingSkin() == SkinId.Tumbolt : PlayerEquipment.GetShowingColor() == SkinColorId.Color1;
        Assert.Equal(outcome == "equip", equipped);
        if (outcome != "equip")
        {
            Assert.Equal(colourBefore, PlayerEquipment.GetShowingColor());
            Assert.Equal(skinBefore, PlayerEquipment.GetShowingSkin());
        }

        var buyId = skin ? PopupId.BuySkin : PopupId.BuySkinColor;
        // The three popups are checked in all rows, not just the expected one. A daily row fails
        // if a buy popup opens as well, and a nothing row needs three negatives.
        Assert.Equal(outcome == "buy", CustomScreen.Opened(game, buyId, logs));
        Assert.Equal(outcome == "daily", CustomScreen.Opened(game, PopupId.DailyReward, logs));
        Assert.Equal(outcome == "offer", CustomScreen.Opened(game, PopupId.OfferWelcomeBundle, logs));
        // The popup must really be there for this step, because its data is read. Assert.Same
        // requires the very record of the tapped cell, so a popup showing an equal copy or a
        // neighbouring item fails.
        if (outcome == "buy")
        {
            object? sold = skin ? ScreenTestKit.Popup<BuySkinPopup>(buyId).skinData : ScreenTestKit.Popup<BuySkinColorPopup>(buyId).skinColorData;
            Assert.Same(skin ? skinRecord : colourRecord, sold);
        }

        // Wearing a free item saves no unlock: it can be worn again at any time.
        if (method == UnlockMethod.Free)
        {
            Assert.False(skin ? SkinProgress.IsUnlocked(SkinId.Tumbolt) : SkinColorProgress.IsUnlocked(SkinColorId.Color1));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_lists_hold_the_catalogues_in_rows_and_a_tab_switch_rebuilds_the_cells_from_the_start()
    {
        var panel = CustomScreen.Open(game);
        Assert.Equal(CustomTab.Color, panel.CurrentTab);

        // The game's name gives way to the raised model on this tab.
        Assert.Equal(0f, ScreenTestKit.Popup<MainPopup>(PopupId.Main).title!.Color.a, 2);
        Assert.True(panel.colorScrollView!.GameObject.ActiveSelf);
        Assert.False(panel.skinScrollView!.GameObject.ActiveSelf);
        // The row counts follow from the catalogue sizes: 24 colours make 6 rows of 4, and 9 skins
        // make 3 rows of 3, with no short last row. Adding an item to either catalogue changes
        // these numbers.
        Assert.Equal(6, panel.colorScrollView.scrollerData.Count);
        Assert.All(panel.colorScrollView.scrollerData, r => Assert.Equal(4, r.skinColorData.Count));
        Assert.Equal(3, panel.skinScrollView.scrollerData.Count);
        Assert.All(panel.skinScrollView.scrollerData, r => Assert.Equal(3, r.skinData.Count));
        Assert.True(panel.colorButton!.IsChosen);
        Assert.False(panel.skinButton!.IsChosen);
        Assert.True(panel.colorButton.titleOutline1!.Enabled);
        Assert.False(panel.skinButton.titleOutline1!.Enabled);

        CustomScreen.Show(game, panel, CustomTab.Skin);
        Assert.False(panel.colorScrollView.GameObject.ActiveSelf);
        Assert.True(panel.skinScrollView.GameObject.ActiveSelf);
        Assert.True(panel.skinButton.IsChosen);
        Assert.Same(panel.skinButton.chosenBackground, panel.skinButton.backgroundImage!.Sprite);
        Assert.Same(panel.colorButton.unchosenBackground, panel.colorButton.backgroundImage!.Sprite);

        // The first row's cards, left to right in catalogue order, each with the skin's two-layer picture.
        var first = panel.skinScrollView.myScroller!.ViewAt(0)!.GameObject.GetComponent<SelectSkinCellview>()!;
        // The view at index 0 must be bound to row 0 of the data. The cell checks below would mean
        // little if the scroller had put another row there.
        Assert.Same(panel.skinScrollView.scrollerData[0], first.data);
        var cards = CustomScreen.Cells<SelectSkinButton>(first);
        // The cards are sorted by their X position because the order in which components are found
        // need not be their order on screen.
        Assert.Equal([SkinId.Default, SkinId.Tumbolt, SkinId.Zumbalo], cards.OrderBy(c => c.Transform.Position.X).Select(c => c.data!.id));
        Assert.All(cards, c => Assert.NotNull(c.uIAvatar!.baseAvatar!.Sprite));
        // The colour layer is tinted with the colour of the slot being edited, so a card previews
        // the skin as that slot would wear it.
        Assert.All(cards, c => Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetShowingColor()), c.uIAvatar!.colorAvatar!.Color));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Dragging_the_colour_list_up_scrolls_it_and_fills_the_rows_that_come_into_view_while_the_page_stays()
    {
        var panel = CustomScreen.Open(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var list = panel.colorScrollView!.myScroller!;
        // Index 5 is the last of the six rows. Its view has to be missing before the drag, or
        // finding it afterwards would not show that scrolling filled it.
        Assert.Null(list.ViewAt(5));
        var from = Engine.UI.UiObjects.RectOf(list.GameObject).ScreenCenter;
        var input = game.Context.Input;
        // The press gets a frame of its own, so the game sees the pointer go down at the start
        // point before it moves.
        input.InjectPointer(9, from, true);
        game.RunFrames(1);
        // Y falls by 40 a frame, 12 times, which makes 480 in all. The release below is at the
        // same 480, so letting go adds no movement, and the following second gives the list time
        // to settle.
        for (var i = 1; i <= 12; i++)
        {
            input.InjectPointer(9, from - new Vector2(0f, 40f * i), true);
            game.RunFrames(1);
        }

        input.InjectPointer(9, from - new Vector2(0f, 480f), false);
        game.RunSeconds(1f);
        Assert.True(list.Scroll.VerticalNormalizedPosition < 0.5f, $"list at {list.Scroll.VerticalNormalizedPosition}");
        var last = list.ViewAt(5)?.GameObject.GetComponent<SelectColorCellview>();
        Assert.NotNull(last);
        // Checks that the view carries the data of the last row and not that of a row shown before
        // it.
        Assert.Same(panel.colorScrollView.scrollerData[5], last.data);
        Assert.Equal(4, CustomScreen.Cells<SelectColorButton>(last).Count);
        // The list sits inside a paged home screen that also takes drags. The page must still be
        // 1, so the gesture went to the list alone.
        Assert.Equal(1, home.pageScroller!.CurrentPage);
    }

    [Fact]
    public void Slot_buttons_read_1P_to_4P_in_saved_order_and_a_tap_moves_the_frame_the_model_and_the_skin_avatars()
    {
        var panel = CustomScreen.Open(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var slots = CustomScreen.SlotButtons(panel);
        Assert.Equal(["1P", "2P", "3P", "4P"], slots.Select(s => s.playerText!.Value));
        Assert.Equal([true, false, false, false], slots.Select(s => s.isShowing));
        Assert.Equal([true, false, false, false], slots.Select(s => s.showingBoxImage!.GameObject.ActiveSelf));
        Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot3)), slots[2].colorImage!.Color);

        // The skin is written straight into the record of slot 2 while slot 1 is being edited. The
        // model can show Nerd only if the tap makes it read the newly chosen slot.
        PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot2).skinId = SkinId.Nerd;
        game.Click(slots[1].Button!);
        game.RunFrames(2);
        Assert.Equal(PlayerSlotId.Slot2, UserDataManager.ShowingPlayerSlot);
        Assert.Equal([false, true, false, false], slots.Select(s => s.showingBoxImage!.GameObject.ActiveSelf));
        Assert.Equal(slots[1].showingOutlineColor, slots[1].colorImageOutline!.Color);
        Assert.Equal(slots[0].notShowingOutlineColor, slots[0].colorImageOutline!.Color);
        Assert.Equal(SkinId.Nerd, ModelLook.Skin(home.player!));
        Assert.Equal(PlayerEquipment.GetColor(PlayerSlotId.Slot2), ModelLook.Colour(home.player!));

        // The skin cards follow the edited slot: its skin is ticked and the avatars take its colour.
        CustomScreen.Show(game, panel, CustomTab.Skin);
        Assert.True(CustomScreen.Card(panel, SkinId.Nerd).tickImage!.GameObject.ActiveSelf);
        Assert.False(CustomScreen.Card(panel, SkinId.Default).tickImage!.GameObject.ActiveSelf);
        // There is no Show call after this tap, so the open skin list has to follow the change of
        // slot by itself: the tick returns to Default, and the avatar on Nerd's card takes the
        // colour of slot 1.
        game.Click(slots[0].Button!);
        game.RunFrames(2);
        Assert.True(CustomScreen.Card(panel, SkinId.Default).isSelected);
        Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot1)), CustomScreen.Card(panel, SkinId.Nerd).uIAvatar!.colorAvatar!.Color);

        // A rebuilt grid follows the saved order of the slot records.
        PlayerEquipment.GetAllSlotEquipment().Reverse();
        // The list of slot records was reversed in place, and Init builds the grid from it. The
        // buttons are then fetched anew, since the earlier ones may be gone. A label belongs to
        // its slot and not to its place, so the row reads 4P to 1P.
        panel.selectPlayerGrid!.Init();
        game.RunFrames(1);
        Assert.Equal(["4P", "3P", "2P", "1P"], CustomScreen.SlotButtons(panel).OrderBy(s => s.Transform.Position.X).Select(s => s.playerText!.Value));
    }

    [Fact]
    public void Tapping_the_colour_another_slot_wears_swaps_it_and_both_slot_buttons_and_the_model_follow_at_once()
    {
        var panel = CustomScreen.Open(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var slots = CustomScreen.SlotButtons(panel);
        // Both colours are read before the tap, because the swap exchanges them: afterwards slot 1
        // holds theirs and slot 3 holds mine, so neither colour is worn twice.
        var mine = PlayerEquipment.GetColor(PlayerSlotId.Slot1);
        var theirs = PlayerEquipment.GetColor(PlayerSlotId.Slot3);
        var swatch = CustomScreen.Swatch(panel, theirs);
        Assert.False(swatch.isSelected);
        Assert.True(CustomScreen.Swatch(panel, mine).tickImage!.GameObject.ActiveSelf);

        game.Click(swatch.Button!);
        game.RunFrames(1);
        Assert.Equal(theirs, PlayerEquipment.GetColor(PlayerSlotId.Slot1));
        Assert.Equal(mine, PlayerEquipment.GetColor(PlayerSlotId.Slot3));
        Assert.Equal(SkinColors.GetColor(theirs), slots[0].colorImage!.Color);
        Assert.Equal(SkinColors.GetColor(mine), slots[2].colorImage!.Color);
        Assert.Equal(theirs, ModelLook.Colour(home.player!));
        // This is the swatch found before the tap, so the tick and outline must have changed on
        // the existing cell, without a rebuild.
        Assert.True(swatch.tickImage!.GameObject.ActiveSelf);
        Assert.Equal(swatch.selectedOutlineColor, swatch.outline!.Color);
        Assert.False(CustomScreen.Swatch(panel, mine).selectedBoxImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_colour_loses_its_price_on_every_cell_through_the_unlock_event_without_a_rebuild()
    {
        var panel = CustomScreen.Open(game);
        var swatch = CustomScreen.Swatch(panel, SkinColorId.Color1);
        var other = CustomScreen.Swatch(panel, SkinColorId.Color2);
        Assert.True(swatch.unlockByCoin!.ActiveSelf);
        Assert.Equal(SkinColors.GetResourceData(SkinColorId.Color1)!.unlockCondition.value.ToString(), swatch.coinPrice!.Value);

        // No frame is run between the unlock and the checks, so the swatch has to react during the
        // call itself. IsAlive shows that it is still the same cell, and Color2 keeping its price
        // shows that the event touches only the colour it names.
        SkinColorProgress.UnlockColor(SkinColorId.Color1);
        Assert.True(swatch.IsAlive);
        Assert.False(swatch.unlockByCoin.ActiveSelf);
        Assert.True(swatch.isUnlocked);
        Assert.True(other.unlockByCoin!.ActiveSelf);
    }

    [Fact]
    public void A_bundle_skin_counts_the_sale_down_in_red_under_an_hour_and_turns_to_the_after_sale_look_when_it_ends()
    {
        var panel = CustomScreen.Open(game);
        // The end is set before the skin list is shown, so the cards are built with the sale
        // running. With at most 3 seconds left the text starts with 0m and takes the Short colour.
        ShopProgress.OfferWelcomeBundleEnd = game.Clock.Now.AddSeconds(3);
        CustomScreen.Show(game, panel, CustomTab.Skin);
        var card = CustomScreen.Card(panel, SkinId.Capybara);
        Assert.Same(card.bundleBackground, card.backgroundImage!.Sprite);
        Assert.True(card.timeFrame!.GameObject.ActiveSelf);
        Assert.True(card.tagImage!.GameObject.ActiveSelf);
        Assert.False(card.realMoneyPrice!.GameObject.ActiveSelf);
        Assert.StartsWith("0m ", card.timeFrame.timeText!.Value);
        Assert.Equal(Game.Core.Widgets.TimeFrame.Short, card.timeFrame.timeText.Color);

        // Running 3.5 seconds takes the clock past the end at 3. The card is not looked up again,
        // so the countdown, the tag and the price must switch on the living cell.
        game.RunSeconds(3.5f);
        Assert.False(card.timeFrame.GameObject.ActiveSelf);
        Assert.False(card.tagImage.GameObject.ActiveSelf);
        Assert.True(card.realMoneyPrice.GameObject.ActiveSelf);

        // Built after the sale: no countdown, no tag.
        CustomScreen.Show(game, panel, CustomTab.Color);
        CustomScreen.Show(game, panel, CustomTab.Skin);
        // A second bundle skin is used here, so the after-sale look is also checked on a card
        // whose running sale was never inspected.
        var later = CustomScreen.Card(panel, SkinId.Webbit);
        Assert.False(later.timeFrame!.GameObject.ActiveSelf);
        Assert.False(later.tagImage!.GameObject.ActiveSelf);
        Assert.True(later.realMoneyPrice!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_negative_coin_price_is_refused_with_a_log_line_shows_no_badge_and_opens_nothing()
    {
        var panel = CustomScreen.Open(game);
        // The price is spoilt after the panel opened, and the Show call makes the cell read it.
        // The error is therefore expected while the cell is built, before any tap.
        SkinColors.GetResourceData(SkinColorId.Color1)!.unlockCondition.value = -60;
        CustomScreen.Show(game, panel, CustomTab.Color);
        var swatch = CustomScreen.Swatch(panel, SkinColorId.Color1);
        Assert.False(swatch.unlockByCoin!.ActiveSelf);
        Assert.Contains(game.Errors, e => e.Text.Contains("Colour Color1 has the coin price -60", StringComparison.Ordinal));

        // Counting the log lines here keeps those from building the cell out of the popup check,
        // which should see only what the tap causes.
        var logs = game.Logs.Entries.Count;
        game.Click(swatch.Button!);
        game.RunSeconds(0.5f);
        Assert.False(CustomScreen.Opened(game, PopupId.BuySkinColor, logs));
        Assert.False(SkinColorProgress.IsUnlocked(SkinColorId.Color1));
    }
}
