using System.Globalization;

namespace PocketParty.Game.Core.Widgets;

/// <summary>The remaining-time text of offers and sale frames: "Expired", "1d 2h", "3h 5m" or "1m 30s".</summary>
public static class RemainingTime
{
    public static string FormatTimeV3(TimeSpan span)
    {
        if (span.TotalSeconds <= 0)
        {
            return "Expired";
        }

        if (span.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", span.Days, span.Hours);
        }

        if (span.TotalHours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", (int)span.TotalHours, span.Minutes);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", span.Minutes, span.Seconds);
    }
}
