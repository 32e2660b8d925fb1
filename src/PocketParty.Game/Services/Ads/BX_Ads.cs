/*
 * Starts the SDK on Awake and, once it reports back, subscribes to its events and loads one ad of
 * each full-screen format. A show request takes a busy flag and presents the ad; the displayed,
 * hidden and display-failed events then handle the clock, the cover, the caller's callback and the
 * next load. isShowingNormalAd also covers the second network's interstitials, which
 * AppOpenAdManager marks and clears through this class. Flags are mostly freed by delayed routines
 * that compare a generation number, so each new use of a slot must raise it.
 */
using System.Collections;
using System.Globalization;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Sdk.Analytics;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services.Analytics;

namespace PocketParty.Game.Services.Ads;

/// <summary>
/// Drives the mediation SDK, the first source of every ad. Keeps one interstitial, one rewarded and one app-open
/// ad loaded (failed loads retry with a growing delay), puts a loading cover up before each full-screen ad, stops
/// the game's clock while an interstitial or app-open ad is on screen, pays the interstitial coin bonus and
/// reports every impression's revenue. Misses of interstitials and app-open ads go to the second network.
/// </summary>
public sealed class BX_Ads : Behaviour
{
    /// <summary>An interstitial or rewarded ad keeps the full-screen slot this long after it closes.</summary>
    public const float NormalAdCooldown = 2f;

    /// <summary>A mediated app-open ad keeps the full-screen slot this long after it closes.</summary>
    public const float AppOpenCooldown = 8f;

    /// <summary>The loading cover is up this long before an interstitial or app-open ad and after an interstitial.</summary>
    public const float CoverSeconds = 1f;

    /// <summary>
    /// Caps the delay at 2 to the 6th, 64 seconds: three failures wait 8 seconds, while six and
    /// nine both wait 64.
    /// </summary>
    public const int MaxRetryExponent = 6;

    /// <summary>
    /// An empty unit keeps its format off: IsReady answers false and Load does nothing.
    /// </summary>
    public string interAdUnitId = string.Empty;
    public string RewardAdUnitId = string.Empty;
    public string bannerAdUnitId = string.Empty;
    public string AppOpenAdUnitId = string.Empty;
    public string mrecAdUnitId = string.Empty;
    /// <summary>
    /// Failures since the last successful load; OnLoaded sets it back to zero, so the next failure
    /// waits two seconds again.
    /// </summary>
    public int retryAttemptInter;
    public int retryAttemptReward;
    /// <summary>
    /// Set by the reward event and read when the ad closes; it decides what the rewarded callback
    /// is told.
    /// </summary>
    public bool isWatchedVideo;
    public Action<bool>? RewardedCompleteCallback;
    /// <summary>
    /// Holds the action of one interstitial at a time and is emptied just before the action runs.
    /// </summary>
    public Action? InterShowCallback;
    /// <summary>
    /// True from the show request until the cooldown after the close, or until a failed display.
    /// Interstitials and rewarded ads of this layer share it with the second network's
    /// interstitials.
    /// </summary>
    public bool isShowingNormalAd;
    public bool mrecIsLoaded;
    public bool isShowingAOA;

    private IAdMediationService? sdk;
    /// <summary>
    /// True exactly while the event handlers are attached. It is set only when sdk is not null,
    /// which is what the sdk! uses behind a started check rely on.
    /// </summary>
    private bool started;

    // The SDK object may outlive this game (a test restarts on the same stand-ins): events meant for a later game
    // are not this component's business.
    private EngineContext? home;

    // A clearing routine only clears the flag it was started for: a newer ad that took the slot keeps it.
    private int normalGeneration;
    /// <summary>
    /// Plays the same part for isShowingAOA as normalGeneration does for isShowingNormalAd.
    /// </summary>
    private int appOpenGeneration;

    public static BX_Ads? Current => ServiceSlots.Get<BX_Ads>();

    /// <summary>The SDK has reported that it started; before that no ad is ready.</summary>
    public bool IsStarted => started;

    /// <summary>Seconds before the next load after <paramref name="failures"/> failures in a row: 2, 4 ... 64.</summary>
    public static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(MaxRetryExponent, failures));

    /// <summary>
    /// The action runs once on each path: after the mediated ad, through the second network, or at
    /// once when there is neither.
    /// </summary>
    public void ShowInterstitial(Action? action)
    {
        if (IsReady(MediatedAdFormat.Interstitial, interAdUnitId))
        {
            InterShowCallback = action;
            // The slot is taken at the request, since the ad itself only comes after the cover
            // wait.
            MarkNormalBusy();
            StartRoutine(ShowInterstitialRoutine());
            BX_Tracking.LogInter();
            Log.Info("---------SHOW INTER ADS ------------");
            return;
        }

        var fallback = AppOpenAdManager.Instance;
        // No other component is left to run the action, so it runs here and the game flow does not
        // stall.
        if (fallback is null)
        {
            Log.Info("No interstitial ready and no second network; the game carries on.");
            action?.Invoke();
            return;
        }

        Log.Info("Mediated interstitial not ready; the second network's interstitial covers the miss.");
        fallback.ShowFallbackInterstitialAd(action);
    }

    /// <summary>
    /// The callback gets false at once when no ad is ready, as rewarded ads have no second network
    /// behind them. Otherwise it hears when the ad closes, with true only if the reward event came
    /// first.
    /// </summary>
    public void ShowRewardedAd(Action<bool>? callback)
    {
        if (!IsReady(MediatedAdFormat.Rewarded, RewardAdUnitId))
        {
            callback?.Invoke(false);
            Log.Info("Show Reward Ads : False");
            return;
        }

        // Unlike the other two formats, the ad is requested straight after the cover, with no wait
        // between them.
        AdPopups.Show(PopupId.LoadingNormal);
        sdk!.Show(MediatedAdFormat.Rewarded, RewardAdUnitId);
        MarkNormalBusy();
        BX_Tracking.LogReward();
        isWatchedVideo = false;
        RewardedCompleteCallback = callback;
    }

    public void ShowAdIfReady()
    {
        var fallback = AppOpenAdManager.Instance;
        var fallbackBusy = fallback is not null && fallback.isShowingAd;
        // A refusal here returns before isJustLaunch is lowered, so that flag stays as it was.
        if (isShowingAOA || isShowingNormalAd || fallbackBusy)
        {
            Log.Info($"No app-open ad now: isShowingAOA {isShowingAOA}, isShowingNormalAd {isShowingNormalAd}, fallback isShowingAd {fallbackBusy}");
            return;
        }

        if (IsReady(MediatedAdFormat.AppOpen, AppOpenAdUnitId))
        {
            // Set before the routine's wait so that a second request during the cover is refused;
            // OnDisplayed sets it again.
            isShowingAOA = true;
            appOpenGeneration++;
            StartRoutine(ShowAppOpenRoutine());
        }
        else
        {
            Log.Info("Mediated app-open ad not ready; asking the second network.");
            fallback?.ShowAdIfAvailable();
            // OnLoadFailed has no timed retry for app-open ads, so a miss here is one of the
            // points where a new load is requested.
            LoadAppOpenAd();
        }

        var facade = BX_Interface.current;
        if (facade is not null)
        {
            facade.isJustLaunch = false;
        }
    }

    public void ShowBanner()
    {
        if (started && bannerAdUnitId.Length > 0)
        {
            sdk!.ShowBanner(bannerAdUnitId);
        }
    }

    public void HideBanner()
    {
        if (started && bannerAdUnitId.Length > 0)
        {
            sdk!.HideBanner(bannerAdUnitId);
        }
    }

    /// <summary>
    /// Needs started to be true, so OnSdkInitialized calls it only after setting that flag.
    /// </summary>
    public void InitializeBannerAds()
    {
        if (!started || bannerAdUnitId.Length == 0)
        {
            return;
        }

        sdk!.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        sdk.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
    }

    public void InitializeMRecAds()
    {
        if (started && mrecAdUnitId.Length > 0)
        {
            sdk!.Load(MediatedAdFormat.MRec, mrecAdUnitId);
        }
    }

    // Public because the retries call them by name after their delay.
    public void LoadInterstitial() => Load(MediatedAdFormat.Interstitial, interAdUnitId);

    public void LoadRewardedAd() => Load(MediatedAdFormat.Rewarded, RewardAdUnitId);

    public void LoadAppOpenAd() => Load(MediatedAdFormat.AppOpen, AppOpenAdUnitId);

    protected override void Awake()
    {
        // The last one created wins.
        ServiceSlots.Set(this);
        home = EngineContext.Current;
        sdk = GameServices.AdMediation;
        // Without an SDK started stays false: interstitial and app-open requests turn to the
        // second network, and rewarded requests answer false.
        if (sdk is null)
        {
            return;
        }

        var settings = GameServices.Settings;
        var standIn = sdk.RunsWithoutUnits;
        interAdUnitId = AdUnitIds.Resolve(settings.InterstitialAdUnit, standIn, "interstitial");
        RewardAdUnitId = AdUnitIds.Resolve(settings.RewardedAdUnit, standIn, "rewarded");
        bannerAdUnitId = AdUnitIds.Resolve(settings.BannerAdUnit, standIn, "banner");
        AppOpenAdUnitId = AdUnitIds.Resolve(settings.AppOpenAdUnit, standIn, "app-open");
        // For a real SDK this stays empty, and an empty unit makes InitializeMRecAds return
        // without loading.
        mrecAdUnitId = standIn ? AdUnitIds.PlaceholderPrefix + "mrec" : string.Empty;
        if (interAdUnitId.Length == 0 && RewardAdUnitId.Length == 0 && bannerAdUnitId.Length == 0 && AppOpenAdUnitId.Length == 0)
        {
            // No units configured for a real SDK: the mediated layer stays off and every request falls through.
            sdk = null;
            return;
        }

        // Events are subscribed in the callback, not here, so nothing is loaded or shown until the
        // SDK reports back.
        sdk.Initialize(settings.AdSdkKey, OnSdkInitialized);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        ServiceSlots.Clear(this);
    }

    /// <summary>
    /// Reading this has a side effect: once the component or its game is gone, it detaches the
    /// handlers, so the first late event also ends the ones after it.
    /// </summary>
    private bool Live
    {
        get
        {
            if (IsAlive && ReferenceEquals(EngineContext.CurrentOrNull, home))
            {
                return true;
            }

            Unsubscribe();
            return false;
        }
    }

    private void Unsubscribe()
    {
        // Handlers are attached only while started is true, so a repeated call finds nothing to
        // remove.
        if (started && sdk is not null)
        {
            sdk.AdLoaded -= OnLoaded;
            sdk.AdLoadFailed -= OnLoadFailed;
            sdk.AdDisplayed -= OnDisplayed;
            sdk.AdClicked -= OnClicked;
            sdk.AdHidden -= OnHidden;
            sdk.AdDisplayFailed -= OnDisplayFailed;
            sdk.RewardReceived -= OnRewardReceived;
            sdk.AdRevenuePaid -= OnRevenuePaid;
        }

        // Also switches off shows, loads and banners, which all check this flag.
        started = false;
    }

    private void OnSdkInitialized()
    {
        // A second start report must not get through, or each handler would be attached twice and
        // every close would pay the coins twice.
        if (!Live || sdk is null || started)
        {
            return;
        }

        // Has to come before the loads below, because Load does nothing while this is false.
        started = true;
        Log.Info("Ad mediation started.");
        // Attached before the first loads are requested, so that even an immediate answer reaches
        // its handler.
        sdk.AdLoaded += OnLoaded;
        sdk.AdLoadFailed += OnLoadFailed;
        sdk.AdDisplayed += OnDisplayed;
        sdk.AdClicked += OnClicked;
        sdk.AdHidden += OnHidden;
        sdk.AdDisplayFailed += OnDisplayFailed;
        sdk.RewardReceived += OnRewardReceived;
        sdk.AdRevenuePaid += OnRevenuePaid;

        LoadAppOpenAd();
        LoadInterstitial();
        LoadRewardedAd();
        InitializeBannerAds();
        sdk.SetExtraParameter("pisw", "true");
        if (UserDataManager.ShowMaxMediation)
        {
            sdk.ShowMediationDebugger();
        }
    }

    /// <summary>
    /// The checks run from left to right, so sdk is touched only when started guarantees that it
    /// exists.
    /// </summary>
    private bool IsReady(MediatedAdFormat format, string unit) => started && unit.Length > 0 && sdk!.IsReady(format, unit);

    private void Load(MediatedAdFormat format, string unit)
    {
        // Retries arrive after a delay of up to 64 seconds, so the state is checked again at the
        // time of the load.
        if (started && unit.Length > 0 && IsAlive)
        {
            sdk!.Load(format, unit);
        }
    }

    private IEnumerator ShowInterstitialRoutine()
    {
        AdPopups.Show(PopupId.LoadingInterAds);
        yield return new WaitForSeconds(CoverSeconds);
        sdk?.Show(MediatedAdFormat.Interstitial, interAdUnitId);
    }

    private IEnumerator ShowAppOpenRoutine()
    {
        AdPopups.Show(PopupId.LoadingNormal);
        yield return new WaitForSeconds(CoverSeconds);
        sdk?.Show(MediatedAdFormat.AppOpen, AppOpenAdUnitId);
    }

    /// <summary>The interstitial's coins, then the cover comes down and the caller's action runs.</summary>
    private IEnumerator InterstitialBonusRoutine()
    {
        // With no GameManager the coins are logged under MinigameId.None.
        var level = (int)(GameManager.Instance?.chosenGameId ?? MinigameId.None);
        // Paid before the wait, so the coins are added ahead of the caller's action, which may
        // change the screen or the flow.
        Currency.AddCurrency(CurrencyType.Coin, GameConfig.CoinInterAds, StringsSafeAccess.LOG_LOADING_INTER, level);
        yield return new WaitForSeconds(CoverSeconds);
        AdPopups.Hide(PopupId.LoadingInterAds);
        var action = InterShowCallback;
        // Emptied before the call, so an action that asks for the next interstitial keeps the
        // callback it stores.
        InterShowCallback = null;
        action?.Invoke();
    }

    private void MarkNormalBusy()
    {
        isShowingNormalAd = true;
        // Retires clears still waiting. If one ad closes at generation 2 and another is requested
        // a second later, the count becomes 3, and the first ad's clear finds a mismatch and
        // leaves the flag set.
        normalGeneration++;
    }

    /// <summary>
    /// Takes the generation at the moment of the call, so it must follow the last MarkNormalBusy of
    /// the ad that is ending.
    /// </summary>
    internal void ClearNormalBusyLater() => StartRoutine(ClearNormalRoutine(normalGeneration));

    private IEnumerator ClearNormalRoutine(int generation)
    {
        yield return new WaitForSeconds(NormalAdCooldown);
        if (generation == normalGeneration)
        {
            isShowingNormalAd = false;
        }
    }

    private IEnumerator ClearAppOpenRoutine(int generation)
    {
        yield return new WaitForSeconds(AppOpenCooldown);
        // The same test as for the normal slot: a newer app-open ad has raised the count and keeps
        // its flag.
        if (generation == appOpenGeneration)
        {
            isShowingAOA = false;
        }
    }

    /// <summary>The second network marks the shared slot busy for its own interstitial.</summary>
    internal void MarkNormalBusyByFallback() => MarkNormalBusy();

    private void OnLoaded(MediatedAdFormat format, string unit)
    {
        if (!Live)
        {
            return;
        }

        switch (format)
        {
            case MediatedAdFormat.Interstitial:
                Log.Info("INTER ADS IS ALREADY");
                retryAttemptInter = 0;
                break;
            case MediatedAdFormat.Rewarded:
                retryAttemptReward = 0;
                break;
            case MediatedAdFormat.MRec:
                mrecIsLoaded = true;
                break;
        }
    }

    private void OnLoadFailed(MediatedAdFormat format, string unit, MediatedAdError error)
    {
        if (!Live)
        {
            return;
        }

        switch (format)
        {
            case MediatedAdFormat.Interstitial:
                Log.Info("LogEventAdsInterFail : " + error.FailureText);
                // Counted before the delay is computed, so the first failure waits 2 seconds, the
                // second 4 and the third 8.
                retryAttemptInter++;
                Invoke(nameof(LoadInterstitial), RetryDelay(retryAttemptInter));
                break;
            case MediatedAdFormat.Rewarded:
                retryAttemptReward++;
                Invoke(nameof(LoadRewardedAd), RetryDelay(retryAttemptReward));
                break;
            case MediatedAdFormat.MRec:
                mrecIsLoaded = false;
                break;
        }
    }

    private void OnDisplayed(MediatedAdFormat format, MediatedAdInfo info)
    {
        if (!Live)
        {
            return;
        }

        switch (format)
        {
            case MediatedAdFormat.Interstitial:
                // Marked at the request and again here; the close event then reads the newer
                // generation for its clear.
                MarkNormalBusy();
                // OnHidden and OnDisplayFailed set the clock running again; a new way for the ad
                // to end must do the same.
                Time.TimeScale = 0f;
                break;
            case MediatedAdFormat.Rewarded:
                // The game keeps its clock while a rewarded ad is up: the player chose to watch it.
                MarkNormalBusy();
                break;
            case MediatedAdFormat.AppOpen:
                isShowingAOA = true;
                appOpenGeneration++;
                Time.TimeScale = 0f;
                break;
        }
    }

    private void OnClicked(MediatedAdFormat format, MediatedAdInfo info)
    {
    }

    private void OnRewardReceived(MediatedAdInfo info)
    {
        if (Live)
        {
            // Only noted here; the caller is told when the ad closes.
            isWatchedVideo = true;
        }
    }

    private void OnHidden(MediatedAdFormat format, MediatedAdInfo info)
    {
        if (!Live)
        {
            return;
        }

        switch (format)
        {
            case MediatedAdFormat.Interstitial:
                Time.TimeScale = 1f;
                // The routine pays the coins, then lowers the cover and runs the caller's action
                // after one second, while the slot stays taken for two. An app-open ad requested
                // by that action is therefore still refused.
                StartRoutine(InterstitialBonusRoutine());
                ClearNormalBusyLater();
                LoadInterstitial();
                break;
            case MediatedAdFormat.Rewarded:
                // Runs before the cover is hidden, so the caller can update the game behind it.
                FinishRewarded(isWatchedVideo);
                AdPopups.Hide(PopupId.LoadingNormal);
                LoadRewardedAd();
                ClearNormalBusyLater();
                break;
            case MediatedAdFormat.AppOpen:
                Time.TimeScale = 1f;
                // Uses the generation raised in OnDisplayed, so the flag falls after eight seconds
                // unless another app-open ad has taken the slot.
                StartRoutine(ClearAppOpenRoutine(appOpenGeneration));
                AdPopups.Hide(PopupId.LoadingNormal);
                LoadAppOpenAd();
                break;
        }
    }

    private void OnDisplayFailed(MediatedAdFormat format, MediatedAdError error, MediatedAdInfo info)
    {
        if (!Live)
        {
            return;
        }

        switch (format)
        {
            case MediatedAdFormat.Interstitial:
                Log.Info("LogEventAdsInterFail : " + error.FailureText);
                // No ad was on screen, so the slot frees at once instead of after the cooldown;
                // raising the generation retires any clear still waiting.
                isShowingNormalAd = false;
                normalGeneration++;
                Time.TimeScale = 1f;
                // A failed display takes the same path as a close: coins, cover down, then the
                // caller's action, which would otherwise never run.
                StartRoutine(InterstitialBonusRoutine());
                LoadInterstitial();
                break;
            case MediatedAdFormat.Rewarded:
                Log.Info(error.Code + " " + error.FailureText);
                // The caller hears false whatever isWatchedVideo holds.
                FinishRewarded(false);
                AdPopups.Hide(PopupId.LoadingNormal);
                isShowingNormalAd = false;
                normalGeneration++;
                LoadRewardedAd();
                break;
            case MediatedAdFormat.AppOpen:
                Log.Info("Display Failed AOA : reason : " + error.Message);
                Time.TimeScale = 1f;
                AdPopups.Hide(PopupId.LoadingNormal);
                LoadAppOpenAd();
                // Unlike the other two formats, a failed app-open ad still keeps its slot for the
                // full eight seconds.
                StartRoutine(ClearAppOpenRoutine(appOpenGeneration));
                break;
        }
    }

    /// <summary>Calls the rewarded caller back once; a stray second close event finds nobody waiting.</summary>
    private void FinishRewarded(bool earned)
    {
        var callback = RewardedCompleteCallback;
        // Emptied before the call, so the callback can request another rewarded ad and have its
        // new callback kept.
        RewardedCompleteCallback = null;
        callback?.Invoke(earned);
    }

    private void OnRevenuePaid(MediatedAdFormat format, MediatedAdInfo info)
    {
        if (!Live)
        {
            return;
        }

        var revenue = info.Revenue;
        // The two analytics events need analytics to be initialised; the attribution report at the
        // end goes out either way.
        if (Cloud_Analytics.current?.isInit_analytics == true && GameServices.Analytics is { } analytics)
        {
            AnalyticsParameter[] parameters =
            [
                AnalyticsParameter.Of("ad_platform", "AppLovin"),
                AnalyticsParameter.Of("ad_source", info.NetworkName),
                AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier),
                AnalyticsParameter.Of("ad_format", info.AdFormat),
                AnalyticsParameter.Of("value", revenue),
                AnalyticsParameter.Of("currency", "USD"),
            ];
            // The same parameters are sent under two event names, so a change to the list affects
            // both.
            analytics.LogEvent("ad_impression", parameters);
            analytics.LogEvent("ad_impression_mediation", parameters);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Ad revenue paid: network {0}, unit {1}, format {2}, revenue {3}, placement {4}", info.NetworkName, info.AdUnitIdentifier, info.AdFormat, revenue, info.NetworkPlacement));
        }

        AttributionTracking.LogAdRevenue(info.NetworkName, AttributionTracking.MediatedLayerLabel, revenue, "USD");
    }
}
