namespace PocketParty.Game.Services;

/// <summary>
/// The one entry the game calls for ads and rating. Requests never fail towards the game: an interstitial
/// request always runs its action once and a rewarded request always calls back once.
/// </summary>
public class BX_Interface : Behaviour
{
    /// <summary>No app-open ad on returning to the foreground while set.</summary>
    public bool isJustLaunch = true;

    /// <summary>The interstitial time cap in seconds; replaced by the remote value whenever it is read.</summary>
    public float timeAutoShowAds = Analytics.Cloud_Analytics.DefaultInterTimeCap;

    /// <summary>Copy of the API server's configuration values; kept for builds that use them.</summary>
    public Server.DataRemote? dataRemote;

    private bool subscribed;

    /// <summary>The registered instance of the running game, or none before the service host exists.</summary>
    public static BX_Interface? current => ServiceSlots.Get<BX_Interface>();

    /// <summary>Shows an interstitial when allowed; <paramref name="action"/> runs exactly once, after the ad or at once.</summary>
    public virtual void ShowInterAds(string where, int level, Action? action) => action?.Invoke();

    /// <summary>Shows a rewarded ad when allowed; <paramref name="callback"/> gets whether the reward was earned.</summary>
    public virtual void ShowRewardAds(string where, int level, Action<bool>? callback) => callback?.Invoke(false);

    public virtual void ShowAppOpenAd()
    {
    }

    public virtual void ShowBanner(string where, int level)
    {
    }

    public virtual void DestroyBanner()
    {
    }

    /// <summary>Opens the app's store page for rating.</summary>
    public virtual void RateInApp()
    {
    }

    /// <summary>Takes in the remote values (the interstitial time cap) after each read of them.</summary>
    public virtual void GetRemoteConfig()
    {
        dataRemote = Server.RemoteConfigManager.Config.data;
        var analytics = Analytics.Cloud_Analytics.current;
        if (analytics is not null)
        {
            timeAutoShowAds = analytics.Inter_Time_Cap;
        }
    }

    protected override void Awake()
    {
        if (!ServiceSlots.Claim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Server.NetManager.OnCallback += GetRemoteConfig;
        subscribed = true;
    }

    protected override void Start() => GetRemoteConfig();

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            Server.NetManager.OnCallback -= GetRemoteConfig;
            subscribed = false;
        }

        ServiceSlots.Clear(this);
    }
}
