/*
 * Runs a headless game against a scripted ad SDK and checks how BX_Ads handles rewarded,
 * interstitial and app open ads from load to close. A typical test waits until an ad is loaded,
 * scripts how the next show will end, asks BX_Ads to show it, then advances game time in steps and
 * checks callbacks, popups, coins and Time.TimeScale. The script has to be set before the show
 * request, because the outcome plays out in the frames that follow. Other tests cover load
 * retries, revenue reporting, a game restart and running without ad units.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Sdk.Attribution;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services.Ads;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Services.Ads;

/// <summary>
/// The tests read process-wide state such as BX_Ads.Current and Time.TimeScale. Sharing one
/// collection keeps xUnit from running them in parallel with other classes of that collection.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MediatedAdsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests dispose this game and put a differently booted one in its
    /// place. Dispose then releases whichever game is held last.
    /// </summary>
    private HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows the field when a test swaps or restarts the game.
    /// </summary>
    private ScriptedAdMediation Sdk => game.AdMediation!;

    private static BX_Ads Ads => BX_Ads.Current!;

    /// <summary>
    /// Fails the test if the ad service has not started or the unit has not filled within 2
    /// seconds. Skipping it changes what is tested: a rewarded request with nothing loaded answers
    /// false at once.
    /// </summary>
    private void WaitReady(MediatedAdFormat format, string unit) =>
        Assert.True(game.RunUntil(() => Ads.IsStarted && Sdk.IsReady(format, unit), 2f));

    [Theory]
    [InlineData(ScriptedAdShow.Complete, true)]
    [InlineData(ScriptedAdShow.ClosedEarly, false)]
    [InlineData(ScriptedAdShow.DisplayFailed, false)]
    public void A_rewarded_ad_answers_once_with_whether_the_reward_came(ScriptedAdShow outcome, bool expected)
    {
        WaitReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId);
        Sdk.ScriptShow(MediatedAdFormat.Rewarded, outcome);
        var answers = new List<bool>();
        Ads.ShowRewardedAd(answers.Add);
        Assert.True(AdPopups.IsShowing(PopupId.LoadingNormal));
        Assert.True(Ads.isShowingNormalAd);

        game.RunFrames(4);
        // The whole list is compared, so a second callback fails the test as surely as a wrong
        // value does.
        Assert.Equal([expected], answers);
        Assert.Equal(1f, Time.TimeScale);

        // A failed display frees the slot at once; a closed ad keeps it for two seconds.
        Assert.Equal(outcome != ScriptedAdShow.DisplayFailed, Ads.isShowingNormalAd);
        // Just past the two seconds for which a closed ad holds the slot. The answers are compared
        // again afterwards to catch a late duplicate callback.
        game.RunSeconds(2.2f);
        Assert.False(Ads.isShowingNormalAd);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingNormal));
        Assert.Equal([expected], answers);

        // Every use is followed by a fresh load.
        Assert.True(game.RunUntil(() => Sdk.IsReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId), 1f));
    }

    [Fact]
    public void A_rewarded_ad_leaves_the_clock_running_and_with_none_ready_answers_false_at_once()
    {
        bool? earned = null;
        // No wait for a load here, so no ad is ready and the callback has to run inside the call
        // itself, before any frame.
        Ads.ShowRewardedAd(e => earned = e);
        Assert.False(earned);
        Assert.Contains(game.Logs.Entries, e => e.Text == "Show Reward Ads : False");

        WaitReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId);
        // The ad stays on screen until CloseOnScreen, which gives a full second in which to see
        // that time still runs and no answer has come.
        Sdk.ScriptShow(MediatedAdFormat.Rewarded, ScriptedAdShow.StayOpen);
        earned = null;
        Ads.ShowRewardedAd(e => earned = e);
        game.RunSeconds(1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(earned);
        Sdk.CloseOnScreen(grantReward: true);
        game.RunFrames(2);
        Assert.True(earned);
    }

    [Fact]
    public void An_interstitial_stops_the_clock_pays_its_coins_and_runs_the_action_a_second_after_it_closes()
    {
        WaitReady(MediatedAdFormat.Interstitial, Ads.interAdUnitId);
        Sdk.ScriptShow(MediatedAdFormat.Interstitial, ScriptedAdShow.StayOpen);
        var coins = Currency.GetCurrencyAmount(CurrencyType.Coin);
        var runs = 0;
        Ads.ShowInterstitial(() => runs++);
        Assert.True(AdPopups.IsShowing(PopupId.LoadingInterAds));
        // The show is delayed behind the loading cover. Nothing is shown after 0.9 s and one ad is
        // shown by 1.2 s, which places the delay at about one second.
        game.RunSeconds(0.9f);
        Assert.Equal(0, Sdk.ShowCount(MediatedAdFormat.Interstitial));
        game.RunSeconds(0.3f);
        Assert.Equal(1, Sdk.ShowCount(MediatedAdFormat.Interstitial));
        Assert.Equal(0f, Time.TimeScale);

        Sdk.CloseOnScreen(grantReward: false);
        // The close is handled within two frames: the clock restarts and the coins are paid, while
        // the action is still held back.
        game.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(coins + GameConfig.CoinInterAds, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Equal(0, runs);
        // About 1.1 s after the close the action has run but the slot is still taken. One more
        // second frees it, and the run count must stay at 1.
        game.RunSeconds(1.1f);
        Assert.Equal(1, runs);
        Assert.True(Ads.isShowingNormalAd);
        game.RunSeconds(1f);
        Assert.False(Ads.isShowingNormalAd);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_still_pays_hides_its_cover_and_runs_the_action()
    {
        WaitReady(MediatedAdFormat.Interstitial, Ads.interAdUnitId);
        Sdk.ScriptShow(MediatedAdFormat.Interstitial, ScriptedAdShow.DisplayFailed);
        var coins = Currency.GetCurrencyAmount(CurrencyType.Coin);
        var runs = 0;
        Ads.ShowInterstitial(() => runs++);
        // Long enough to pass the one second delay before the show, so the display failure has
        // already happened. Unlike a closed ad, it leaves the slot free straight away.
        game.RunSeconds(1.2f);
        Assert.False(Ads.isShowingNormalAd);
        Assert.Equal(coins + GameConfig.CoinInterAds, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Equal(1f, Time.TimeScale);
        // The action keeps its one second wait after a failure too, and the cover is checked only
        // after a further second.
        game.RunSeconds(1.1f);
        Assert.Equal(1, runs);
        game.RunSeconds(1f);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingInterAds));
    }

    [Fact]
    public void Failed_loads_retry_after_2_4_8_16_32_64_then_64_seconds_and_a_fill_resets_the_delay()
    {
        // Seven failures and then a fill make eight loads, hence seven gaps. They add up to
        // 2+4+8+16+32+64+64 = 190 seconds, which fits the 200 second limit below.
        Sdk.FailNextLoads(MediatedAdFormat.Interstitial, 7);
        Assert.True(game.RunUntil(() => Sdk.LoadCount(MediatedAdFormat.Interstitial) == 8, 200f));
        var times = Sdk.Loads.Where(l => l.Format == MediatedAdFormat.Interstitial).Select(l => l.ScaledTime).ToList();
        // Pairs each load time with the next one, so eight times give seven differences.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        float[] expected = [2, 4, 8, 16, 32, 64, 64];
        Assert.Equal(expected.Length, gaps.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(gaps[i], expected[i] - 0.05f, expected[i] + 0.05f);
        }

        // Gives the game time to handle the fill that ended the series, which is what sets the
        // retry counter back to 0.
        game.RunFrames(2);
        Assert.Equal(0, Ads.retryAttemptInter);
        Assert.Contains(game.Logs.Entries, e => e.Text == "INTER ADS IS ALREADY");

        // Used, reloaded, failed once: the next try comes 2 s later again.
        Sdk.FailNextLoads(MediatedAdFormat.Interstitial, 1);
        Ads.ShowInterstitial(null);
        Assert.True(game.RunUntil(() => Sdk.LoadCount(MediatedAdFormat.Interstitial) == 10, 10f));
        // Index 8 is the reload after the ad was used, which fails, and index 9 is its retry. A
        // gap of 2 s instead of 64 shows that the earlier fill reset the delay.
        times = Sdk.Loads.Where(l => l.Format == MediatedAdFormat.Interstitial).Select(l => l.ScaledTime).ToList();
        Assert.InRange(times[9] - times[8], 1.95f, 2.05f);
        Assert.Contains(game.Logs.Entries, e => e.Text.StartsWith("LogEventAdsInterFail : ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mediated_app_open_ad_stops_the_clock_and_blocks_app_open_ads_of_both_networks_for_8_seconds()
    {
        WaitReady(MediatedAdFormat.AppOpen, Ads.AppOpenAdUnitId);
        Sdk.ScriptShow(MediatedAdFormat.AppOpen, ScriptedAdShow.StayOpen);
        Ads.ShowAdIfReady();
        Assert.True(Ads.isShowingAOA);
        game.RunSeconds(1.2f);
        Assert.Equal(0f, Time.TimeScale);
        Sdk.CloseOnScreen(false);
        game.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);

        game.RunSeconds(7f);
        // The flag serves as a probe. A blocked request leaves it true, as here about 7 s after
        // the close, while a request that gets through clears it, as below once more than 8 s have
        // passed.
        PocketParty.Game.Services.BX_Interface.current!.isJustLaunch = true;
        Ads.ShowAdIfReady();
        Assert.True(PocketParty.Game.Services.BX_Interface.current.isJustLaunch);
        // The block has to cover the fallback network as well, so none of its ads may have been
        // shown instead.
        Assert.Equal(0, game.FallbackAds!.Served.Count(a => a.ShowCalls > 0));
        game.RunSeconds(1.2f);
        Ads.ShowAdIfReady();
        Assert.False(PocketParty.Game.Services.BX_Interface.current.isJustLaunch);
    }

    [Fact]
    public void One_revenue_notification_is_one_of_each_analytics_event_and_one_attribution_report()
    {
        // Analytics must be running first, since revenue that arrives earlier reaches attribution
        // only.
        Assert.True(game.RunUntil(() => PocketParty.Game.Services.Analytics.Cloud_Analytics.current!.isInit_analytics, 2f));
        WaitReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId);
        // Earlier revenue entries are skipped by count and earlier events are cleared, so the
        // checks below see this one show alone.
        var before = game.Attribution!.Revenues.Count;
        game.Analytics!.Events.Clear();
        Sdk.Revenue = 0.042;
        Ads.ShowRewardedAd(null);
        game.RunFrames(4);

        Assert.Equal(["ad_impression", "ad_impression_mediation"], game.Analytics.EventNames.Where(n => n.StartsWith("ad_impression", StringComparison.Ordinal)));
        var first = game.Analytics.Events.First(e => e.Name == "ad_impression").Parameters;
        // Names are compared in order, which is what makes the lookups by position below valid:
        // index 0 is the platform and index 4 the value.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], first.Select(p => p.Name));
        Assert.Equal("AppLovin", first[0].Text);
        Assert.Equal(0.042, first[4].Double);
        var revenue = Assert.Single(game.Attribution.Revenues.Skip(before));
        Assert.Equal(("ScriptedNetwork", AttributionMediationNetwork.ApplovinMax, 0.042, "USD"), revenue);
    }

    [Fact]
    public void Before_analytics_has_started_revenue_still_reaches_attribution()
    {
        // The default game is shut down before its replacement boots, because both would use the
        // same static current services.
        game.Dispose();
        // With the dependency check left unanswered, analytics never finishes starting.
        game = new HeadlessGame(boot: new GameBootOptions { Analytics = new ScriptedAnalytics { AnswerDependencyCheck = false } });
        WaitReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId);
        var before = game.Attribution!.Revenues.Count;
        Ads.ShowRewardedAd(null);
        game.RunFrames(4);
        Assert.DoesNotContain("ad_impression", game.Analytics!.EventNames);
        Assert.Single(game.Attribution.Revenues.Skip(before));
    }

    [Fact]
    public void After_a_restart_on_the_same_sdk_only_the_new_game_handles_its_events()
    {
        WaitReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId);
        // The SDK object outlives the restart. If the old game were still subscribed to it, the
        // single show below would be reported to attribution twice.
        game.Restart();
        WaitReady(MediatedAdFormat.Rewarded, Ads.RewardAdUnitId);
        var before = game.Attribution!.Revenues.Count;
        bool? earned = null;
        Ads.ShowRewardedAd(e => earned = e);
        game.RunFrames(4);
        Assert.True(earned);
        Assert.Single(game.Attribution.Revenues.Skip(before));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Without_units_a_real_sdk_stays_off_and_requests_still_end()
    {
        game.Dispose();
        // Both ad networks are set not to run without unit ids, so the mediation SDK must not be
        // initialized and the fallback must not load anything.
        game = new HeadlessGame(boot: new GameBootOptions { AdMediation = new ScriptedAdMediation { ServesWithoutUnits = false }, FallbackAds = new ScriptedFallbackAds { RunsWithoutUnits = false } });
        game.RunFrames(5);
        Assert.Equal(0, game.AdMediation!.InitializeCalls);
        Assert.Empty(game.FallbackAds!.Loads);
        var runs = 0;
        bool? earned = null;
        Ads.ShowInterstitial(() => runs++);
        Ads.ShowRewardedAd(e => earned = e);
        Ads.ShowAdIfReady();
        // No frames run between the requests and these checks. With ads off, the action and the
        // false answer have to come synchronously, or callers waiting on them would hang.
        Assert.Equal(1, runs);
        Assert.False(earned);
        Assert.Empty(game.Problems);
    }
}
