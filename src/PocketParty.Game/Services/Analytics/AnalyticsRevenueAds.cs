/*
 * Turns a paid impression into analytics events in two steps: SendEvent logs the impression
 * itself, then SendThreshold adds its revenue to a sum kept in the preferences for that ad format.
 * The sum is either stored again or sent as one event and reset. Until Cloud_Analytics reports
 * that analytics has started, impressions are neither logged nor added to the sum.
 */
using System.Globalization;
using PocketParty.Engine.Sdk.Analytics;

namespace PocketParty.Game.Services.Analytics;

/// <summary>
/// Revenue events for analytics: one per impression, and a batched one per format once the cached revenue
/// reaches a minimum or a day has passed since the last send.
/// </summary>
public static class AnalyticsRevenueAds
{
    public const double MIN_REVENUE_TO_SEND = 0.1;
    public const int MAX_DAY_SEND_REVENUE = 1;

    public static string AttributionID { get; private set; } = string.Empty;

    public static void Init() => GameServices.Attribution?.GetDeviceId(id => AttributionID = id ?? string.Empty);

    public static void SendEvent(ImpressionData data, AdFormat type)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Cloud_Analytics.current?.isInit_analytics != true)
        {
            return;
        }

        var analytics = GameServices.Analytics;
        if (analytics is null)
        {
            return;
        }

        analytics.LogEvent("ad_impression_mediation", Parameters(data, data.Revenue));
        Log.Info("ad_impression_mediation " + data.NetworkName + "-" + data.Revenue.ToString(CultureInfo.InvariantCulture));
        SendThreshold(analytics, data, type);
    }

    private static void SendThreshold(IAnalyticsService analytics, ImpressionData data, AdFormat type)
    {
        var prefs = EngineContext.Current.Preferences;
        // The enum member's name is part of both keys, so renaming a member abandons its stored
        // sum and send time.
        var cacheKey = "revenueAd" + type;
        var timeKey = "time_login_check_rev" + type;
        var now = EngineContext.Current.Clock.Now;
        // Text that does not parse, or gives NaN or infinity, counts as zero, so one bad value
        // cannot spoil all later sums.
        var cached = double.TryParse(prefs.GetString(cacheKey, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var c) && double.IsFinite(c) ? c : 0.0;
        var total = cached + (double.IsFinite(data.Revenue) ? data.Revenue : 0.0);
        // With no stored time the default is now, which is not due, so the minimum alone decides:
        // 0.04 cached plus 0.03 gives 0.07 and is stored, 0.06 plus 0.05 gives 0.11 and is sent.
        if (!IsDue(prefs.GetString(timeKey, now.ToString("O", CultureInfo.InvariantCulture)), now) && total < MIN_REVENUE_TO_SEND)
        {
            prefs.SetString(cacheKey, total.ToString("R", CultureInfo.InvariantCulture));
            return;
        }

        // The ad details are those of the impression that triggered the send; the value alone
        // covers the batch.
        analytics.LogEvent("ad_impression_threshold", Parameters(data, total));
        prefs.SetString(cacheKey, "0");
        prefs.SetString(timeKey, now.ToString("O", CultureInfo.InvariantCulture));
    }

    /// <summary>A day has passed from midnight of the last send; an empty time is not due, an unreadable one is.</summary>
    internal static bool IsDue(string lastSend, DateTime now)
    {
        if (lastSend.Length == 0)
        {
            return false;
        }

        if (!DateTime.TryParse(lastSend, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last))
        {
            return true;
        }

        // Counting from midnight makes a send at 23:00 due again one hour later, at 00:00.
        return (now - last.Date).TotalDays >= MAX_DAY_SEND_REVENUE;
    }

    private static AnalyticsParameter[] Parameters(ImpressionData data, double value) =>
    [
        AnalyticsParameter.Of("ad_platform", "applovin"),
        AnalyticsParameter.Of("ad_source", data.NetworkName),
        AnalyticsParameter.Of("ad_unit_name", data.AdUnitIdentifier),
        AnalyticsParameter.Of("currency", "USD"),
        AnalyticsParameter.Of("value", value),
        AnalyticsParameter.Of("placement", data.Placement),
        AnalyticsParameter.Of("country_code", data.CountryCode),
        AnalyticsParameter.Of("ad_format", data.AdFormat),
    ];
}
