/*
 * Drives one long journey through a live game window: from home to the customise panel, through
 * its colour and skin tabs, into buying a skin and on to the card for a locked colour. Home boots
 * the game and clears the popups that greet the player, Tap turns a widget into a pointer press
 * and release, and Settle runs frames so that screens catch up before they are checked. The steps
 * share one game and its profile, currency and popup state, so their order matters.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.BuySkin;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.Home;
using PocketParty.Game.Tests.Screens.Custom;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>The Custom tab and the buy cards in the real window, tapped through as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class CustomWindowTests
{
    [SkippableFact]
    public void The_custom_tab_draws_slots_swatches_and_skin_cards_and_a_locked_skin_is_bought_from_its_card()
    {
        using var game = Home();
        var home = (MainPopup)UIManager.Instance!.GetPopup(PopupId.Main)!;
        Tap(game, home.customizeTabButton!);
        Settle(game, 40);
        // An offer may be showing by now, and it would cover the swatches in the screenshot below.
        CloseOffers(game);
        var panel = home.GetComponentInChildren<CustomPopup>()!;
        Assert.Equal(CustomTab.Color, panel.CurrentTab);
        var colours = PngImage.Load(game.Screenshot("custom-colours"));
        Assert.True(colours.DistinctColours() > 40, "swatches, slots and badges");

        // The slot buttons wear their slots' colours.
        var slot2 = panel.selectPlayerGrid!.buttonPlacement!.Transform.GetChild(1).GameObject.GetComponent<SelectPlayerButton>()!;
        var centre = UiObjects.RectOf(slot2.colorImage!.GameObject).ScreenCenter;
        var (r, g, b, _) = colours.Pixel((int)centre.X - 36, (int)centre.Y + 16);
        var expected = SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot2));
        // Pixels run from 0 to 255 and the colour from 0 to 1, hence the scaling. A channel of 0.5
        // becomes 127.5, so drawn values from 88 to 167 pass, which leaves room for shading and
        // blending.
        Assert.True(Math.Abs(r - (expected.r * 255)) < 40 && Math.Abs(g - (expected.g * 255)) < 40 && Math.Abs(b - (expected.b * 255)) < 40, $"slot 2 drawn {r},{g},{b}, colour {expected}");

        Tap(game, panel.skinButton!);
        Settle(game, 30);
        Assert.Equal(CustomTab.Skin, panel.CurrentTab);
        Assert.True(PngImage.Load(game.Screenshot("custom-skins")).DistinctColours() > 40, "skin cards with avatars");

        // The bundle skins at the end of the list, with the sale's countdown.
        var scroll = panel.skinScrollView!.myScroller!.Scroll;
        scroll.VerticalNormalizedPosition = 0f;
        Settle(game, 10);
        Assert.True(PngImage.Load(game.Screenshot("custom-skins-end")).DistinctColours() > 40, "bundle cards");
        // Back to the start of the list before a card is looked up, since FindCard accepts only
        // cards that are active.
        scroll.VerticalNormalizedPosition = 1f;
        Settle(game, 10);

        // Enough coins for the cheapest skin sold for coins, then its card, then Buy.
        var skin = CheapestGoldSkin();
        // Adds just the difference, so the balance equals the price: with 30 coins and a price of
        // 100, it adds 70. The check for zero coins after the purchase depends on this.
        Currency.AddCurrency(CurrencyType.Coin, skin.unlockCondition.value - Currency.GetCurrencyAmount(CurrencyType.Coin), "test", 0);
        var card = FindCard(panel, skin.id);
        Tap(game, card);
        Settle(game, 50);
        var buy = (BuySkinPopup)UIManager.Instance.GetPopup(PopupId.BuySkin)!;
        Assert.True(buy.IsShow);
        Assert.True(PngImage.Load(game.Screenshot("buy-skin")).DistinctColours() > 40, "model, price and button");

        Tap(game, buy.buyButton!);
        Settle(game, 40);
        // One purchase has to show in four places: the skin is unlocked, it is the one equipped,
        // the player model on the home screen wears it, and the coins are spent.
        Assert.True(SkinProgress.IsUnlocked(skin.id));
        Assert.Equal(skin.id, PlayerEquipment.GetShowingSkin());
        Assert.Equal(skin.id, ModelLook.Skin(home.player!));
        Assert.Equal(0, Currency.GetCurrencyAmount(CurrencyType.Coin));
        game.Screenshot("custom-skins-bought");

        // The colour card, for a locked colour sold for coins.
        Tap(game, panel.colorButton!);
        Settle(game, 20);
        // First throws if every colour sold for coins is already unlocked, so the profile must
        // still have a locked one.
        var colour = SkinColors.GetResourceDataList().First(c => c.unlockCondition.method == UnlockMethod.Gold && !SkinColorProgress.IsUnlocked(c.id));
        UIManager.Instance.GetPopup(PopupId.BuySkinColor)!.SetData(colour).Show();
        Settle(game, 40);
        Assert.True(PngImage.Load(game.Screenshot("buy-colour")).DistinctColours() > 20, "swatch, price and button");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// OrderBy is stable, so of two skins at the same lowest price the one listed first wins.
    /// </summary>
    private static SkinData CheapestGoldSkin() =>
        Skins.GetResourceDataList().Where(s => s.unlockCondition.method == UnlockMethod.Gold).OrderBy(s => s.unlockCondition.value).First();

    /// <summary>
    /// Skips cards with no data and inactive ones, which could not be tapped. It throws instead of
    /// returning null so that a failure names the skin.
    /// </summary>
    private static SelectSkinButton FindCard(CustomPopup panel, SkinId id)
    {
        var cards = new List<SelectSkinButton>();
        panel.skinScrollView!.GetComponentsInChildren(cards);
        foreach (var card in cards)
        {
            if (card.data?.id == id && card.GameObject.ActiveInHierarchy)
            {
                return card;
            }
        }

        throw new InvalidOperationException($"no card for {id}");
    }

    private static void Tap(WindowGame game, Component widget)
    {
        var at = UiObjects.RectOf(widget.GameObject).ScreenCenter;
        // Held until the game has stepped twice each way: the host may draw a frame without stepping the game.
        game.Context.Input.InjectPointer(300, at, true);
        var pressed = game.Context.Time.FrameCount;
        // The limit of 30 keeps a stalled game from hanging the test. Pressed at frame 100, the
        // pointer is held until the count reaches 102.
        game.RunUntil(() => game.Context.Time.FrameCount >= pressed + 2, 30);
        // The same pointer id and position as the press, so that the two read as one tap.
        game.Context.Input.InjectPointer(300, at, false);
        var released = game.Context.Time.FrameCount;
        game.RunUntil(() => game.Context.Time.FrameCount >= released + 2, 30);
    }

    private static WindowGame Home()
    {
        var game = new WindowGame();
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 600);

        // The app-open ad greets the home screen a moment later; wait for it and close it, as a player would.
        game.RunUntil(() => GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName) is not null, 300);
        Settle(game, 30);
        // ToList takes a copy, so the loop holds even if hiding a popup changes the dictionary.
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            // The "or" belongs to the pattern, so IsShow is required for both ids.
            if (p.IsShow && p.id is PopupId.DailyReward or PopupId.Collect)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }

        Settle(game, 10);
        return game;
    }

    private static void CloseOffers(WindowGame game)
    {
        if (UIManager.Instance!.IsHasPopup(PopupId.OfferWelcomeBundle, out var offer) && offer!.IsShow)
        {
            offer.SetIsDoAnimation(false).Hide();
            Settle(game, 5);
        }
    }

    /// <summary>Runs frames, closing the desktop stand-in's app-open ad whenever it shows.</summary>
    private static void Settle(WindowGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Looked for before each frame, as an ad may appear partway through the wait. With no
            // ad on screen the null checks make this do nothing.
            GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>()?.Close();
            game.RunFrames(1);
        }
    }
}
