/*
 * Keeps show and click counters in the preferences and turns them, along with level progress, into
 * analytics events. CountImpression reports at milestone counts, while CountAndLog reports each
 * new count as a parameter. Analytics events wait for Ready and are dropped, not queued, before
 * that; the attribution events of PassLevel and LogSessionStart do not depend on it.
 */
using PocketParty.Engine.Sdk.Analytics;

namespace PocketParty.Game.Services.Analytics;

/// <summary>Impression counters and milestone events of analytics.</summary>
public static class BX_Tracking
{
    public const string ShowInterCountKey = "ShowInterCount";
    public const string ShowRVCountKey = "ShowRVCount";

    /// <summary>Impression counts that send a milestone event.</summary>
    public static readonly int[] lstLevelLogReward = [1, 3, 5, 10, 15, 20, 30, 40, 50, 100, 200, 250, 300, 400, 500, 600, 700, 800, 900, 1000];

    /// <summary>Levels whose pass is also an attribution event.</summary>
    public static readonly int[] lstLevelLogPass = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20, 30, 40, 50, 100, 150, 200, 250];

    /// <summary>
    /// False both while no Cloud_Analytics instance is registered and until its dependency check
    /// has succeeded on the worker thread, so the answer can change between two calls.
    /// </summary>
    private static bool Ready => Cloud_Analytics.current?.isInit_analytics == true;

    /// <summary>Counts an interstitial show (both networks share the counter).</summary>
    public static void LogInter() => CountImpression(ShowInterCountKey, "inters_", "inter show ");

    /// <summary>Counts a rewarded show.</summary>
    public static void LogReward() => CountImpression(ShowRVCountKey, "reward_", "rv show ");

    /// <summary>An event without parameters; dropped while analytics has not started.</summary>
    public static void LogEvent(string eventName)
    {
        if (Ready)
        {
            GameServices.Analytics?.LogEvent(eventName);
        }
    }

    public static void PassLevel(int level)
    {
        if (level > 100)
        {
            return;
        }

        if (Ready)
        {
            GameServices.Analytics?.LogEvent("PassLevel_" + level);
        }

        // Stands outside the Ready check, so the attribution event goes out even before analytics
        // has started. Once it has, level 7 sends both events and level 12 sends PassLevel_12
        // alone.
        if (Array.IndexOf(lstLevelLogPass, level) >= 0)
        {
            GameServices.Attribution?.SendEvent("af_pass_level_" + level, null);
        }
    }

    public static void PlayLevel(int level)
    {
        if (level <= 100 && Ready)
        {
            Log.Warning("play level: " + level);
            GameServices.Analytics?.LogEvent("PlayLevel_" + level);
        }
    }

    public static void LogSessionStart() => AttributionTracking.LogSessionStart();

    public static void LogOpenNoCoin() => CountAndLog("KEY_COUNT_SHOW_NO_COIN", "open_no_coin");

    public static void LogClickOpenShop() => CountAndLog("KEY_COUNT_CLICK_OPEN_SHOP", "click_open_shop");

    /// <summary>
    /// Covers levels 1 to 49, then 100, 150, 200 and 250. Level 7 gives startlv_7 at the start and
    /// winlv7 for a win; the names differ in the underscore, so build any matching query from both
    /// forms.
    /// </summary>
    public static void LogLevelFunnel(int level, bool isLogStartLv)
    {
        if (level <= 0 || Cloud_Analytics.current is null)
        {
            return;
        }

        if (level >= 50 && level is not (100 or 150 or 200 or 250))
        {
            return;
        }

        if (Ready)
        {
            GameServices.Analytics?.LogEvent(isLogStartLv ? "startlv_" + level : "winlv" + level);
        }
    }

    /// <summary>Whether the count is one of the milestone counts.</summary>
    public static bool IsMilestone(int count) => Array.IndexOf(lstLevelLogReward, count) >= 0;

    private static void CountImpression(string key, string eventPrefix, string logPrefix)
    {
        var prefs = EngineContext.Current.Preferences;
        var count = prefs.GetInt(key) + 1;
        // Saved whatever Ready says. The fifth show gives inters_5 or reward_5, but if analytics
        // is not ready at that moment the milestone is lost, because the next show already counts
        // as 6.
        prefs.SetInt(key, count);
        Log.Info("Show " + count);
        if (IsMilestone(count))
        {
            LogEvent(eventPrefix + count);
            Log.Info(logPrefix + count + " times");
        }
    }

    private static void CountAndLog(string key, string eventName)
    {
        // Without an instance the call is not even counted. With one that is not ready the count
        // still grows unsent, so the next event's number includes those earlier calls.
        if (Cloud_Analytics.current is null)
        {
            return;
        }

        var prefs = EngineContext.Current.Preferences;
        var count = prefs.GetInt(key) + 1;
        prefs.SetInt(key, count);
        if (Ready)
        {
            GameServices.Analytics?.LogEvent(eventName, AnalyticsParameter.Of("count", (long)count));
        }
    }
}
