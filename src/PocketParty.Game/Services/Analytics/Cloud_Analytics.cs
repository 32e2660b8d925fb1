using PocketParty.Engine.Sdk.Analytics;
using PocketParty.Engine.Sdk.RemoteConfig;

namespace PocketParty.Game.Services.Analytics;

/// <summary>
/// Starts analytics and remote configuration and holds the five tuning values that come from it. The game reads
/// the fields of <see cref="current"/> whenever it needs them; they start at the shipped defaults, so a game that
/// never reaches the service still plays with sensible numbers.
/// </summary>
public sealed class Cloud_Analytics : Behaviour
{
    public const int DefaultRewardAdsCoin = 90;
    public const int DefaultWelcomeBundleDuration = 24;
    public const int DefaultInterTimeCap = 30;
    public const int DefaultRateStart = 3;
    public const int DefaultRateStep = 10;

    /// <summary>The remote keys in reading order, with their defaults and sane ranges.</summary>
    public static readonly RemoteValueRule[] Rules =
    [
        new("Reward_Ads_Coin", DefaultRewardAdsCoin, 0, 1_000_000),
        new("Welcome_Bundle_Duration", DefaultWelcomeBundleDuration, 0, 24 * 365 * 10),
        new("Inter_Time_Cap", DefaultInterTimeCap, 0, 24 * 60 * 60),
        new("Rate_Start", DefaultRateStart, 0, 1_000_000),
        new("Rate_Step", DefaultRateStep, 0, 1_000_000),
    ];

    /// <summary>The service has started; written on the analytics worker thread, read on the game thread.</summary>
    public volatile bool isInit_analytics;

    /// <summary>The remote defaults have been accepted.</summary>
    public bool isRemoteConfigSetup;

    /// <summary>Coins of a rewarded coin ad.</summary>
    public int Reward_Ads_Coin = DefaultRewardAdsCoin;

    /// <summary>Length of the welcome offer, in hours.</summary>
    public int Welcome_Bundle_Duration = DefaultWelcomeBundleDuration;

    /// <summary>Interstitial time cap, in seconds.</summary>
    public int Inter_Time_Cap = DefaultInterTimeCap;

    /// <summary>Games played before the first rate popup.</summary>
    public int Rate_Start = DefaultRateStart;

    /// <summary>Rate-popup requests skipped between two showings.</summary>
    public int Rate_Step = DefaultRateStep;

    /// <summary>A fetch has completed.</summary>
    public bool isFetchCompleted;

    private IAnalyticsService? analytics;
    private IRemoteConfigService? remote;

    /// <summary>The registered instance of the running game, or none before the service host exists.</summary>
    public static Cloud_Analytics? current => ServiceSlots.Get<Cloud_Analytics>();

    /// <summary>Reads the active remote values into the fields, then lets the facade take in the new time cap.</summary>
    public void GetCloudConfig()
    {
        if (remote is null)
        {
            return;
        }

        Reward_Ads_Coin = Read(0);
        Welcome_Bundle_Duration = Read(1);
        Inter_Time_Cap = Read(2);
        Rate_Start = Read(3);
        Rate_Step = Read(4);
        BX_Interface.current?.GetRemoteConfig();
    }

    /// <summary>Starts a fetch that always asks the server (cache age zero).</summary>
    public void FetchDataAsync()
    {
        if (remote is null)
        {
            return;
        }

        Log.Info("Fetching data...");
        remote.Fetch(TimeSpan.Zero, FetchComplete);
    }

    protected override void Awake()
    {
        if (!ServiceSlots.Claim(this))
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        analytics = GameServices.Analytics;
        remote = GameServices.RemoteConfig;
        if (analytics is null)
        {
            return;
        }

        analytics.CheckDependencies(OnDependencyCheck);
    }

    protected override void OnDestroy() => ServiceSlots.Clear(this);

    /// <summary>Runs on a worker thread: nothing here may touch the scene or the five fields.</summary>
    private void OnDependencyCheck(AnalyticsDependencyStatus status)
    {
        if (status != AnalyticsDependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }

        analytics!.SetCollectionEnabled(true);
        InitializeAnalytics();
        isInit_analytics = true;
    }

    private void InitializeAnalytics()
    {
        if (remote is null)
        {
            return;
        }

        var defaults = new Dictionary<string, object>(Rules.Length);
        foreach (var rule in Rules)
        {
            defaults[rule.Key] = rule.Default;
        }

        remote.SetDefaults(defaults, () =>
        {
            Log.Info("RemoteConfig configured and ready!");
            isRemoteConfigSetup = true;
        });
        FetchDataAsync();
    }

    private void FetchComplete(RemoteFetchTaskState state)
    {
        if (!IsAlive || remote is null)
        {
            return;
        }

        switch (state)
        {
            case RemoteFetchTaskState.Canceled:
                Log.Info("Fetch canceled.");
                break;
            case RemoteFetchTaskState.Faulted:
                Log.Info("Fetch encountered an error.");
                break;
            default:
                GetCloudConfig();
                isFetchCompleted = true;
                Log.Info("Fetch completed successfully!");
                break;
        }

        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteLastFetchStatus.Success:
                remote.Activate(_ =>
                {
                    if (!IsAlive)
                    {
                        return;
                    }

                    GetCloudConfig();
                    Log.Info("Remote data loaded and ready (last fetch time {0}).");
                });
                break;
            case RemoteLastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                GetCloudConfig();
                break;
            case RemoteLastFetchStatus.Failure:
                if (info.FailureReason == RemoteFetchFailureReason.Throttled)
                {
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                }
                else if (info.FailureReason == RemoteFetchFailureReason.Unknown)
                {
                    Log.Info("Fetch failed for unknown reason");
                }

                GetCloudConfig();
                break;
        }
    }

    private int Read(int index)
    {
        var rule = Rules[index];
        return rule.Sanitize(remote!.GetValue(rule.Key).DoubleValue);
    }
}
