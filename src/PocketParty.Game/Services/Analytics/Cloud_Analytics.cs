namespace PocketParty.Game.Services.Analytics;

/// <summary>
/// Holds the five tuning values that come from remote configuration. The game reads the fields of
/// <see cref="current"/> whenever it needs them; they start at the shipped defaults so a game that never reaches
/// the service still plays with sensible numbers.
/// </summary>
public sealed class Cloud_Analytics : Behaviour
{
    public const int DefaultRewardAdsCoin = 90;
    public const int DefaultWelcomeBundleDuration = 24;
    public const int DefaultInterTimeCap = 30;
    public const int DefaultRateStart = 3;
    public const int DefaultRateStep = 10;

    /// <summary>Written on the analytics worker thread, read on the game thread.</summary>
    public volatile bool isInit_analytics;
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

    public bool isFetchCompleted;

    /// <summary>The registered instance of the running game, or none before the service host exists.</summary>
    public static Cloud_Analytics? current => ServiceSlots.Get<Cloud_Analytics>();

    protected override void Awake()
    {
        if (!ServiceSlots.Claim(this))
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy() => ServiceSlots.Clear(this);
}
