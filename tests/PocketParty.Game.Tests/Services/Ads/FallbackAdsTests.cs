/*
 * Tests the second ad network, which AppOpenAdManager runs beside the mediated one, against a
 * scripted fake that fills, fails or stays silent on demand. Each format loads along a ladder of
 * three tiers, and a show goes through a loading cover of about a second before the ad appears.
 * The tests script the answers, let game time pass and then look at the units asked for, the
 * covers, the clock and the flags that mark a show in progress. Scripts and outcomes must be set
 * before the load or show they are meant for. The consent tests add a second start of the network,
 * which drops the held ads and loads again.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Sdk.Attribution;
using PocketParty.Engine.Sdk.FallbackAds;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Ads;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Services.Ads;

[Collection(GameCollection.Name)]
public sealed class FallbackAdsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public FallbackAdsTests()
    {
        // Consent not given yet, so the start-up is not followed by a second start; the consent tests say otherwise.
        Sdk.CanRequestAds = false;
    }

    public void Dispose() => game.Dispose();

    private ScriptedFallbackAds Sdk => game.FallbackAds!;

    private static AppOpenAdManager Manager => AppOpenAdManager.Instance!;

    /// <summary>
    /// Keeps the last six characters of each unit id, the length of "tier-1", so the order of loads
    /// reads as a list of tiers.
    /// </summary>
    private List<string> Units(FallbackAdKind kind) => Sdk.LoadedUnits(kind).ConvertAll(u => u[^6..]);

    [Fact]
    public void App_open_loads_walk_the_three_tiers_then_wait_for_the_next_trigger()
    {
        // One error for each tier makes the whole ladder fail. The index then returns to 1, and
        // the 2 seconds that follow bring no fourth load.
        Sdk.ScriptLoads(FallbackAdKind.AppOpen, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Error);
        game.RunSeconds(2f);
        Assert.Equal(["tier-1", "tier-2", "tier-3"], Units(FallbackAdKind.AppOpen));
        Assert.Equal(1, Manager.tierIndex);
        Assert.False(Manager.IsAdAvailable);
    }

    [Fact]
    public void An_app_open_fill_on_tier_2_keeps_the_next_load_on_tier_2()
    {
        // Tier 1 fails and tier 2 fills. Showing the ad triggers the next load, which asks for
        // tier 2 again because a fill leaves the index where it is.
        Sdk.ScriptLoads(FallbackAdKind.AppOpen, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Ad);
        Assert.True(game.RunUntil(() => Manager.IsAdAvailable, 1f));
        Manager.ShowAdIfAvailable();
        Assert.True(AdPopups.IsShowing(PopupId.LoadingNormal));
        game.RunSeconds(1.5f);
        Assert.Equal(["tier-1", "tier-2", "tier-2"], Units(FallbackAdKind.AppOpen));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Times count from the request: the ad appears after about a second and blocks both networks
    /// for 10 more. At 9.5 seconds the mediated request is still refused; at about 11.1 it passes.
    /// </summary>
    [Fact]
    public void After_a_fallback_app_open_ad_neither_network_shows_one_for_10_seconds()
    {
        Assert.True(game.RunUntil(() => Manager.IsAdAvailable, 1f));
        Manager.ShowAdIfAvailable();
        game.RunSeconds(1.5f);
        Assert.Equal(1, Sdk.Served[0].ShowCalls);
        Assert.True(Manager.isShowingAd);

        game.RunSeconds(8f);
        // The flag tells whether the mediated request passed: it stays true when refused and is
        // cleared when let through.
        BX_Interface.current!.isJustLaunch = true;
        var mediatedShows = game.AdMediation!.ShowCount(MediatedAdFormat.AppOpen);
        BX_Ads.Current!.ShowAdIfReady();
        Assert.True(BX_Interface.current.isJustLaunch);
        game.RunSeconds(1.6f);
        Assert.False(Manager.isShowingAd);
        BX_Ads.Current.ShowAdIfReady();
        Assert.False(BX_Interface.current.isJustLaunch);
        // The mediated ad also comes up with a delay, so its show count is read a little over a
        // second later.
        game.RunSeconds(1.2f);
        Assert.Equal(mediatedShows + 1, game.AdMediation.ShowCount(MediatedAdFormat.AppOpen));
    }

    [Fact]
    public void A_failed_app_open_presentation_hides_the_cover_reloads_and_frees_the_slot_10_seconds_later()
    {
        Assert.True(game.RunUntil(() => Manager.IsAdAvailable, 1f));
        // Set on the loaded ad before the show, because the outcome is used when the cover's
        // second is over.
        Sdk.Served[0].Outcome = ScriptedFallbackShow.FailToPresent;
        Manager.ShowAdIfAvailable();
        game.RunSeconds(1.2f);
        Assert.Contains(game.Logs.Entries, e => e.Text == "Failed to present the ad (reason: scripted presentation failure)");
        // The reload follows the failure directly, while the cover is still due to go and the slot
        // stays taken for 10 seconds more.
        Assert.Equal(2, Sdk.LoadedUnits(FallbackAdKind.AppOpen).Count);
        game.RunSeconds(0.6f);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingNormal));
        Assert.True(Manager.isShowingAd);
        game.RunSeconds(10f);
        Assert.False(Manager.isShowingAd);
    }

    [Fact]
    public void A_fallback_interstitial_stops_the_clock_then_runs_the_action_and_the_used_ad_is_not_shown_again()
    {
        Assert.True(game.RunUntil(() => Manager.interstitialAd is not null, 1f));
        var ad = (ScriptedFallbackAd)Manager.interstitialAd!;
        // Keeps the ad open until the test closes it, so that the stopped clock can be observed.
        ad.Outcome = ScriptedFallbackShow.StayOpen;
        var runs = 0;
        Manager.ShowFallbackInterstitialAd(() => runs++);
        Assert.True(BX_Ads.Current!.isShowingNormalAd);
        Assert.True(AdPopups.IsShowing(PopupId.LoadingInterAds));
        game.RunSeconds(1.2f);
        Assert.Equal(0f, Time.TimeScale);
        ad.Close();
        game.RunFrames(2);
        Assert.Equal(1f, Time.TimeScale);
        // Closing starts the clock again but does not run the action yet; that follows about a
        // second later, and the slot and cover are released after that.
        Assert.Equal(0, runs);
        game.RunSeconds(1.1f);
        Assert.Equal(1, runs);
        game.RunSeconds(1f);
        Assert.False(BX_Ads.Current.isShowingNormalAd);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingInterAds));

        // With the used ad still in the field, another request must not show it. The caller's
        // action runs at once, the old ad is destroyed and one new load begins.
        var loads = Sdk.LoadedUnits(FallbackAdKind.Interstitial).Count;
        Manager.ShowFallbackInterstitialAd(() => runs++);
        Assert.Equal(2, runs);
        Assert.Equal(loads + 1, Sdk.LoadedUnits(FallbackAdKind.Interstitial).Count);
        Assert.True(ad.IsDestroyed);
    }

    [Fact]
    public void A_fallback_interstitial_that_fails_to_present_runs_the_action_hides_the_cover_and_loads_the_next_tier()
    {
        Assert.True(game.RunUntil(() => Manager.interstitialAd is not null, 1f));
        ((ScriptedFallbackAd)Manager.interstitialAd!).Outcome = ScriptedFallbackShow.FailToPresent;
        var runs = 0;
        Manager.ShowFallbackInterstitialAd(() => runs++);
        game.RunSeconds(1.2f);
        Assert.Equal(1, runs);
        // A failed presentation moves the ladder on just as a failed load does, so the replacement
        // comes from tier 2.
        Assert.Equal(2, Manager.tier_inter_index);
        Assert.Equal(["tier-1", "tier-2"], Units(FallbackAdKind.Interstitial));
        game.RunSeconds(2.1f);
        Assert.False(BX_Ads.Current!.isShowingNormalAd);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingInterAds));
        // Checked again after the cover has gone, so that its end does not run the action a second
        // time.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Interstitial_loads_walk_the_tiers_and_an_answer_with_nothing_stops_with_an_error_line()
    {
        Sdk.ScriptLoads(FallbackAdKind.Interstitial, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Error);
        game.RunSeconds(1f);
        Assert.Equal(["tier-1", "tier-2", "tier-3"], Units(FallbackAdKind.Interstitial));
        Assert.Equal(1, Manager.tier_inter_index);

        // This answer carries neither an ad nor an error. The ladder stops there instead of trying
        // the next tier, so the total is the three earlier loads plus this one.
        Sdk.ScriptLoads(FallbackAdKind.Interstitial, ScriptedFallbackLoad.Nothing);
        var runs = 0;
        // No ad is held, so the action runs at once and the call serves to start a load.
        Manager.ShowFallbackInterstitialAd(() => runs++);
        Assert.Equal(1, runs);
        game.RunSeconds(1f);
        Assert.Contains(game.Errors, e => e.Text == "Unexpected error: Interstitial load event fired with null ad and null error.");
        Assert.Null(Manager.interstitialAd);
        Assert.Equal(4, Sdk.LoadedUnits(FallbackAdKind.Interstitial).Count);
    }

    [Fact]
    public void A_mediated_miss_hands_the_interstitial_to_the_second_network()
    {
        // Enough failures to keep the mediated network without an interstitial for the whole test,
        // which leaves the second network to serve the request.
        game.AdMediation!.FailNextLoads(MediatedAdFormat.Interstitial, 50);
        Assert.True(game.RunUntil(() => Manager.interstitialAd is not null, 1f));
        var runs = 0;
        BX_Ads.Current!.ShowInterstitial(() => runs++);
        game.RunSeconds(4f);
        Assert.Equal(1, runs);
        Assert.Equal(1, ((ScriptedFallbackAd)Sdk.Served.First(a => a.Kind == FallbackAdKind.Interstitial)).ShowCalls);
        Assert.Equal(0, game.AdMediation.ShowCount(MediatedAdFormat.Interstitial));
    }

    [Fact]
    public void Paid_events_report_micros_as_revenue_to_attribution_only()
    {
        // Micros are millionths of the currency unit: 2500 / 1,000,000 = 0.0025.
        Sdk.PaidMicros = 2500;
        Assert.True(game.RunUntil(() => Manager.IsAdAvailable, 1f));
        // Cleared just before the show, so an ad_impression event found afterwards could only come
        // from this ad.
        game.Analytics!.Events.Clear();
        var before = game.Attribution!.Revenues.Count;
        Manager.ShowAdIfAvailable();
        game.RunSeconds(1.5f);
        var revenue = Assert.Single(game.Attribution.Revenues.Skip(before));
        Assert.Equal(("admob", AttributionMediationNetwork.GoogleAdMob, 0.0025, "USD"), revenue);
        Assert.DoesNotContain(game.Analytics.EventNames, n => n.StartsWith("ad_impression", StringComparison.Ordinal));
    }

    [Fact]
    public void Consent_gathered_after_start_starts_the_network_again_and_reloads_both_formats()
    {
        Sdk.FormRequired = true;
        // Holds the form open so that both formats load first; the consent answer then meets ads
        // that are already held and has to replace them.
        Sdk.HoldConsentForm = true;
        Sdk.CanRequestAds = true;
        Assert.True(game.RunUntil(() => Manager.IsAdAvailable && Manager.interstitialAd is not null, 1f));
        Assert.Equal(1, Sdk.InitializeCalls);
        var firstAppOpen = Sdk.Served[0];

        Sdk.DismissConsentForm();
        game.RunFrames(3);
        // The second start destroys the first app-open ad and loads each format once more, hence
        // two loads for both.
        Assert.Equal(2, Sdk.InitializeCalls);
        Assert.Contains(game.Logs.Entries, e => e.Text.StartsWith("Re---", StringComparison.Ordinal));
        Assert.True(firstAppOpen.IsDestroyed);
        Assert.Equal(2, Sdk.LoadedUnits(FallbackAdKind.AppOpen).Count);
        Assert.Equal(2, Sdk.LoadedUnits(FallbackAdKind.Interstitial).Count);
        Assert.True(Manager.isInitialized);
    }

    [Theory]
    [InlineData(FallbackAdKind.AppOpen)]
    [InlineData(FallbackAdKind.Interstitial)]
    public void A_restart_after_consent_ends_the_running_ladder_so_one_ladder_walks_the_tiers(FallbackAdKind kind)
    {
        // The consent answer arrives while the first start's loads are still under way: every unit fails.
        Sdk.CanRequestAds = true;
        // Twelve errors outlast the two ladders of three, so no load in this test can fill and end
        // a ladder early.
        Sdk.ScriptLoads(kind, Enumerable.Repeat(ScriptedFallbackLoad.Error, 12).ToArray());
        Assert.True(game.RunUntil(() => Sdk.InitializeCalls == 2, 1f));
        // Marks where the second start begins. If the first ladder were still running, its tiers
        // would mix with those listed after this point.
        var beforeRestart = Units(kind).Count;
        game.RunSeconds(2f);

        Assert.Equal(["tier-1", "tier-2", "tier-3"], Units(kind)[beforeRestart..]);
        Assert.Equal(1, kind == FallbackAdKind.AppOpen ? Manager.tierIndex : Manager.tier_inter_index);
    }

    /// <summary>
    /// Either error leaves the network with its single start, and the app-open ad still loads.
    /// </summary>
    [Theory]
    [InlineData(true, false, "CONSENT ERROR 1")]
    [InlineData(false, true, "Consent gathering failed. Form error")]
    public void Consent_errors_are_logged_and_the_network_keeps_running(bool updateError, bool formError, string line)
    {
        Sdk.ConsentUpdateError = updateError ? new ConsentError(2, "offline") : null;
        Sdk.FormRequired = true;
        Sdk.FormError = formError ? new ConsentError(5, "form failed") : null;
        game.RunSeconds(1f);
        Assert.Contains(game.Logs.Entries, e => e.Text == line);
        Assert.Equal(1, Sdk.InitializeCalls);
        Assert.True(Manager.IsAdAvailable);
    }

    [Fact]
    public void A_failed_start_leaves_the_network_unset_so_a_later_start_may_try_again()
    {
        // The manager is reached through a static Instance, so the game from the constructor ends
        // before another boots. The class's own Dispose calls this a second time after the test.
        game.Dispose();
        using var g = new HeadlessGame(boot: new GameBootOptions { FallbackAds = new ScriptedFallbackAds { FailStart = true } });
        g.RunFrames(3);
        // The flag has three states: null stands for not started, which is what allows the later
        // call to try again.
        Assert.Null(AppOpenAdManager.Instance!.isInitialized);
        Assert.Empty(g.FallbackAds!.Loads);
        g.FallbackAds.FailStart = false;
        AppOpenAdManager.Instance.InitializeFallbackAds();
        g.RunFrames(3);
        Assert.True(AppOpenAdManager.Instance.isInitialized);
        // One load for each of the two formats.
        Assert.Equal(2, g.FallbackAds.Loads.Count);
    }

    [Fact]
    public void An_app_open_ad_released_during_its_cover_second_ends_as_a_failed_show()
    {
        Sdk.FormRequired = true;
        Sdk.HoldConsentForm = true;
        Sdk.CanRequestAds = true;
        Assert.True(game.RunUntil(() => Manager.IsAdAvailable, 1f));
        // Scripted after the first ad has loaded, so the errors hit the reloads of the restart and
        // no new ad can take the place of the released one.
        Sdk.ScriptLoads(FallbackAdKind.AppOpen, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Error, ScriptedFallbackLoad.Error);
        Manager.ShowAdIfAvailable();
        game.RunSeconds(0.3f);

        // Consent arrives inside the cover's second: the restart releases the held ad and its reloads fail.
        Sdk.DismissConsentForm();
        game.RunSeconds(1f);
        Assert.Contains(game.Logs.Entries, e => e.Text == "appOpenAd == null");
        // The released ad was not presented; the show then ends on the same schedule as a failed
        // one, with the cover gone first and the slot free about 10 seconds later.
        Assert.Equal(0, Sdk.Served[0].ShowCalls);
        game.RunSeconds(0.6f);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingNormal));
        game.RunSeconds(10f);
        Assert.False(Manager.isShowingAd);
    }

    [Fact]
    public void An_interstitial_released_during_its_cover_second_still_runs_the_action_and_frees_the_slot()
    {
        Assert.True(game.RunUntil(() => Manager.interstitialAd is not null, 1f));
        var runs = 0;
        Manager.ShowFallbackInterstitialAd(() => runs++);
        game.RunSeconds(0.3f);
        // Called 0.3 seconds into the cover, so the ad is gone when its turn comes. The caller
        // still has to get its action, or the game would wait for an ad that cannot appear.
        Manager.DestroyAd();
        game.RunSeconds(1f);
        Assert.Equal(1, runs);
        Assert.Contains(game.Logs.Entries, e => e.Text == "interstitialAd == null");
        game.RunSeconds(2.1f);
        Assert.False(BX_Ads.Current!.isShowingNormalAd);
        Assert.False(AdPopups.IsShowing(PopupId.LoadingInterAds));
        // A new ad has been loaded in the meantime, so the next request can be served.
        Assert.NotNull(Manager.interstitialAd);
        Assert.Equal(1, runs);
    }
}
