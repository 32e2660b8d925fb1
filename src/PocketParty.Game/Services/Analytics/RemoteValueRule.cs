namespace PocketParty.Game.Services.Analytics;

/// <summary>One remote tuning value: its key, shipped default and the range the game can live with.</summary>
public readonly record struct RemoteValueRule(string Key, int Default, int Min, int Max)
{
    /// <summary>
    /// The value truncated toward zero, or the default (with a warning) when it is not a finite number or lies
    /// outside the range: a bad remote value must not break a reader (a negative count, an overflowing date).
    /// </summary>
    public int Sanitize(double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Warning($"Remote value {Key} is not a number; using the default {Default}.");
            return Default;
        }

        var whole = Math.Truncate(value);
        if (whole < Min || whole > Max)
        {
            Log.Warning($"Remote value {Key} = {value} is outside {Min}..{Max}; using the default {Default}.");
            return Default;
        }

        return (int)whole;
    }
}
