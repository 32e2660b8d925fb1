namespace PocketParty.Game.Services.Analytics;

/// <summary>
/// Checks remote-configuration values where they enter the game: a value that is not finite, negative where a
/// count is meant, not whole, or so large that "now plus that many hours" would leave the calendar is replaced by
/// its default, with a warning.
/// </summary>
public static class RemoteValueGuard
{
    /// <summary>Hours that keep now + hours well inside the calendar (about 100 years).</summary>
    public const int MaxHours = 24 * 365 * 100;

    public static int Count(string key, double value, int fallback)
    {
        if (!double.IsFinite(value) || value < 0 || value > int.MaxValue || Math.Floor(value) != value)
        {
            Log.Warning($"Remote value {key} = {value} is not a usable count; using {fallback}.");
            return fallback;
        }

        return (int)value;
    }

    public static int Hours(string key, double value, int fallback)
    {
        var count = Count(key, value, fallback);
        if (count > MaxHours)
        {
            Log.Warning($"Remote value {key} = {value} hours is out of range; using {fallback}.");
            return fallback;
        }

        return count;
    }
}
