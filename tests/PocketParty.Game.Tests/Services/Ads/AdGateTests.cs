/*
 * Checks which ad requests made through the BX_Interface facade get through to the ad layer and
 * what the caller gets back when they do not. One test covers every mix of bought offers, round
 * state, time cap and rating; the others follow the interstitial countdown and the app-open ad on
 * returning to the app. A fake mediation network counts the shows, so a request can be followed
 * from the facade to the network. The tests set the game state directly instead of playing a
 * round, and most boot through BoardAtHome so that the launch ad is out of the way.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Ads;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services.Ads;

/// <summary>Which requests of the facade reach the ad layer, for every mix of owned offers, state, time cap and rating.</summary>
[Collection(GameCollection.Name)]
public sealed class AdGateTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Four sets of bought offers times two values for each of three flags gives 32 cases.
    /// </summary>
    public static TheoryData<RemoveAdsType[], bool, bool, bool> Cases()
    {
        var data = new TheoryData<RemoveAdsType[], bool, bool, bool>();
        RemoveAdsType[][] removed = [[], [RemoveAdsType.RemoveForceAds], [RemoveAdsType.RemoveRewardAds], [RemoveAdsType.RemoveForceAds, RemoveAdsType.RemoveRewardAds]];
        foreach (var r in removed)
        {
            foreach (var playing in new[] { false, true })
            {
                foreach (var capOver in new[] { false, true })
                {
                    foreach (var rating in new[] { false, true })
                    {
                        data.Add(r, playing, capOver, rating);
                    }
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_request_passes_only_its_own_gates(RemoveAdsType[] removed, bool playing, bool capOver, bool rating)
    {
        var sdk = game.AdMediation!;
        // All three formats must be loaded before any request; otherwise a missing ad would look
        // the same as a closed gate.
        Assert.True(game.RunUntil(() => BX_Ads.Current!.IsStarted && sdk.IsReady(MediatedAdFormat.Interstitial, BX_Ads.Current.interAdUnitId)
            && sdk.IsReady(MediatedAdFormat.Rewarded, BX_Ads.Current.RewardAdUnitId) && sdk.IsReady(MediatedAdFormat.AppOpen, BX_Ads.Current.AppOpenAdUnitId), 1f));
        foreach (var type in removed)
        {
            ShopProgress.RemoveAds(type);
        }

        var facade = BX_Interface.current!;
        if (playing)
        {
            GameManager.Instance!.State = GameState.PlayingScene;
        }

        // 0 means the cap has run out. 30 leaves it well short of that, since the single frame
        // that follows takes off a fraction of a second.
        facade.InternAdsCountDown = capOver ? 0f : 30f;
        game.RunFrames(1);
        if (rating)
        {
            facade.RateInApp();
        }

        var forceRemoved = removed.Contains(RemoveAdsType.RemoveForceAds);
        var rewardRemoved = removed.Contains(RemoveAdsType.RemoveRewardAds);

        // Counts how often the caller's action runs. A refused interstitial runs it at once, so
        // the count is 1 right after the call; an allowed one holds it back until the ad is over,
        // so the count is still 0.
        var actionRuns = 0;
        facade.ShowInterAds("Inter_Ads_End_Round", 1, () => actionRuns++);
        var interAllowed = !forceRemoved && playing && capOver;
        Assert.Equal(interAllowed, BX_Ads.Current!.isShowingNormalAd);
        Assert.Equal(interAllowed ? 0 : 1, actionRuns);

        // Null means that no answer has come yet. With reward ads bought off the answer is true at
        // once and the show count stays put; otherwise the ad is shown and the answer has to wait.
        bool? earned = null;
        var rewardedShowsBefore = sdk.ShowCount(MediatedAdFormat.Rewarded);
        facade.ShowRewardAds("Reward_Ads_Offer_Watch_Ads", 0, e => earned = e);
        if (rewardRemoved)
        {
            Assert.True(earned);
            Assert.Equal(rewardedShowsBefore, sdk.ShowCount(MediatedAdFormat.Rewarded));
        }
        else
        {
            Assert.Null(earned);
            Assert.Equal(rewardedShowsBefore + 1, sdk.ShowCount(MediatedAdFormat.Rewarded));
        }

        // The app-open gate is read before the ad layer's own busy flags, so clear them to see the facade alone.
        BX_Ads.Current.isShowingNormalAd = false;
        // Used as a probe: the facade clears this flag when an app-open request passes its gate,
        // so it is set first and read afterwards.
        facade.isJustLaunch = true;
        facade.ShowAppOpenAd();
        Assert.Equal(!forceRemoved && !rating, !facade.isJustLaunch);

        // Removes any banner already up, so that a visible one can only come from the next call.
        facade.DestroyBanner();
        facade.ShowBanner(string.Empty, 0);
        Assert.Equal(!forceRemoved, sdk.IsBannerVisible(BX_Ads.Current.bannerAdUnitId));

        // Whatever was allowed plays out, and every request has ended once.
        game.RunSeconds(3f);
        Assert.Equal(1, actionRuns);
        Assert.NotNull(earned);
        Assert.Equal(rating, game.UrlOpener!.Opened.Count == 1);
    }

    /// <summary>
    /// Follows the countdown from 30: 10 seconds of play leave about 20, 30 seconds with the clock
    /// stopped take nothing off, and 21 more run it out with about a second to spare.
    /// </summary>
    [Fact]
    public void The_time_cap_counts_only_scaled_time_in_a_round_and_restarts_after_each_allowed_interstitial()
    {
        var facade = BoardAtHome();
        Assert.Equal(30f, facade.InternAdsCountDown);

        // Home screen time does not count.
        game.RunSeconds(5f);
        Assert.Equal(30f, facade.InternAdsCountDown);

        GameManager.Instance!.State = GameState.PlayingScene;
        game.RunSeconds(10f);
        Time.TimeScale = 0f;
        game.RunSeconds(30f);
        Assert.False(facade.canShowInternAds);
        Time.TimeScale = 1f;
        game.RunSeconds(21f);
        Assert.True(facade.canShowInternAds);

        var runs = 0;
        facade.ShowInterAds("Inter_Ads_End_Round", (int)MinigameId.Hurdle, () => runs++);
        Assert.False(facade.canShowInternAds);
        // The countdown is back at the full cap as soon as the ad is allowed, not when the ad
        // ends.
        Assert.Equal(30f, facade.InternAdsCountDown);
        game.RunSeconds(6f);
        Assert.Equal(1, runs);
        // Only some 6 seconds of the new cap have passed, so this request is refused and its
        // action runs at once, which makes 2.
        facade.ShowInterAds("Inter_Ads_End_Round", (int)MinigameId.Hurdle, () => runs++);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_remote_read_restarts_the_countdown_at_home_but_not_during_a_round()
    {
        var facade = BoardAtHome();
        var remote = PocketParty.Game.Services.Analytics.Cloud_Analytics.current!;
        remote.Inter_Time_Cap = 12;
        facade.GetRemoteConfig();
        Assert.Equal(12f, facade.InternAdsCountDown);

        GameManager.Instance!.State = GameState.PlayingScene;
        game.RunSeconds(2f);
        var running = facade.InternAdsCountDown;
        remote.Inter_Time_Cap = 50;
        facade.GetRemoteConfig();
        // The new cap is stored, but the countdown under way, by now about 10, keeps its value.
        Assert.Equal(50f, facade.timeAutoShowAds);
        Assert.Equal(running, facade.InternAdsCountDown);
    }

    [Fact]
    public void Returning_to_the_foreground_asks_for_an_app_open_ad_only_after_one_went_through_and_not_right_after_rating()
    {
        var sdk = game.AdMediation!;
        // Three frames are too few for the launch ad, so the first return to the app must not ask
        // for one.
        game.RunFrames(3);
        var app = PocketParty.Engine.Hosting.ApplicationEvents.Of(game.Context);
        app.ReportPause(true);
        app.ReportPause(false);
        Assert.Equal(0, sdk.ShowCount(MediatedAdFormat.AppOpen));

        // The first fake load's end asks for the launch ad, which lets later returns ask too.
        BoardAtHome();
        Assert.False(BX_Interface.current!.isJustLaunch);
        Assert.Equal(1, sdk.ShowCount(MediatedAdFormat.AppOpen));

        // Rating sends the player out of the app, so the next return shows no ad. That return uses
        // the exception up, and the one after it brings the count to 2.
        BX_Interface.current.RateInApp();
        app.ReportPause(true);
        app.ReportPause(false);
        game.RunSeconds(3f);
        Assert.Equal(1, sdk.ShowCount(MediatedAdFormat.AppOpen));
        Assert.Equal(BX_Interface.StoreDetailsUrl, game.UrlOpener!.Opened.Single());

        app.ReportPause(true);
        app.ReportPause(false);
        game.RunSeconds(3f);
        Assert.Equal(2, sdk.ShowCount(MediatedAdFormat.AppOpen));
    }

    /// <summary>Boots to the home screen and lets the launch ad and its cooldown pass.</summary>
    private BX_Interface BoardAtHome()
    {
        Assert.True(game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 10f));
        game.RunSeconds(12f);
        // A clock at normal speed shows that no ad is still holding the game, which the countdown
        // tests need because they count scaled time.
        Assert.Equal(1f, Time.TimeScale);
        return BX_Interface.current!;
    }
}
