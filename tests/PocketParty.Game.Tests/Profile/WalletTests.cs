/*
 * Exercises the wallet, the slots' skins and colours, unlocks, item grants and minigame records
 * through the game's static profile classes. The constructor boots a headless game on counting
 * preferences, runs a frame and then subscribes to the currency, unlock and equipment events. A
 * test can therefore compare both the writes and the notifications that an action caused.
 * Restarting the game on the same preferences checks that values were really saved.
 */
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Profile;

[Collection(GameCollection.Name)]
public sealed class WalletTests : IDisposable
{
    private readonly CountingPreferences prefs = new(StringsSafeAccess.PREF_USER_DATA);
    private readonly HeadlessGame game;
    private readonly List<(EventName Name, object? Payload)> events = [];

    public WalletTests()
    {
        game = new HeadlessGame(configure: o => o.Preferences = prefs);
        game.RunFrames(1);
        // Listening begins after the first frame, so events raised while the game boots stay out
        // of the list.
        foreach (var name in new[] { EventName.OnUpdateCurrency, EventName.OnUnlockSkin, EventName.OnUnlockSkinColor, EventName.OnChangeShowingColor, EventName.OnChangeShowingSkin })
        {
            EventDispatcher.Instance.AddListener(name, (k, p) => events.Add((k, p)), 0);
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the difference in the running count, so saves made during setup don't matter. No frame
    /// is run here, so a save put off to a later frame would not be counted.
    /// </summary>
    private int CountSaves(Action action)
    {
        var before = prefs.Writes;
        action();
        return prefs.Writes - before;
    }

    /// <summary>A list of wallet steps ("+90", "-100") and the coins and refusal line expected after them.</summary>
    [Theory]
    [InlineData("+90", 90, null)]
    [InlineData("+90 +10", 100, null)]
    [InlineData("+90 -100", 90, "Cannot subtract due to : _data != null: True, _data.amount: 90")]
    [InlineData("-100", 0, "Cannot subtract due to : _data != null: False, _data.amount: 0")]
    [InlineData("+90 -90", 0, null)]
    [InlineData("+200 -80 -80 -80", 40, "Cannot subtract due to : _data != null: True, _data.amount: 40")]
    public void The_wallet_adds_spends_and_refuses_a_spend_beyond_it(string steps, int expected, string? refusal)
    {
        // The first character gives the direction and the rest the amount. "+200 -80 -80 -80" goes
        // 200, 120, 40, and the last spend is refused whole, leaving 40.
        foreach (var step in steps.Split(' '))
        {
            var amount = int.Parse(step[1..]);
            if (step[0] == '+')
            {
                Currency.AddCurrency(CurrencyType.Coin, amount, "test", 1);
            }
            else
            {
                Currency.SubtractCurrency(CurrencyType.Coin, amount, "test", 1);
            }
        }

        Assert.Equal(expected, Currency.GetCurrencyAmount(CurrencyType.Coin));
        // Repeated adds must share one coin entry, and a refused spend on an empty wallet may
        // leave no entry, hence at most one.
        Assert.True(Currency.Progress.currencyData.Count <= 1);
        // A row without refusal text must log no refusal; the exact wording is compared only when
        // one is expected.
        Assert.Equal(refusal is not null, game.Logs.Entries.Any(e => e.Text.StartsWith("Cannot subtract", StringComparison.Ordinal)));
        if (refusal is not null)
        {
            Assert.Contains(game.Logs.Entries, e => e.Text == refusal);
        }

        game.Restart();
        Assert.Equal(expected, Currency.GetCurrencyAmount(CurrencyType.Coin));
    }

    /// <summary>
    /// The rows cover a colour worn by another slot, a free colour and the slot's own. In the
    /// first, slot 1 takes Color2 from slot 3, which gets ColorDefault1 in return. Nobody wears
    /// Color9, so slot 3 keeps Color2, and choosing ColorDefault1 again leaves slot 2 as it was.
    /// </summary>
    [Theory]
    [InlineData(PlayerSlotId.Slot1, SkinColorId.Color2, SkinColorId.Color2, PlayerSlotId.Slot3, SkinColorId.ColorDefault1)]
    [InlineData(PlayerSlotId.Slot1, SkinColorId.ColorDefault2, SkinColorId.ColorDefault2, PlayerSlotId.Slot2, SkinColorId.ColorDefault1)]
    [InlineData(PlayerSlotId.Slot4, SkinColorId.Color9, SkinColorId.Color9, PlayerSlotId.Slot3, SkinColorId.Color2)]
    [InlineData(PlayerSlotId.Slot1, SkinColorId.ColorDefault1, SkinColorId.ColorDefault1, PlayerSlotId.Slot2, SkinColorId.ColorDefault2)]
    public void Taking_another_slots_colour_swaps_the_two(PlayerSlotId showing, SkinColorId chosen, SkinColorId showingAfter, PlayerSlotId other, SkinColorId otherAfter)
    {
        PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot3).colorId = SkinColorId.Color2;
        UserDataManager.ShowingPlayerSlot = showing;
        // Drops whatever the choice of slot raised, so that the list holds the colour change
        // alone.
        events.Clear();
        var saves = CountSaves(() => PlayerEquipment.SetShowingSlotColor(chosen));

        Assert.Equal(showingAfter, PlayerEquipment.GetColor(showing));
        Assert.Equal(otherAfter, PlayerEquipment.GetColor(other));
        // The swap exists to keep this rule: the four slots wear four different colours.
        Assert.Equal(4, PlayerEquipment.GetAllColor().Distinct().Count());
        // A swap touches two slots but gives one event, carrying the chosen colour, and one write.
        // Choosing the colour already worn gives the same.
        Assert.Equal([(EventName.OnChangeShowingColor, (object?)chosen)], events);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void Skins_may_repeat_across_slots_and_names_are_kept_as_typed()
    {
        // Slot 1 is showing at the start, so this call dresses it before the switch to slot 2.
        PlayerEquipment.SetShowingSlotSkin(SkinId.Clown);
        UserDataManager.ShowingPlayerSlot = PlayerSlotId.Slot2;
        PlayerEquipment.SetShowingSlotSkin(SkinId.Clown);
        PlayerEquipment.SetName("  Zoë  ");
        Assert.Equal(SkinId.Clown, PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot1).skinId);
        Assert.True(PlayerEquipment.IsSelected(SkinId.Clown));
        Assert.Equal("  Zoë  ", PlayerEquipment.GetShowingName());
        Assert.Equal("Player 1", PlayerEquipment.GetName(PlayerSlotId.Slot1));
    }

    [Fact]
    public void An_unlock_happens_once_and_never_equips()
    {
        SkinProgress.UnlockSkin(SkinId.Nerd);
        // The first unlock is outside the measurement; the repeat must write nothing and, as the
        // event list below shows, notify nobody.
        Assert.Equal(0, CountSaves(() => SkinProgress.UnlockSkin(SkinId.Nerd)));
        Assert.Equal(1, CountSaves(() => SkinColorProgress.UnlockColor(SkinColorId.Color3)));
        Assert.Equal(0, CountSaves(() => SkinColorProgress.UnlockColor(SkinColorId.Color3)));

        Assert.Equal([SkinId.Nerd], SkinProgress.Progress.unlockedSkins);
        Assert.Equal([SkinColorId.Color3], SkinColorProgress.Progress.unlockedSkins);
        Assert.True(SkinProgress.IsUnlocked(SkinId.Nerd));
        Assert.False(SkinColorProgress.IsUnlocked(SkinColorId.Color4));
        Assert.Equal(SkinId.Default, PlayerEquipment.GetShowingSkin());
        Assert.Equal([(EventName.OnUnlockSkin, (object?)SkinId.Nerd), (EventName.OnUnlockSkinColor, (object?)SkinColorId.Color3)], events);
    }

    [Fact]
    public void Granting_a_skin_a_colour_and_coins_notifies_in_item_order()
    {
        UserDataManager.AddItems([Item.Skin(SkinId.Sheriff), Item.Color(SkinColorId.Color7), Item.Coins(50)], "test", 2);

        Assert.True(SkinProgress.IsUnlocked(SkinId.Sheriff));
        Assert.True(SkinColorProgress.IsUnlocked(SkinColorId.Color7));
        Assert.Equal(50, Currency.GetCurrencyAmount(CurrencyType.Coin));
        // Names are compared as a sequence, so an extra, missing or reordered event fails.
        Assert.Equal([EventName.OnUnlockSkin, EventName.OnUnlockSkinColor, EventName.OnUpdateCurrency], events.Select(e => e.Name));
    }

    /// <summary>
    /// A currency item carrying a skin value must be skipped with one logged error and must not
    /// unlock that skin. The item with neither type nor value removes no ads.
    /// </summary>
    [Theory]
    [InlineData(ItemType.RemoveAds, "RemoveAdsValue", true)]
    [InlineData(ItemType.Currency, "SkinIdValue", false)]
    [InlineData(ItemType.None, null, false)]
    public void A_remove_ads_item_removes_and_a_mismatched_item_is_skipped(ItemType type, string? valueKind, bool removesForced)
    {
        // Attribute arguments have to be constants, so the rows name the kind of value and the
        // object is built here.
        ItemValue? value = valueKind switch
        {
            "RemoveAdsValue" => new RemoveAdsValue { type = RemoveAdsType.RemoveForceAds },
            "SkinIdValue" => new SkinIdValue { skinId = SkinId.Clown },
            _ => null,
        };
        UserDataManager.AddItem(new Item { type = type, value = value }, "test", 1);
        Assert.Equal(removesForced, ShopProgress.IsRemovedForceAds);
        Assert.False(SkinProgress.IsUnlocked(SkinId.Clown));
        Assert.Equal(type == ItemType.Currency, game.Errors.Count == 1);
    }

    [Fact]
    public void Item_accessors_answer_only_for_their_own_kind()
    {
        var gems = new Item { type = ItemType.Currency, value = new CurrencyValue { type = CurrencyType.Gem, amount = 5 } };
        // Gems are a currency but not coins, so the answer is 0 and not 5.
        Assert.Equal(0, gems.GetCoinAmount());
        Assert.Equal(7, Item.Coins(7).GetCoinAmount());
        Assert.Equal(SkinId.None, Item.Coins(7).GetSkinId());
        Assert.Equal(SkinColorId.Color1, Item.Color(SkinColorId.Color1).GetSkinColorId());
        Assert.Equal(RemoveAdsType.RemoveRewardAds, Item.RemoveAds(RemoveAdsType.RemoveRewardAds).GetRemoveAdsTyoe());

        var edited = Item.Coins(3);
        edited.type = ItemType.Skin;
        // The coin value no longer fits the new type, and this call must replace it with a skin
        // value.
        edited.OnTypeChange();
        Assert.IsType<SkinIdValue>(edited.value);
    }

    [Fact]
    public void A_minigame_seen_for_the_first_time_gets_its_record_with_the_tutorial_not_shown()
    {
        // Asking is enough to create the record: the answer is false, and the list then holds one
        // entry.
        Assert.False(AllMinigameProgress.IsShownTutorial(MinigameId.PoleClimb));
        Assert.Single(AllMinigameProgress.Progress.allProgress);
        AllMinigameProgress.SetShownTutorial(MinigameId.PoleClimb, true);
        AllMinigameProgress.SetShownTutorial(MinigameId.Lumitag, true);
        game.Restart();
        Assert.True(AllMinigameProgress.IsShownTutorial(MinigameId.PoleClimb));
        Assert.True(AllMinigameProgress.IsShownTutorial(MinigameId.Lumitag));
        // Setting the flag reuses the record that the first question made for PoleClimb, so only
        // Lumitag adds another.
        Assert.Equal(2, AllMinigameProgress.Progress.allProgress.Count);
    }
}
