/*
 * Tests the daily reward from the popup through the claim to the collect popup, where coins can be
 * doubled by an ad and skins or colours put on. The constructor brings a new profile to the home
 * screen. Most tests then call Reopen for a popup built from the current progress and Collect to
 * tap its button, with Close clearing the way between them. Time is moved through the game's
 * clock, ads are scripted through the fake mediation, and results are read from static profile
 * classes.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Screens.DailyReward;
using PocketParty.Game.Services.Ads;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class DailyRewardPopupTests : IDisposable
{
    private readonly HeadlessGame game = new();

    /// <summary>
    /// After the main scene is reached, 40 more frames let the home screen settle. The first test
    /// relies on this, since it expects the daily popup to be up without asking for it.
    /// </summary>
    public DailyRewardPopupTests()
    {
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);
        game.RunFrames(40);
    }

    public void Dispose() => game.Dispose();

    private static int Coins => Currency.GetCurrencyAmount(CurrencyType.Coin);

    /// <summary>
    /// The day counts on across weeks, while the index into the result starts at 0 in its week: the
    /// first day of the second week is Week(DayPerWeek + 1)[0].
    /// </summary>
    private static List<DailyRewardData> Week(int day) => DailyRewards.GetWeekOfDay(day).data;

    [Fact]
    public void A_new_profile_meets_the_week_on_the_home_screen_with_day_one_open()
    {
        // The popup is looked up and not requested, because GetPopup could create it and hide that
        // the home screen failed to open it.
        Assert.True(UIManager.Instance!.IsHasPopup<DailyRewardPopup>(PopupId.DailyReward, out var popup) && popup!.IsShow);
        Assert.Equal(DailyRewards.DayPerWeek, popup.items.Count);
        Assert.True(popup.items[0].isCurrentDay);
        Assert.All(popup.items, c => Assert.False(c.isClaimed));
        Assert.All(popup.items.Skip(1), c => Assert.False(c.isCurrentDay));
        Assert.True(popup.items[0].currentDayFrame!.ActiveSelf);
        Assert.False(popup.items[0].collectedFrame!.ActiveSelf);
        Assert.Equal("Day 1", popup.items[0].dayParamManager!.text!.Value);
        Assert.Equal("Day 5", popup.items[4].dayParamManager!.text!.Value);
        Assert.True(popup.collectButton!.GameObject.ActiveSelf);
        Assert.Equal(popup.unclaimedDesTextPosY, popup.desText!.RectTransform.AnchoredPosition.Y);
        Assert.Same(Week(1)[0].item, popup.collectButton.item);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_cell_shows_only_the_view_of_its_reward()
    {
        var popup = Reopen();
        // The three flags are compared with the item's type for each cell, so a cell that shows
        // the right view but leaves another one on fails.
        for (var i = 0; i < popup.items.Count; i++)
        {
            var cell = popup.items[i];
            var item = Week(1)[i].item;
            Assert.Equal(item.type == ItemType.Currency, cell.coinReward!.ActiveSelf);
            Assert.Equal(item.type == ItemType.SkinColor, cell.skinColorReward!.ActiveSelf);
            Assert.Equal(item.type == ItemType.Skin, cell.skinReward!.ActiveSelf);
            if (item.type == ItemType.Currency)
            {
                Assert.Equal("+" + item.GetCoinAmount(), cell.coinAmountText!.Value);
            }
            else if (item.type == ItemType.SkinColor)
            {
                Assert.Equal(SkinColors.GetColor(item.GetSkinColorId()), cell.colorImage!.Color);
            }
            else if (item.type == ItemType.Skin)
            {
                var model = cell.uIPlayer!;
                Assert.Equal(item.GetSkinId(), model.GetComponent<SkinChanger>()!.CurrentSkin);
                // The model wears the prize skin in the colour of the slot being edited, so the
                // player sees it as it would look on that slot.
                Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot)), model.WholeBody!.BodyMaterial!.Color);
                Assert.True(model.GameObject.ActiveInHierarchy, "a shown skin cell films its model");
            }
        }
    }

    [Fact]
    public void Collecting_grants_the_day_once_shows_the_prize_and_marks_the_day_taken()
    {
        var popup = Reopen();
        var first = Week(1)[0].item;
        // The coin sums below only make sense for a currency prize, so a changed reward table
        // fails here and not in the arithmetic.
        Assert.Equal(ItemType.Currency, first.type);
        var before = Coins;
        var claims = 0;
        // The handler is kept in a variable so that the same delegate can be handed to
        // RemoveListener in the finally block.
        EventDispatcher.Handler counted = (_, _) => claims++;
        EventDispatcher.Instance.AddListener(EventName.OnClaimDailyReward, counted, 0);
        try
        {
            // A double tap: both taps reach the button before the popup has faded.
            popup.collectButton!.OnClickListenerMethod();
            popup.collectButton.OnClickListenerMethod();
            game.Click(popup.collectButton.Button!);
        }
        catch (InvalidOperationException)
        {
            // The popup may already be shielded from a third tap; that is fine.
        }
        finally
        {
            EventDispatcher.Instance.RemoveListener(EventName.OnClaimDailyReward, counted);
        }

        game.RunFrames(30);
        // Up to three taps were made, but the coins rise by one prize and the event fires once.
        // Checking both catches a second claim that pays nothing yet still notifies its listeners.
        Assert.Equal(before + first.GetCoinAmount(), Coins);
        Assert.Equal(1, claims);
        Assert.True(DailyRewardProgress.DidUserGetRewardToday);
        Assert.Equal(1, UserDataManager.GetData()!.dailyRewardProgress.claimedDay);
        Assert.False(UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out _));

        var collect = UIManager.Instance.GetPopup<CollectPopup>(PopupId.Collect)!;
        Assert.True(collect.IsShow);
        Assert.True(collect.IsInteractable);
        // A scale of one means that the card's opening animation has finished within the 30
        // frames.
        Assert.Equal(Vector3.One, collect.Transform.Find("Card")!.LocalScale);
        Assert.True(collect.coinCard!.GameObject.ActiveSelf);
        Assert.Equal("+" + first.GetCoinAmount(), collect.coinCard.coinAmountText!.Value);
        Assert.True(collect.multipleCoinButton!.GameObject.ActiveSelf);
        Assert.Equal(first.GetCoinAmount(), collect.multipleCoinButton.coinAmount);
        Assert.False(collect.equipSkinButton!.GameObject.ActiveSelf);
        Assert.Equal(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), collect.coinInfor!.coinText!.Value);
    }

    [Fact]
    public void The_same_day_the_week_shows_today_taken_without_a_collect_button_and_refuses_a_second_claim()
    {
        Collect(Reopen());
        Close(PopupId.Collect);

        var popup = Reopen();
        Assert.True(popup.items[0].isClaimed);
        Assert.True(popup.items[0].isCurrentDay);
        Assert.True(popup.items[0].collectedFrame!.ActiveSelf);
        Assert.True(popup.items[0].currentDayFrame!.ActiveSelf);
        Assert.False(popup.collectButton!.GameObject.ActiveSelf);
        Assert.Equal(popup.claimedDesTextPosY, popup.desText!.RectTransform.AnchoredPosition.Y);

        // Another way in to the same day's button (a stale screen, a script) pays nothing.
        var coins = Coins;
        // The hidden button is loaded with the item of day two and called directly. The refusal
        // must therefore come from the claim state, not from the button being out of reach.
        popup.collectButton.Init(Week(1)[1].item);
        popup.collectButton.OnClickListenerMethod();
        game.RunFrames(5);
        Assert.Equal(coins, Coins);
        Assert.Equal(1, DailyRewardProgress.ClaimedDay);
        Assert.False(UIManager.Instance!.IsHasPopup(PopupId.Collect, out _));
    }

    [Fact]
    public void The_next_calendar_day_opens_day_two_and_an_unclaimed_day_waits()
    {
        Collect(Reopen());
        Close(PopupId.Collect);

        // The clock goes to 9:00 on the next date, whatever the time was, because the calendar day
        // counts and not 24 hours. UpdateTime is called directly so that the change is handled
        // before CurrentDay is read.
        game.Clock.SetNow(game.Clock.Now.Date.AddDays(1).AddHours(9));
        TimeManager.Instance!.UpdateTime();
        Assert.Equal(2, DailyRewardProgress.CurrentDay);

        var popup = Reopen();
        Assert.True(popup.items[0].isClaimed);
        Assert.False(popup.items[0].isCurrentDay);
        Assert.True(popup.items[1].isCurrentDay);
        Assert.False(popup.items[1].isClaimed);
        Assert.Same(Week(2)[1].item, popup.collectButton!.item);

        // Two more days pass without a claim: day two stays on offer.
        game.Clock.SetNow(game.Clock.Now.AddDays(2));
        TimeManager.Instance.UpdateTime();
        // Time alone moves the offer on by one day at most: day two is unclaimed, so two further
        // dates leave CurrentDay at 2.
        Assert.Equal(2, DailyRewardProgress.CurrentDay);

        var secondItem = Week(2)[1].item;
        Collect(Reopen());
        Assert.Equal(2, DailyRewardProgress.ClaimedDay);
        // What day two gives depends on the reward table, so the unlock and the colour card are
        // checked only when it is a colour.
        if (secondItem.type == ItemType.SkinColor)
        {
            Assert.True(SkinColorProgress.IsUnlocked(secondItem.GetSkinColorId()));
            var collect = UIManager.Instance!.GetPopup<CollectPopup>(PopupId.Collect)!;
            Assert.True(collect.skinColor3DCard!.GameObject.ActiveSelf);
            Assert.True(collect.equipSkinColorButton!.GameObject.ActiveSelf);
            Assert.False(collect.multipleCoinButton!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void After_the_last_day_of_a_week_the_next_week_starts_fresh()
    {
        var per = DailyRewards.DayPerWeek;
        // Sets up the morning after a full week. If a week had 7 days, the current day would be 8
        // and the claimed day 7, and the popup must show day 8 in the first cell with no cell
        // marked as taken.
        DailyRewardProgress.Progress.currentDay = per + 1;
        DailyRewardProgress.Progress.claimedDay = per;
        UserDataManager.SaveData();

        var popup = Reopen();
        Assert.Same(Week(per + 1)[0].item, popup.collectButton!.item);
        Assert.True(popup.items[0].isCurrentDay);
        Assert.All(popup.items, c => Assert.False(c.isClaimed));
        Assert.True(popup.collectButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second value says whether the showing earns the second payment: only an ad watched to
    /// its end does.
    /// </summary>
    public static TheoryData<ScriptedAdShow, bool> AdOutcomes => new()
    {
        { ScriptedAdShow.Complete, true },
        { ScriptedAdShow.ClosedEarly, false },
        { ScriptedAdShow.DisplayFailed, false },
    };

    [Theory]
    [MemberData(nameof(AdOutcomes))]
    public void Doubling_pays_the_coins_again_only_for_an_earned_ad(ScriptedAdShow outcome, bool doubled)
    {
        // An ad has to be loaded before the button is pressed, or the test would measure a missing
        // ad and not the scripted outcome.
        WaitForRewardedAd();
        var amount = Week(1)[0].item.GetCoinAmount();
        var start = Coins;
        Collect(Reopen());
        Assert.Equal(start + amount, Coins);

        var collect = UIManager.Instance!.GetPopup<CollectPopup>(PopupId.Collect)!;
        game.AdMediation!.ScriptShow(MediatedAdFormat.Rewarded, outcome);
        var shows = game.AdMediation.ShowCount(MediatedAdFormat.Rewarded);
        var button = collect.multipleCoinButton!;
        // Two presses in a row with no frame between them may start only one ad, and the show
        // count is compared before the game moves on.
        button.OnClickListenerMethod();
        button.OnClickListenerMethod();
        Assert.Equal(shows + 1, game.AdMediation.ShowCount(MediatedAdFormat.Rewarded));
        game.RunFrames(40);

        // Counted from before the claim: with a prize of 50, the balance is 100 up after a
        // completed ad and 50 up after one closed early or not displayed.
        Assert.Equal(start + (doubled ? 2 * amount : amount), Coins);
        // The popup stays open only when the doubling failed, so that the player can retry.
        // IsAlive is asked first because a closed popup may already be destroyed.
        Assert.Equal(!doubled, collect.IsAlive && collect.IsShow);
        if (doubled)
        {
            return;
        }

        // The player may try again after a failed or skipped ad.
        WaitForRewardedAd();
        // The retry needs a new ad and a new script, as the first showing used them up. The total
        // still ends at twice the prize, so the failed attempt paid nothing.
        game.AdMediation.ScriptShow(MediatedAdFormat.Rewarded, ScriptedAdShow.Complete);
        button.OnClickListenerMethod();
        game.RunFrames(40);
        Assert.Equal(start + (2 * amount), Coins);
        Assert.False(collect.IsAlive && collect.IsShow);
    }

    [Fact]
    public void Doubling_with_reward_ads_removed_pays_at_once()
    {
        ShopProgress.RemoveAds(RemoveAdsType.RemoveRewardAds);
        var amount = Week(1)[0].item.GetCoinAmount();
        var start = Coins;
        Collect(Reopen());
        var collect = UIManager.Instance!.GetPopup<CollectPopup>(PopupId.Collect)!;
        // No ad is waited for or scripted here. The second press must add nothing: the sum is
        // twice the prize, not three times.
        collect.multipleCoinButton!.OnClickListenerMethod();
        collect.multipleCoinButton.OnClickListenerMethod();
        game.RunFrames(30);
        Assert.Equal(start + (2 * amount), Coins);
    }

    [Fact]
    public void Equipping_a_won_colour_that_another_slot_wears_swaps_the_two()
    {
        var showing = UserDataManager.ShowingPlayerSlot;
        var other = PlayerEquipment.GetAllSlotEquipment().First(s => s.slotId != showing);
        var mine = PlayerEquipment.GetColor(showing);
        // The prize is chosen as the colour another slot already wears, which is the case that
        // forces a swap. The record in other is the live one, so it shows the new colour
        // afterwards.
        var won = other.colorId;

        var collect = UIManager.Instance!.GetPopup<CollectPopup>(PopupId.Collect)!;
        // The collect popup is filled directly, without a claim, so this test does not depend on
        // which day of the week gives a colour.
        collect.SetData(Item.Color(won)).Show();
        game.RunFrames(30);
        Assert.True(collect.skinColor3DCard!.GameObject.ActiveSelf);
        var model = collect.skinColor3DCard.uiPlayer!;
        Assert.Equal(SkinColors.GetColor(won), model.WholeBody!.BodyMaterial!.Color);
        Assert.Equal(PlayerEquipment.GetSlotEquipment(showing).skinId, model.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.True(model.GameObject.ActiveInHierarchy);
        Assert.False(collect.skin3DCard!.uiPlayer!.GameObject.ActiveInHierarchy, "the hidden skin card films nothing");
        game.Click(collect.equipSkinColorButton!.Button!);
        game.RunFrames(30);

        Assert.Equal(won, PlayerEquipment.GetColor(showing));
        Assert.Equal(mine, other.colorId);
        Assert.False(UIManager.Instance.IsHasPopup(PopupId.Collect, out _));
    }

    [Fact]
    public void Equipping_a_won_skin_puts_it_on_the_showing_slot()
    {
        var skin = Skins.GetResourceDataList().Last().id;
        var collect = UIManager.Instance!.GetPopup<CollectPopup>(PopupId.Collect)!;
        collect.SetData(Item.Skin(skin)).Show();
        game.RunFrames(30);
        Assert.True(collect.skin3DCard!.GameObject.ActiveSelf);
        Assert.False(collect.coinCard!.GameObject.ActiveSelf);
        var model = collect.skin3DCard.uiPlayer!;
        Assert.Equal(skin, model.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot)), model.WholeBody!.BodyMaterial!.Color);
        // The model has to be playing its idle clip, so the card shows a living figure and not a
        // frozen pose.
        Assert.True(model.GetComponent<Engine.Animation.Animator>()!.GetCurrentStateInfo().IsName(model.idle!.Name));
        game.Click(collect.equipSkinButton!.Button!);
        game.RunFrames(30);
        Assert.Equal(skin, PlayerEquipment.GetSlotEquipment(UserDataManager.ShowingPlayerSlot).skinId);
    }

    [Fact]
    public void A_week_shorter_than_the_cells_logs_and_leaves_the_extra_cells_out()
    {
        // The week is cut to 3 entries, so the cell at index 2 is the last one with a reward and
        // the one at index 4 has none. The original list goes back in the finally block, because
        // the week object belongs to the shared catalogue.
        var week = DailyRewards.GetCurrentWeek();
        var saved = week.data;
        week.data = saved.Take(3).ToList();
        try
        {
            var popup = Reopen();
            Assert.Contains(game.Errors, e => e.Text.Contains("cells", StringComparison.Ordinal));
            Assert.False(popup.items[4].GameObject.ActiveSelf);
            Assert.True(popup.items[2].GameObject.ActiveSelf);
        }
        finally
        {
            week.data = saved;
        }
    }

    private void WaitForRewardedAd()
    {
        var sdk = game.AdMediation!;
        // The conditions are checked in order: the ad service must have started before its ad unit
        // is asked about. The wait gives up after 5 seconds and fails the test.
        Assert.True(game.RunUntil(() => BX_Ads.Current!.IsStarted && sdk.IsReady(MediatedAdFormat.Rewarded, BX_Ads.Current.RewardAdUnitId), 5f));
    }

    private DailyRewardPopup Reopen()
    {
        // An open popup is closed first, so the new showing reads the progress as it is now. The
        // 30 frames let it fade in, and a tap before it is interactable could be lost.
        Close(PopupId.DailyReward);
        var popup = UIManager.Instance!.GetPopup<DailyRewardPopup>(PopupId.DailyReward)!;
        popup.Show();
        game.RunFrames(30);
        Assert.True(popup.IsInteractable);
        return popup;
    }

    private void Collect(DailyRewardPopup popup)
    {
        game.Click(popup.collectButton!.Button!);
        game.RunFrames(30);
    }

    private void Close(PopupId id)
    {
        if (UIManager.Instance!.IsHasPopup(id, out var p))
        {
            // With the animation off, two frames are enough for the popup to go. If it is not
            // open, nothing happens, so callers need not check first.
            p!.SetIsDoAnimation(false).Hide();
            game.RunFrames(2);
        }
    }
}
