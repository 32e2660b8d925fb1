/*
 * Starts the SDK on Awake and again once consent allows ads; each successful start loads one
 * app-open ad and one interstitial. A load callback stores the ad and hooks its events. A show
 * request raises a cover, a routine presents the ad after a wait, and the ad's close or failure
 * event lowers the cover and frees the slot. Answers to starts and loads are checked against Live
 * and ladder before they change any state. This class and BX_Ads read each other's busy flags, so
 * moving the point where a flag is set or cleared affects both.
 */
using System.Collections;
using System.Globalization;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Sdk.FallbackAds;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Services.Analytics;

namespace PocketParty.Game.Services.Ads;

/// <summary>
/// The second ad network, covering the mediated layer's misses for app-open ads and interstitials. Gathers
/// consent through the network's own flow, loads each format from a ladder of three units (the next tier after a
/// failure), shows them behind the same loading covers, and shares the full-screen busy flags so that two ads
/// never overlap.
/// </summary>
public sealed class AppOpenAdManager : Behaviour
{
    /// <summary>After one of this network's app-open ads, no app-open ad of either network for this long.</summary>
    public const float AppOpenCooldown = 10f;

    /// <summary>
    /// The wait between raising a cover and showing the ad, and again between an interstitial's
    /// close and the caller's action.
    /// </summary>
    public const float CoverSeconds = 1f;

    /// <summary>The maker's test devices; none are registered in this build.</summary>
    public static readonly string[] TestDeviceIds = ["SIMULATOR"];

    public string ID_TIER_1 = string.Empty;
    public string ID_TIER_2 = string.Empty;
    public string ID_TIER_3 = string.Empty;
    public string ID_INTER_TIER_1 = string.Empty;
    public string ID_INTER_TIER_2 = string.Empty;
    public string ID_INTER_TIER_3 = string.Empty;
    /// <summary>
    /// Null until a load succeeds. The close event does not clear it, so a spent ad can sit here
    /// until DestroyAd releases it ahead of the next load.
    /// </summary>
    public IFallbackAd? interstitialAd;
    /// <summary>
    /// True from the moment a show is requested until the cooldown after its end has run, not only
    /// while the ad is visible. BX_Ads.ShowAdIfReady reads it before showing its own app-open ad.
    /// </summary>
    public bool isShowingAd;
    public IFallbackAd? appOpenAd;
    /// <summary>
    /// Null before the first start and after a failed one, false while the first start is awaited,
    /// true once loads are allowed.
    /// </summary>
    public bool? isInitialized;
    public Action? InterShowCallback;
    /// <summary>
    /// Counts from 1 to 3. A successful load leaves it alone, so if tier 1 fails and tier 2 fills,
    /// the next LoadAd asks tier 2 first; a restart or a failure of tier 3 sets it back to 1.
    /// </summary>
    public int tierIndex = 1;
    public int tier_inter_index = 1;

    private IFallbackAdsService? sdk;

    // The SDK object may outlive this game (a test restarts on the same stand-ins); late answers for this
    // component are dropped once its game is gone.
    private EngineContext? home;
    /// <summary>
    /// Goes up with each show request and each opened event, so that a delayed clear can tell
    /// whether it still belongs to the latest show.
    /// </summary>
    private int appOpenGeneration;
    /// <summary>
    /// True while a load of the current ladder is unanswered. The show routine reads it when its ad
    /// has vanished, to avoid starting a second load beside the first.
    /// </summary>
    private bool appOpenLoadPending;
    private bool interstitialLoadPending;

    // Each start of the network begins a new load ladder; answers that belong to an earlier one are dropped, so a
    // restart never leaves two ladders walking the tiers side by side.
    private int ladder;

    public static AppOpenAdManager? Instance => ServiceSlots.Get<AppOpenAdManager>();

    public bool IsAdAvailable => appOpenAd is not null;

    /// <summary>
    /// The alive check alone is not enough: the SDK may answer after another game context has
    /// replaced the one recorded in Awake.
    /// </summary>
    private bool Live => IsAlive && ReferenceEquals(EngineContext.CurrentOrNull, home);

    /// <summary>
    /// Any number other than 2 or 3 gives the first tier.
    /// </summary>
    public string AppOpenUnit(int tier) => tier switch { 2 => ID_TIER_2, 3 => ID_TIER_3, _ => ID_TIER_1 };

    public string InterstitialUnit(int tier) => tier switch { 2 => ID_INTER_TIER_2, 3 => ID_INTER_TIER_3, _ => ID_INTER_TIER_1 };

    public void ShowAdIfAvailable()
    {
        var mediated = BX_Ads.Current;
        var normalBusy = mediated is not null && mediated.isShowingNormalAd;
        var aoaBusy = mediated is not null && mediated.isShowingAOA;
        if (appOpenAd is not null && !isShowingAd && !normalBusy && !aoaBusy)
        {
            Log.Info("Showing the second network's app-open ad.");
            // Taken before the cover wait, so a second request during that wait is refused.
            isShowingAd = true;
            appOpenGeneration++;
            AdPopups.Show(PopupId.LoadingNormal);
            StartRoutine(ShowAppOpenRoutine());
            return;
        }

        Log.Info($"No fallback app-open ad: available {appOpenAd is not null}, isShowingAd {isShowingAd}, isShowingNormalAd {normalBusy}, isShowingAOA {aoaBusy}");
    }

    /// <summary>
    /// The action runs in either case: after the ad has closed or failed, or at once when there is
    /// no ad to show.
    /// </summary>
    public void ShowFallbackInterstitialAd(Action? action)
    {
        // A stored ad may already have been used, so a null check alone would not do.
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            // The shared slot is marked busy now rather than on display, which keeps app-open ads
            // of both networks out during the cover wait.
            BX_Ads.Current?.MarkNormalBusyByFallback();
            InterShowCallback = action;
            AdPopups.Show(PopupId.LoadingInterAds);
            StartRoutine(ShowInterstitialRoutine());
            BX_Tracking.LogInter();
            return;
        }

        // The caller goes on without waiting; the load requested next can only serve a later call.
        action?.Invoke();
        RequestAndLoadInterstitialAd();
        Log.Info("Fallback interstitial is not ready yet.");
    }

    public void LoadAd()
    {
        if (sdk is null || isInitialized != true)
        {
            return;
        }

        // The held ad is released before its successor is requested, so IsAdAvailable is false
        // until the load answers.
        if (appOpenAd is not null)
        {
            DestroyAOAAd();
        }

        var tier = tierIndex;
        Log.Info("Start request Open App Ads Tier " + tier.ToString(CultureInfo.InvariantCulture));
        Log.Info("Load AOA Ads");
        appOpenLoadPending = true;
        // The callback carries the ladder number it was asked under; reading the field on arrival
        // would make every late answer look current.
        var run = ladder;
        sdk.Load(FallbackAdKind.AppOpen, AppOpenUnit(tier), (ad, error) => OnAppOpenLoaded(ad, error, run));
    }

    public void RequestAndLoadInterstitialAd()
    {
        if (sdk is null || isInitialized != true)
        {
            return;
        }

        Log.Info("Requesting Interstitial ad. tier " + tier_inter_index.ToString(CultureInfo.InvariantCulture));
        if (interstitialAd is not null)
        {
            DestroyAd();
        }

        interstitialLoadPending = true;
        var run = ladder;
        sdk.Load(FallbackAdKind.Interstitial, InterstitialUnit(tier_inter_index), (ad, error) => OnInterstitialLoaded(ad, error, run));
    }

    /// <summary>
    /// Runs the consent flow again. If the SDK then allows ad requests, this ends in a restart that
    /// loads both formats anew.
    /// </summary>
    public void CheckShowCMP()
    {
        sdk?.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    public void DestroyAd()
    {
        if (interstitialAd is null)
        {
            return;
        }

        Log.Info("Destroying interstitial ad.");
        interstitialAd.Destroy();
        interstitialAd = null;
    }

    public void DestroyAOAAd()
    {
        if (appOpenAd is null)
        {
            return;
        }

        Log.Info("Destroying app open ad.");
        appOpenAd.Destroy();
        appOpenAd = null;
    }

    protected override void Awake()
    {
        // A second component fails the claim, destroys its own object and leaves sdk null, so its
        // load methods return at once.
        if (!ServiceSlots.Claim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        home = EngineContext.Current;
        sdk = GameServices.FallbackAds;
        if (sdk is null)
        {
            return;
        }

        var settings = GameServices.Settings;
        var appOpen = AdUnitIds.Tiers(settings.FallbackAppOpenAdUnit, sdk.RunsWithoutUnits, "fallback-app-open");
        var inter = AdUnitIds.Tiers(settings.FallbackInterstitialAdUnit, sdk.RunsWithoutUnits, "fallback-interstitial");
        (ID_TIER_1, ID_TIER_2, ID_TIER_3) = (appOpen[0], appOpen[1], appOpen[2]);
        (ID_INTER_TIER_1, ID_INTER_TIER_2, ID_INTER_TIER_3) = (inter[0], inter[1], inter[2]);
        // Tiers repeats the last unit given, so an empty first tier means that no unit is
        // configured for that format at all.
        if (ID_TIER_1.Length == 0 && ID_INTER_TIER_1.Length == 0)
        {
            // No units for a real network: it stays off and every request falls through at once.
            sdk = null;
            return;
        }

        // The start below does not wait for the consent answer. If consent allows ads while ladder
        // 1 is still loading, the restart begins ladder 2 and what ladder 1 delivers afterwards is
        // destroyed.
        sdk.RequestConsentInfoUpdate(OnConsentInfoUpdated);
        sdk.SetTestDevices(TestDeviceIds);
        InitializeFallbackAds();
    }

    protected override void OnDestroy()
    {
        // The slot must still be held for this test, which is why it is cleared last. A duplicate
        // that lost the claim skips the release.
        if (Instance == this)
        {
            DestroyAd();
            DestroyAOAAd();
        }

        ServiceSlots.Clear(this);
    }

    /// <summary>
    /// Does nothing while a start is under way or has succeeded; only a failed start, which puts
    /// isInitialized back to null, lets it run again.
    /// </summary>
    public void InitializeFallbackAds()
    {
        if (sdk is null || isInitialized.HasValue)
        {
            return;
        }

        isInitialized = false;
        Log.Info("Initializing the second ad network.");
        var run = ++ladder;
        sdk.Initialize(status => OnStarted(status, string.Empty, run));
    }

    /// <summary>
    /// Skips the isInitialized check on purpose of a second start: the flag keeps its value until
    /// OnStarted sets it, so loads that were allowed before stay allowed meanwhile.
    /// </summary>
    private void ReInitializeFallbackAds()
    {
        if (sdk is null)
        {
            return;
        }

        // The running ladder ends here: its late answers are dropped and the new start walks from the first tier.
        var run = ++ladder;
        tierIndex = 1;
        tier_inter_index = 1;
        // The answers that would have lowered these flags are now dropped before they reach that
        // step, so they are lowered here.
        appOpenLoadPending = false;
        interstitialLoadPending = false;
        sdk.Initialize(status => OnStarted(status, "Re---", run));
    }

    private void OnStarted(FallbackInitStatus? status, string prefix, int run)
    {
        if (!Live || run != ladder)
        {
            return;
        }

        if (status is null)
        {
            Log.Error(prefix + "The second ad network failed to start.");
            // Null rather than false, or InitializeFallbackAds would refuse another try.
            isInitialized = null;
            return;
        }

        Log.Info(prefix + "The second ad network started: " + status.Description);
        isInitialized = true;
        // After a restart this also destroys an app-open ad loaded earlier, which may happen
        // during the cover wait; ShowAppOpenRoutine handles that case.
        LoadAd();
        RequestAndLoadInterstitialAd();
    }

    private void OnConsentInfoUpdated(ConsentError? error)
    {
        if (!Live || sdk is null)
        {
            return;
        }

        // An error ends the consent flow without a form or a restart; the start made in Awake goes
        // on by itself.
        if (error is not null)
        {
            Log.Info("CONSENT ERROR 1");
            Log.Warning(error.ToString());
            return;
        }

        sdk.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(ConsentError? formError)
    {
        if (!Live || sdk is null)
        {
            return;
        }

        if (formError is not null)
        {
            Log.Info("Consent gathering failed. Form error");
            Log.Error(formError.ToString());
            return;
        }

        if (sdk.CanRequestAds)
        {
            Log.Info("Consent has been gathered.");
            ReInitializeFallbackAds();
        }
    }

    private void OnAppOpenLoaded(IFallbackAd? ad, FallbackAdError? error, int run)
    {
        if (!Live || run != ladder)
        {
            // No field refers to this late ad, so it has to be released here.
            ad?.Destroy();
            return;
        }

        appOpenLoadPending = false;
        if (error is not null)
        {
            Log.Info("App open ad failed to load an ad with error : " + error);
            // Tier 1 failing moves to 2 and loads again; tier 3 failing gives 4, which is reset to
            // 1 without a load. The ladder then rests until something calls LoadAd.
            tierIndex++;
            if (tierIndex <= AdUnitIds.TierCount)
            {
                LoadAd();
            }
            else
            {
                tierIndex = 1;
            }

            return;
        }

        if (ad is null)
        {
            Log.Error("Unexpected error: App open ad load event fired with  null ad and null error.");
            return;
        }

        Log.Info("App open ad loaded with response : " + ad.ResponseDescription);
        if (appOpenAd is not null && appOpenAd != ad)
        {
            // Two loads crossed (a restart while one was under way): keep the newest, release the other.
            DestroyAOAAd();
        }

        appOpenAd = ad;
        // The handler captures this ad, so that its end can be told apart from that of a newer one
        // in appOpenAd.
        ad.Closed += () => OnAppOpenClosed(ad);
        ad.FailedToPresent += e => OnAppOpenFailedToPresent(ad, e);
        ad.Opened += OnAppOpenOpened;
        ad.Paid += OnPaid;
    }

    private void OnInterstitialLoaded(IFallbackAd? ad, FallbackAdError? error, int run)
    {
        if (!Live || run != ladder)
        {
            ad?.Destroy();
            return;
        }

        interstitialLoadPending = false;

        if (error is not null)
        {
            Log.Error("Interstitial ad failed to load an ad with error : " + error);
            Log.Info("Failed to load inter ads tier : " + tier_inter_index.ToString(CultureInfo.InvariantCulture));
            tier_inter_index++;
            Log.Info("tier_inter = " + tier_inter_index.ToString(CultureInfo.InvariantCulture));
            // The same bound as for app-open ads: tiers 2 and 3 are tried in turn, and 4 goes back
            // to 1 and stops.
            if (tier_inter_index < AdUnitIds.TierCount + 1)
            {
                RequestAndLoadInterstitialAd();
            }
            else
            {
                tier_inter_index = 1;
            }

            return;
        }

        if (ad is null)
        {
            Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
            return;
        }

        Log.Info("Interstitial ad loaded with response : " + ad.ResponseDescription);
        if (interstitialAd is not null && interstitialAd != ad)
        {
            DestroyAd();
        }

        interstitialAd = ad;
        ad.FailedToPresent += e => OnInterstitialFailedToPresent(ad, e);
        ad.Opened += OnInterstitialOpened;
        ad.Closed += OnInterstitialClosed;
        ad.Paid += OnPaid;
    }

    private IEnumerator ShowAppOpenRoutine()
    {
        yield return new WaitForSeconds(CoverSeconds);
        if (appOpenAd is null)
        {
            // Released during the wait (a restart after consent): nothing to show, so end it as a failed show,
            // or the cover would stay up and the slot stay taken.
            Log.Info("appOpenAd == null");
            // A load already under way will fill the slot, so a new one is requested only when
            // none is pending.
            EndAppOpen(reload: !appOpenLoadPending);
            yield break;
        }

        appOpenAd.Show();
    }

    private IEnumerator ShowInterstitialRoutine()
    {
        yield return new WaitForSeconds(CoverSeconds);
        if (interstitialAd is null)
        {
            Log.Info("interstitialAd == null");
            // The caller still gets its action and the cover comes down, although no ad was shown.
            EndInterstitial();
            if (!interstitialLoadPending)
            {
                RequestAndLoadInterstitialAd();
            }

            yield break;
        }

        interstitialAd.Show();
    }

    private void OnAppOpenOpened()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
        appOpenGeneration++;
    }

    private void OnAppOpenClosed(IFallbackAd ad)
    {
        Log.Info("Closed app open ad");
        // Comes before EndAppOpen because the reload there destroys whatever appOpenAd still
        // holds.
        ForgetAppOpen(ad);
        EndAppOpen(reload: true);
    }

    private void OnAppOpenFailedToPresent(IFallbackAd ad, FallbackAdError error)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
        ForgetAppOpen(ad);
        EndAppOpen(reload: true);
    }

    private void ForgetAppOpen(IFallbackAd ad)
    {
        // A newer ad may have taken the field since; only the one that ended is forgotten.
        if (appOpenAd == ad)
        {
            appOpenAd = null;
        }
    }

    /// <summary>
    /// Serves closed, failed and vanished ads alike, so even a show that presented nothing holds
    /// isShowingAd for the ten-second cooldown.
    /// </summary>
    private void EndAppOpen(bool reload)
    {
        StartRoutine(ClearShowingRoutine(appOpenGeneration));
        AdPopups.Hide(PopupId.LoadingNormal);
        if (reload)
        {
            LoadAd();
        }
    }

    private IEnumerator ClearShowingRoutine(int generation)
    {
        yield return new WaitForSeconds(AppOpenCooldown);
        // A clear started at generation 2 acts only if the count is still 2 when the wait ends; a
        // later show has raised it and keeps the flag.
        if (generation == appOpenGeneration)
        {
            isShowingAd = false;
        }
    }

    private void OnInterstitialOpened()
    {
        // Marking again on display raises the shared generation, so a clear left from an earlier
        // ad cannot free the slot under this one.
        BX_Ads.Current?.MarkNormalBusyByFallback();
        Time.TimeScale = 0f;
        Log.Info("HandleAdOpening event received");
    }

    private void OnInterstitialClosed()
    {
        BX_Ads.Current?.ClearNormalBusyLater();
        Time.TimeScale = 1f;
        Log.Info("HandleAdClosed event received");
        StartRoutine(AfterInterstitialRoutine());
    }

    private IEnumerator AfterInterstitialRoutine()
    {
        yield return new WaitForSeconds(CoverSeconds);
        // The action runs while the cover is still up, so the cover hides whatever the action
        // changes on screen.
        RunInterstitialCallback();
        AdPopups.Hide(PopupId.LoadingInterAds);
    }

    private void OnInterstitialFailedToPresent(IFallbackAd ad, FallbackAdError error)
    {
        // A failed presentation moves down the ladder like a failed load. From tier 1 or 2 the
        // next tier is requested, which first destroys the failed ad; from tier 3 the index
        // returns to 1 with no load here.
        tier_inter_index++;
        if (tier_inter_index > AdUnitIds.TierCount)
        {
            tier_inter_index = 1;
        }
        else
        {
            RequestAndLoadInterstitialAd();
        }

        EndInterstitial();
        Log.Info("Interstitial failed to load: " + error.Message);
    }

    /// <summary>The caller's action runs, the cover comes down and the slot frees after its cooldown.</summary>
    private void EndInterstitial()
    {
        RunInterstitialCallback();
        AdPopups.Hide(PopupId.LoadingInterAds);
        BX_Ads.Current?.ClearNormalBusyLater();
    }

    private void RunInterstitialCallback()
    {
        var action = InterShowCallback;
        // Cleared before the call, so an action that requests another interstitial can store its
        // own callback without losing it.
        InterShowCallback = null;
        action?.Invoke();
    }

    private void OnPaid(FallbackAdValue value)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros));
        // The amount arrives in millionths: 12,500 becomes 0.0125. Dividing by a double matters,
        // since integer division would turn it into 0.
        var revenue = value.ValueMicros / 1_000_000.0;
        Log.Info("Fallback ad revenue " + revenue.ToString(CultureInfo.InvariantCulture));
        AttributionTracking.LogAdRevenue("admob", AttributionTracking.FallbackLayerLabel, revenue, value.CurrencyCode);
    }
}
