using System.Collections;
using System.Globalization;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services.Ads;
using PocketParty.Game.Services.Server;

namespace PocketParty.Game.Services;

/// <summary>
/// The one entry the game calls for ads and rating. It decides whether a requested ad may be shown at all (ads
/// removed by an offer, the interstitial time cap, a rating just started), hands allowed requests to the ad
/// layer, reports them to the maker's server, and opens the store page for rating. Requests never fail towards
/// the game: an interstitial request always runs its action once and a rewarded request always calls back once.
/// </summary>
public class BX_Interface : Behaviour
{
    /// <summary>App-open ads stay off this long after a rating request (the player is on the store page).</summary>
    public const float RateBlockSeconds = 2f;

    public const string StoreAddress = "https://play.google.com";
    public const string StoreDetailsPath = "/store/apps/details?id=";
    public const string DeveloperPagePath = "/store/apps/dev?id=";
    public const string DeveloperId = "PocketPartyGames";
    public const string GroupAppLink = "fb://group/pocketpartygames";
    public const string GroupWebPage = "https://www.facebook.com/groups/pocketpartygames";

    /// <summary>No app-open ad on returning to the foreground while set.</summary>
    public bool isJustLaunch = true;

    /// <summary>The interstitial time cap in seconds; replaced by the remote value whenever it is read.</summary>
    public float timeAutoShowAds = Analytics.Cloud_Analytics.DefaultInterTimeCap;

    /// <summary>Copy of the API server's configuration values; kept for builds that use them.</summary>
    public DataRemote? dataRemote;

    private float internAdsCountDown;

    /// <summary>An interstitial may be shown now.</summary>
    public bool canShowInternAds;

    /// <summary>A rating request started less than two seconds ago.</summary>
    public bool isRateProgress;

    private bool subscribed;
    private ApplicationEvents? app;
    private Routine? rateClear;

    /// <summary>The registered instance of the running game, or none before the service host exists.</summary>
    public static BX_Interface? current => ServiceSlots.Get<BX_Interface>();

    public GameManager? GameManager => GameManager.Instance;

    /// <summary>The time cap counts down only while a minigame's scene is the active state.</summary>
    public bool CanCountDownAds => GameManager is { } gm && gm.State == GameState.PlayingScene;

    /// <summary>Seconds left before the next interstitial is allowed.</summary>
    public float InternAdsCountDown
    {
        get => internAdsCountDown;
        internal set => internAdsCountDown = value;
    }

    /// <summary>Shows an interstitial when allowed; <paramref name="action"/> runs exactly once, after the ad or at once.</summary>
    public virtual void ShowInterAds(string where, int level, Action? action)
    {
        var removed = ShopProgress.IsRemovedForceAds;
        if (removed || !canShowInternAds)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Cann't show intern due to ShopProgress.IsRemovedForceAds: {0}, ", removed)
                + string.Format(CultureInfo.InvariantCulture, "canShowInternAds: {0}, ", canShowInternAds));
            action?.Invoke();
            return;
        }

        canShowInternAds = false;
        internAdsCountDown = timeAutoShowAds;
        var ads = BX_Ads.Current;
        if (ads is null)
        {
            action?.Invoke();
        }
        else
        {
            ads.ShowInterstitial(action);
        }

        LogManager.LogAds(AdsType.Interstitial, where, level);
    }

    /// <summary>Shows a rewarded ad when allowed; <paramref name="callback"/> gets whether the reward was earned.</summary>
    public virtual void ShowRewardAds(string where, int level, Action<bool>? callback)
    {
        var removed = ShopProgress.IsRemovedRewardAds;
        if (removed)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "No reward ad due to ShopProgress.IsRemovedRewardAds: {0}, ", removed));
            callback?.Invoke(true);
            return;
        }

        var ads = BX_Ads.Current;
        if (ads is null)
        {
            callback?.Invoke(false);
        }
        else
        {
            ads.ShowRewardedAd(callback);
        }

        LogManager.LogAds(AdsType.RewardedVideo, where, level);
    }

    public virtual void ShowAppOpenAd()
    {
        Log.Info("Show AOA");
        var removed = ShopProgress.IsRemovedForceAds;
        if (removed || isRateProgress)
        {
            Log.Info($"No AOA: IsRemovedForceAds {removed}, isRateProgress {isRateProgress}");
            return;
        }

        BX_Ads.Current?.ShowAdIfReady();
    }

    public virtual void ShowBanner(string where, int level)
    {
        if (!ShopProgress.IsRemovedForceAds)
        {
            BX_Ads.Current?.ShowBanner();
        }
    }

    public virtual void DestroyBanner() => BX_Ads.Current?.HideBanner();

    public virtual void LoadBanner() => BX_Ads.Current?.InitializeBannerAds();

    /// <summary>Opens the app's store page for rating and keeps app-open ads off for two seconds.</summary>
    public virtual void RateInApp()
    {
        isRateProgress = true;
        StartRoutine(RateRoutine());
        DelayChangerateProgress();
    }

    public virtual void ShowReviewInApp() => StartRoutine(RateRoutine());

    public virtual void DelayChangerateProgress()
    {
        if (rateClear is not null)
        {
            StopRoutine(rateClear);
        }

        rateClear = StartRoutine(ClearRateProgress());
    }

    public virtual void OpenUpdate() => OpenUrl(StoreDetailsUrl);

    public virtual void OpenMoreGame() => OpenUrl(StoreAddress + DeveloperPagePath + DeveloperId);

    public virtual void JoinGroup()
    {
        if (!OpenUrl(GroupAppLink))
        {
            OpenUrl(GroupWebPage);
        }
    }

    public static string StoreDetailsUrl => StoreAddress + StoreDetailsPath + AppIdentity.ApplicationId;

    /// <summary>Takes in the server configuration and the remote time cap after each read of them.</summary>
    public virtual void GetRemoteConfig()
    {
        dataRemote = RemoteConfigManager.Config.data;
        var analytics = Analytics.Cloud_Analytics.current;
        if (analytics is not null)
        {
            timeAutoShowAds = analytics.Inter_Time_Cap;
            Log.Info(timeAutoShowAds.ToString(CultureInfo.InvariantCulture) + " timeAutoShowAds");

            // During a round the running countdown is left alone; the new cap applies from the next restart.
            if (!CanCountDownAds)
            {
                internAdsCountDown = timeAutoShowAds;
            }
        }
    }

    protected override void Awake()
    {
        if (!ServiceSlots.Claim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        NetManager.OnCallback += GetRemoteConfig;
        subscribed = true;
    }

    protected override void OnEnable()
    {
        app = ApplicationEvents.Of(EngineContext.Current);
        app.PauseChanged += OnApplicationPause;
    }

    protected override void OnDisable()
    {
        if (app is not null)
        {
            app.PauseChanged -= OnApplicationPause;
            app = null;
        }
    }

    protected override void Start()
    {
        GetRemoteConfig();
        canShowInternAds = false;
        internAdsCountDown = timeAutoShowAds;
    }

    protected override void Update()
    {
        if (!CanCountDownAds)
        {
            return;
        }

        if (internAdsCountDown > 0f && !canShowInternAds)
        {
            internAdsCountDown -= Time.DeltaTime;
        }
        else
        {
            canShowInternAds = true;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            NetManager.OnCallback -= GetRemoteConfig;
            subscribed = false;
        }

        ServiceSlots.Clear(this);
    }

    private void OnApplicationPause(bool paused)
    {
        Log.Info("pauseStatus : " + paused + "\nisJustLaunch : " + isJustLaunch);
        if (!paused && !isJustLaunch)
        {
            ShowAppOpenAd();
        }
    }

    private IEnumerator RateRoutine()
    {
        Log.Info("package" + AppIdentity.ApplicationId);
        OpenUrl(StoreDetailsUrl);
        yield break;
    }

    private IEnumerator ClearRateProgress()
    {
        yield return new WaitForSeconds(RateBlockSeconds);
        isRateProgress = false;
        rateClear = null;
    }

    /// <summary>Through the system browser (http and https only, never a shell); false when refused or unavailable.</summary>
    private static bool OpenUrl(string url)
    {
        var opener = GameServices.UrlOpener;
        if (opener is null)
        {
            Log.Info("No browser in this run; not opened: " + url);
            return false;
        }

        return opener.Open(url);
    }
}
