using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Services.Server;

/// <summary>What the game reports to the maker's logger: first open, rounds, wallet changes and ad requests.</summary>
public static class LogManager
{
    /// <summary>Sends the first-open message once per install.</summary>
    public static void LogFirstOpen()
    {
    }

    /// <summary>One round's start or end, when exactly one person plays.</summary>
    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
    {
    }

    /// <summary>A change of the wallet; <paramref name="where"/> is the source label of the change.</summary>
    public static void LogResource(FlowType flowType, CurrencyType currency, int amount, string where, int level)
    {
    }

    /// <summary>An ad request that the facade let through.</summary>
    public static void LogAds(AdsType type, string adWhere, int level)
    {
    }
}
