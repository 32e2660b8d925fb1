/*
 * Passes ad revenue and milestone events to the attribution service, and skips the send when there
 * is none. LogSessionStart keeps its own count in the preferences, while the interstitial,
 * rewarded and level methods rely on the caller's number and store nothing, so a repeated call
 * with a milestone number repeats the event.
 */
using System.Globalization;
using PocketParty.Engine.Sdk.Attribution;

namespace PocketParty.Game.Services.Analytics;

/// <summary>Ad revenue and milestone events for the attribution SDK.</summary>
public static class AttributionTracking
{
    /// <summary>The label the mediated ad layer passes; it maps to the mediation SDK's type.</summary>
    public const string MediatedLayerLabel = "applovin_max";

    /// <summary>The label the second ad network passes.</summary>
    public const string FallbackLayerLabel = "admob";

    public const string SessionStartCountKey = "SessionStartCount";

    public static void LogAdRevenue(string adNetwork, string mediationNetwork, double eventRevenue, string revenueCurrency)
    {
        // Any label other than MediatedLayerLabel, even an unknown one, is reported as AdMob.
        var type = mediationNetwork == MediatedLayerLabel ? AttributionMediationNetwork.ApplovinMax : AttributionMediationNetwork.GoogleAdMob;
        GameServices.Attribution?.LogAdRevenue(adNetwork, type, eventRevenue, revenueCurrency, null);
        Log.Info($"Ad revenue: {adNetwork} {mediationNetwork} {eventRevenue.ToString(CultureInfo.InvariantCulture)} {revenueCurrency}");
    }

    /// <summary>Counts a session; sessions 1 to 5 and 10 are attribution events.</summary>
    public static void LogSessionStart()
    {
        var prefs = EngineContext.Current.Preferences;
        var previous = prefs.GetInt(SessionStartCountKey);
        var count = previous + 1;
        // Stored whether or not a service exists, so a milestone session that could not be
        // reported is not retried.
        prefs.SetInt(SessionStartCountKey, count);
        // Tests the count before the increment: 0 to 4 give af_session_start_1 to 5, and 9 gives
        // af_session_start_10.
        if (previous is (>= 0 and <= 4) or 9)
        {
            GameServices.Attribution?.SendEvent("af_session_start_" + count, null);
            Log.Info("LOG SESSION: " + count);
        }
    }

    public static void LogInter(int count)
    {
        if (count is 3 or 5 or 10)
        {
            GameServices.Attribution?.SendEvent("af_inters_" + count, null);
        }
    }

    public static void LogRewardAds(int count)
    {
        if (count is 1 or 3 or 5 or 10)
        {
            GameServices.Attribution?.SendEvent("af_rv_" + count, null);
        }
    }

    /// <summary>
    /// BX_Tracking.PassLevel builds the same event names, so calling both for one of these levels
    /// reports it twice.
    /// </summary>
    public static void LogPassLevel(int level)
    {
        if (level is 1 or 3 or 4 or 5 or 10 or 20)
        {
            GameServices.Attribution?.SendEvent("af_pass_level_" + level, null);
        }
    }
}
