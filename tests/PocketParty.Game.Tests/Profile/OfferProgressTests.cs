/*
 * Checks saved profile state through the static progress classes: the five-day reward week, the
 * welcome offer's countdown, owned products, removed ads and the watch-ad cap. Those classes are
 * reached without an instance, so each test gets its own headless game, runs one frame before
 * touching them and disposes of the game afterwards. Restarting the game inside a test shows which
 * values come back from saved data.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services.Analytics;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Profile;

[Collection(GameCollection.Name)]
public sealed class OfferProgressTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public OfferProgressTests() => game.RunFrames(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Indexes count from 1 to 5: day 10 is the fifth of its week and day 11 the first of the next.
    /// A claimed day from the week before reads as 0, so current day 6 with claimed day 5 gives 1
    /// and 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(6, 5, 1, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(10, 10, 5, 5)]
    [InlineData(11, 10, 1, 0)]
    public void Day_indexes_in_a_five_day_week(int currentDay, int claimedDay, int dayIndex, int claimedIndex)
    {
        DailyRewardProgress.CurrentDay = currentDay;
        DailyRewardProgress.ClaimedDay = claimedDay;
        Assert.Equal(dayIndex, DailyRewardProgress.CurrentDayIndexInWeek);
        Assert.Equal(claimedIndex, DailyRewardProgress.ClaimedDayIndexInWeek);
        Assert.Equal(currentDay == claimedDay, DailyRewardProgress.DidUserGetRewardToday);
    }

    [Fact]
    public void The_welcome_offer_starts_once_for_the_remote_hours()
    {
        // An offer that has never started already counts as expired, with a negative time
        // remaining.
        Assert.True(ShopProgress.IsOfferWelcomeBundleSaleExpired);
        Assert.True(ShopProgress.OfferWelcomeBundleSaleTimeRemain < TimeSpan.Zero);

        ShopProgress.CheckShowOfferWelcomeBundle();
        Assert.False(ShopProgress.IsOfferWelcomeBundleSaleExpired);
        Assert.Equal(24, ShopProgress.OfferWelcomeBundleSaleTimeRemain.TotalHours, 0.01);
        var end = ShopProgress.OfferWelcomeBundleEnd;

        game.Restart();
        // Thirty hours outlast the 24-hour offer, so the next check meets an expired offer and
        // must still keep the stored end.
        game.Clock.SetNow(game.Clock.Now.AddHours(30));
        ShopProgress.CheckShowOfferWelcomeBundle();
        Assert.Equal(end, ShopProgress.OfferWelcomeBundleEnd);
    }

    [Fact]
    public void A_huge_offer_duration_ends_at_the_calendars_end_instead_of_crashing()
    {
        // Read as hours, this is about 245,000 years, far past the last date a DateTime can hold,
        // so a plain addition would throw.
        Cloud_Analytics.current!.Welcome_Bundle_Duration = int.MaxValue;
        ShopProgress.CheckShowOfferWelcomeBundle();
        Assert.False(ShopProgress.IsOfferWelcomeBundleSaleExpired);
    }

    [Fact]
    public void Owned_offers_and_removed_ads_are_kept()
    {
        ShopProgress.SavePurchasedProduct(IAP_Product.px2k_coinpack2);
        ShopProgress.RemoveAds(RemoveAdsType.RemoveRewardAds);
        ShopProgress.RemoveAds(RemoveAdsType.RemoveRewardAds);
        game.Restart();
        Assert.True(ShopProgress.IsHaveProduct(IAP_Product.px2k_coinpack2));
        Assert.False(ShopProgress.IsHaveProduct(IAP_Product.px2k_removeads));
        Assert.True(ShopProgress.IsRemovedRewardAds);
        Assert.False(ShopProgress.IsRemovedForceAds);
    }

    [Fact]
    public void The_coin_ad_cap_is_the_tables_daily_maximum()
    {
        var cap = GameConfig.MaxRewardCoinAdPerDay;
        Assert.True(cap > 0, "a cap of 0 would switch the watch-ad offer off");
        UserDataManager.RewardCoinAdWatchedCount = cap - 1;
        Assert.False(UserDataManager.IsWatchAdMaxed);
        UserDataManager.RewardCoinAdWatchedCount = cap;
        Assert.True(UserDataManager.IsWatchAdMaxed);
    }
}
