using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Services.Server;

/// <summary>What the game reports to the maker's logger: first open, rounds, wallet changes and ad requests.</summary>
public static class LogManager
{
    public const string FirstOpenKey = "logFirstOpenGame";

    /// <summary>
    /// Sends the first-open message once per install. It waits for the server client's start so it never goes to
    /// an empty address; the flag is set just before the post, so a message lost on the way is not sent again.
    /// </summary>
    public static void LogFirstOpen()
    {
        Log.Info("LogFirstOpen");
        var prefs = EngineContext.Current.Preferences;
        if (prefs.GetInt(FirstOpenKey) != 0)
        {
            return;
        }

        if (!GameServices.Settings.LoggerEnabled)
        {
            Log.Debug("Server log off: first open not sent.");
            return;
        }

        NetManager.Instance.RunAfterStart(SendFirstOpen);
    }

    /// <summary>One round's start or end, when exactly one person plays.</summary>
    public static void LogLevel(int level, LevelDifficulty difficulty, int duration, PassLevelStatus status, string where)
        => new CSLevelLog(level, difficulty.ToString().ToLowerInvariant(), duration, status.ToString().ToLowerInvariant(), where).Send();

    /// <summary>A change of the wallet; <paramref name="where"/> is the source label of the change.</summary>
    public static void LogResource(FlowType flowType, CurrencyType currency, int amount, string where, int level)
        => new CSResourceLog
        {
            flowType = flowType.ToString(),
            itemType = where,
            itemId = string.Empty,
            currency = currency.ToString(),
            amount = amount,
            level = level,
        }.Send();

    /// <summary>An ad request that the facade let through.</summary>
    public static void LogAds(AdsType type, string adWhere, int level)
        => new CSAdLog { type = type.ToString(), adWhere = adWhere, level = level }.Send();

    private static void SendFirstOpen()
    {
        var prefs = EngineContext.Current.Preferences;
        if (prefs.GetInt(FirstOpenKey) != 0)
        {
            return;
        }

        prefs.SetInt(FirstOpenKey, 1);
        new CSFirstOpenLog(AppIdentity.DeviceUniqueId, AppIdentity.ApplicationId, AppIdentity.PlatformName, AppIdentity.Version).Send();
    }
}
