namespace PocketParty.Game.Services.Ads;

/// <summary>
/// Ad unit ids from the service settings. A real SDK with no unit keeps that format off; the stand-ins (the
/// desktop simulation and the test fakes) serve ads anyway, under a placeholder unit, so that the flow is
/// visible and testable without configured accounts.
/// </summary>
internal static class AdUnitIds
{
    public const string PlaceholderPrefix = "placeholder-";

    public const int TierCount = 3;

    public static string Resolve(string configured, bool standIn, string format)
    {
        var unit = configured.Trim();
        if (unit.Length > 0)
        {
            return unit;
        }

        return standIn ? PlaceholderPrefix + format : string.Empty;
    }

    /// <summary>
    /// The three units of a fallback ladder: the setting may list up to three, comma-separated, best tier first;
    /// missing tiers repeat the last one given.
    /// </summary>
    public static string[] Tiers(string configured, bool standIn, string format)
    {
        var tiers = new string[TierCount];
        var given = configured.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var i = 0; i < TierCount; i++)
        {
            if (given.Length > 0)
            {
                tiers[i] = given[Math.Min(i, given.Length - 1)];
            }
            else
            {
                tiers[i] = standIn ? $"{PlaceholderPrefix}{format}-tier-{i + 1}" : string.Empty;
            }
        }

        return tiers;
    }
}
