/*
 * Plays through buying a skin or a skin colour with coins, from tapping a cell on the custom
 * screen to the purchase, the spend and the closing popup. Most tests run twice, with the skin
 * flag choosing between BuySkinPopup and BuySkinColorPopup, and the small helpers hide that
 * difference. The usual path is OpenFromCell, then AddCurrency to set the balance, then a click on
 * the buy button and 0.6 seconds of game time before ownership and coins are read. The others
 * cover slot swapping, the dressed previews, the logged spend and a refused price.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.BuySkin;
using PocketParty.Game.Screens.BuySkinColor;
using PocketParty.Game.Screens.Common;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.Home;
using PocketParty.Game.Tests.Services;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Custom;

[Collection(GameCollection.Name)]
public sealed class BuyPopupTests
{
    /// <summary>Tumbolt and Color1 are sold for coins and sit in the first rows of their lists.</summary>
    private static BasePopup OpenFromCell(HeadlessGame game, bool skin)
    {
        // The popup is reached by a real click on a cell, so the route from the list is tested
        // along with it. The tab must be shown before the cell can be clicked.
        var panel = CustomScreen.Open(game);
        CustomScreen.Show(game, panel, skin ? CustomTab.Skin : CustomTab.Color);
        game.Click(skin ? CustomScreen.Card(panel, SkinId.Tumbolt).Button! : CustomScreen.Swatch(panel, SkinColorId.Color1).Button!);
        game.RunSeconds(0.6f);
        // Shown gives null when the popup is not up; throwing here names the cause instead of
        // letting a later cast or click fail obscurely.
        return ScreenTestKit.Shown(skin ? PopupId.BuySkin : PopupId.BuySkinColor) ?? throw new InvalidOperationException("the buy popup did not open");
    }

    /// <summary>
    /// Read from the item's own record, so a change of price in the data does not break the tests.
    /// </summary>
    private static int Price(bool skin) =>
        skin ? Skins.GetResourceData(SkinId.Tumbolt)!.unlockCondition.value : SkinColors.GetResourceData(SkinColorId.Color1)!.unlockCondition.value;

    /// <summary>
    /// The two popups have their own buyButton fields, so the type decides which is read. Any popup
    /// other than these two fails on the cast.
    /// </summary>
    private static Button BuyButtonOf(BasePopup popup) =>
        popup is BuySkinPopup s ? s.buyButton!.Button! : ((BuySkinColorPopup)popup).buyButton!.Button!;

    private static Text PriceTextOf(BasePopup popup) =>
        popup is BuySkinPopup s ? s.priceText! : ((BuySkinColorPopup)popup).priceText!;

    private static bool Owned(bool skin) => skin ? SkinProgress.IsUnlocked(SkinId.Tumbolt) : SkinColorProgress.IsUnlocked(SkinColorId.Color1);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_equal_to_the_price_buy_the_item_wear_it_and_leave_nothing(bool skin)
    {
        using var game = new HeadlessGame();
        var popup = OpenFromCell(game, skin);
        var price = Price(skin);
        Assert.Equal(price.ToString(), PriceTextOf(popup).Value);
        // Exactly the price, the boundary at which a purchase must still go through. The zero
        // expected later also relies on the game starting without coins.
        Currency.AddCurrency(CurrencyType.Coin, price, "test", 0);

        game.Click(BuyButtonOf(popup));
        game.RunSeconds(0.6f);
        Assert.True(Owned(skin));
        Assert.Equal(0, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Null(ScreenTestKit.Shown(skin ? PopupId.BuySkin : PopupId.BuySkinColor));
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        if (skin)
        {
            Assert.Equal(SkinId.Tumbolt, PlayerEquipment.GetShowingSkin());
            // Equipment is the stored choice and ModelLook reads the model on the home screen, so
            // a purchase that is saved but not redrawn fails here.
            Assert.Equal(SkinId.Tumbolt, ModelLook.Skin(home.player!));
        }
        else
        {
            Assert.Equal(SkinColorId.Color1, PlayerEquipment.GetShowingColor());
            Assert.Equal(SkinColorId.Color1, ModelLook.Colour(home.player!));
        }

        // The cell under the popup lost its price through the unlock event.
        var panel = home.GetComponentInChildren<CustomPopup>()!;
        Assert.False(skin ? CustomScreen.Card(panel, SkinId.Tumbolt).unlockByCoin!.ActiveSelf : CustomScreen.Swatch(panel, SkinColorId.Color1).unlockByCoin!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_fingers_on_buy_released_a_frame_apart_charge_once(bool skin)
    {
        using var game = new HeadlessGame();
        var popup = OpenFromCell(game, skin);
        var price = Price(skin);
        // Twice the price, so that a second charge would be affordable and visible: one purchase
        // leaves the price, two would leave 0.
        Currency.AddCurrency(CurrencyType.Coin, price * 2, "test", 0);
        // Taken before the presses, so both releases land on the same spot even if the popup has
        // begun to move by then.
        var at = BuyButtonOf(popup).RectTransform.ScreenCenter;

        // Both pointers go down before either is lifted, and the releases are one frame apart. The
        // second therefore arrives when the first has already bought the item but the popup may
        // still be closing.
        game.Context.Input.InjectPointer(1, at, true);
        game.Context.Input.InjectPointer(2, at + new Vector2(6f, 0f), true);
        game.RunFrames(2);
        game.Context.Input.InjectPointer(1, at, false);
        game.RunFrames(1);
        game.Context.Input.InjectPointer(2, at + new Vector2(6f, 0f), false);
        game.RunSeconds(0.6f);

        Assert.True(Owned(skin));
        Assert.Equal(price, Currency.GetCurrencyAmount(CurrencyType.Coin));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_coin_short_opens_the_shop_spends_nothing_and_keeps_the_popup_for_another_try(bool skin)
    {
        using var game = new HeadlessGame();
        var popup = OpenFromCell(game, skin);
        var price = Price(skin);
        Currency.AddCurrency(CurrencyType.Coin, price - 1, "test", 0);

        // The number of log entries before the click is passed to Opened, so that it can tell a
        // shop opened by this click from earlier entries.
        var logs = game.Logs.Entries.Count;
        game.Click(BuyButtonOf(popup));
        game.RunSeconds(0.6f);
        Assert.True(CustomScreen.Opened(game, PopupId.Shop, logs));
        Assert.Equal(price - 1, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.False(Owned(skin));
        Assert.True(popup.IsAlive && popup.IsShow);

        // The missing coin brings the balance to exactly the price. The click goes to the same
        // popup object, which shows that the failed try left its button usable.
        Currency.AddCurrency(CurrencyType.Coin, 1, "test", 0);
        game.Click(BuyButtonOf(popup));
        game.RunSeconds(0.6f);
        Assert.True(Owned(skin));
        Assert.Equal(0, Currency.GetCurrencyAmount(CurrencyType.Coin));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_unlocks_then_equips_then_spends_then_closes(bool skin)
    {
        using var game = new HeadlessGame();
        var popup = OpenFromCell(game, skin);
        // Added before the listeners are attached; otherwise this change of balance would put an
        // extra OnUpdateCurrency at the head of the list.
        Currency.AddCurrency(CurrencyType.Coin, 1000, "test", 0);
        var steps = new List<string>();
        var bus = EventDispatcher.Instance;
        void Record(EventName e, object? _) => steps.Add(e.ToString());
        // Skin and colour events are both recorded in either case, so an event of the wrong kind
        // would appear in the list and break the comparison.
        foreach (var e in new[] { EventName.OnUnlockSkin, EventName.OnUnlockSkinColor, EventName.OnChangeShowingSkin, EventName.OnChangeShowingColor, EventName.OnUpdateCurrency })
        {
            bus.AddListener(e, Record, 0);
        }

        // The start of hiding goes into the same list as the events, which lets one comparison fix
        // its place after the spend.
        popup.SetOnStartHide(() => steps.Add("close"));
        game.Click(BuyButtonOf(popup));
        game.RunSeconds(0.6f);
        var expected = skin
            ? new[] { "OnUnlockSkin", "OnChangeShowingSkin", "OnUpdateCurrency", "close" }
            : new[] { "OnUnlockSkinColor", "OnChangeShowingColor", "OnUpdateCurrency", "close" };
        // Compares the whole sequence, so a step that is missing, repeated or out of order fails.
        Assert.Equal(expected, steps);
        Assert.Equal(1000 - Price(skin), Currency.GetCurrencyAmount(CurrencyType.Coin));
    }

    [Fact]
    public void Buying_a_colour_another_slot_wears_swaps_it_with_the_edited_slot()
    {
        using var game = new HeadlessGame();
        // Gives the colour to slot 4 before the popup opens. It is worn there without having been
        // bought, so the cell still leads to the buy popup.
        PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot4).colorId = SkinColorId.Color1;
        var popup = OpenFromCell(game, skin: false);
        // Remembered before the purchase overwrites it. Slot 1 is the edited slot; afterwards it
        // wears Color1 and slot 4 wears this colour, so the two slots do not end up alike.
        var mine = PlayerEquipment.GetColor(PlayerSlotId.Slot1);
        Currency.AddCurrency(CurrencyType.Coin, Price(false), "test", 0);
        game.Click(BuyButtonOf(popup));
        game.RunSeconds(0.6f);
        Assert.Equal(SkinColorId.Color1, PlayerEquipment.GetColor(PlayerSlotId.Slot1));
        Assert.Equal(mine, PlayerEquipment.GetColor(PlayerSlotId.Slot4));
    }

    [Fact]
    public void The_buy_skin_popup_dresses_its_model_in_the_skin_and_the_edited_slots_colour()
    {
        using var game = new HeadlessGame();
        var popup = (BuySkinPopup)OpenFromCell(game, skin: true);
        Assert.Equal(SkinId.Tumbolt, ModelLook.Skin(popup.uiPlayer!));
        Assert.Equal(PlayerEquipment.GetShowingColor(), ModelLook.Colour(popup.uiPlayer!));
        Assert.Equal("TUMBOLT", popup.titleText!.Value);
    }

    [Fact]
    public void The_buy_colour_popup_shows_the_colour_and_the_edited_slots_skin_trying_it_on()
    {
        using var game = new HeadlessGame();
        // Set before the popup opens, so that the avatar has a known skin to be compared with.
        PlayerEquipment.SetShowingSlotSkin(SkinId.Clown);
        var popup = (BuySkinColorPopup)OpenFromCell(game, skin: false);
        var colour = SkinColors.GetResourceData(SkinColorId.Color1)!.skinColor;
        Assert.Equal(colour, popup.colorImage!.Color);
        Assert.Equal(colour, popup.tryOnAvatar!.colorAvatar!.Color);
        Assert.Same(SkinAvatars.Get(Skins.GetResourceData(SkinId.Clown)!.baseLayerAvatar), popup.tryOnAvatar.baseAvatar!.Sprite);
    }

    [Fact]
    public void Buying_the_clown_skin_logs_the_spend_as_Buy_Skin_Clown()
    {
        // The fixture brings its own game together with the requests its logger receives, so no
        // separate HeadlessGame is made here.
        using var f = new ServerFixture();
        var game = f.Game;
        CustomScreen.Open(game);
        var clown = Skins.GetResourceData(SkinId.Clown)!;
        Currency.AddCurrency(CurrencyType.Coin, clown.unlockCondition.value, "test", 0);
        // Opens the popup from the registry and not from a cell, so the clown's position in the
        // list does not matter. The record is set before Show, which then has an item to display.
        UIManager.Instance!.GetPopup(PopupId.BuySkin)!.SetData(clown).Show();
        game.RunSeconds(0.6f);
        game.Click(ScreenTestKit.Popup<BuySkinPopup>(PopupId.BuySkin).buyButton!.Button!);
        // The request arrives some time after the click, so the test waits for it instead of
        // running a fixed time.
        Assert.True(f.Until(() => f.LoggerRequests().Any(r => r.Body.Contains("\"flowType\":\"sink\"", StringComparison.Ordinal))), "the spend reaches the logger");
        var spend = f.LoggerRequests().First(r => r.Body.Contains("\"flowType\":\"sink\"", StringComparison.Ordinal));
        Assert.Contains("\"itemType\":\"Buy_Skin_Clown\"", spend.Body, StringComparison.Ordinal);
        // The amount is logged as a positive number; the flow type is what marks it as a spend.
        Assert.Contains($"\"amount\":{clown.unlockCondition.value}", spend.Body, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_negative_price_is_refused_with_a_log_line_and_neither_shown_nor_spent(bool skin)
    {
        using var game = new HeadlessGame();
        CustomScreen.Open(game);
        Currency.AddCurrency(CurrencyType.Coin, 10, "test", 0);
        // Typed as object because the two records are of different classes and SetData receives
        // either. The negative price is written into this record, and the same one is passed to
        // the popup.
        object record = skin ? Skins.GetResourceData(SkinId.Tumbolt)! : SkinColors.GetResourceData(SkinColorId.Color1)!;
        (skin ? ((SkinData)record).unlockCondition : ((SkinColorData)record).unlockCondition).value = -50;

        // Shown straight from the registry, as another screen might.
        var popup = UIManager.Instance!.GetPopup(skin ? PopupId.BuySkin : PopupId.BuySkinColor)!;
        popup.SetData(record).Show();
        game.RunSeconds(0.6f);
        // An empty label, not "-50": the price is rejected when the popup is shown, before any
        // click.
        Assert.Equal(string.Empty, PriceTextOf(popup).Value);
        game.Click(BuyButtonOf(popup));
        game.RunSeconds(0.6f);

        // Subtracting -50 would have raised the balance from 10 to 60, so an unchanged 10 shows
        // that the click neither took coins nor gave any.
        Assert.Equal(10, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.False(Owned(skin));
        Assert.True(popup.IsShow);
        Assert.Contains(game.Errors, e => e.Text.Contains("has the coin price -50", StringComparison.Ordinal));
    }
}
