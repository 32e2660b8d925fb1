using System.Text.Json;
using PocketParty.Engine.Sdk.Browser;

namespace PocketParty.Game.Services;

/// <summary>
/// Where the game's services live and the keys they need. Everything is empty unless a settings file in the data
/// folder ("services.json") or a POCKETPARTY_... environment variable gives it; an empty value keeps its service
/// off and the game plays offline without a word. Values are never logged.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";
    public const string EnvironmentPrefix = "POCKETPARTY_";

    /// <summary>Scheme and host of the maker's API server, e.g. "https://api.example.com".</summary>
    public string ApiAddress { get; init; } = string.Empty;

    /// <summary>Scheme and host of the maker's logger; port 8443 unless the address names one.</summary>
    public string LoggerAddress { get; init; } = string.Empty;

    /// <summary>Sent in the "access-key" header of API requests.</summary>
    public string AccessKey { get; init; } = string.Empty;

    /// <summary>This game's logger key, sent in the logger address.</summary>
    public string LoggerKey { get; init; } = string.Empty;

    /// <summary>"DEV" asks the API for its development configuration; anything else is "RELEASED".</summary>
    public string ServerEnvironment { get; init; } = string.Empty;

    /// <summary>Host of the cross-promotion list (optionally with a scheme; plain http otherwise).</summary>
    public string CrossPromotionHost { get; init; } = string.Empty;

    public string AdSdkKey { get; init; } = string.Empty;

    public string InterstitialAdUnit { get; init; } = string.Empty;

    public string RewardedAdUnit { get; init; } = string.Empty;

    public string BannerAdUnit { get; init; } = string.Empty;

    public string AppOpenAdUnit { get; init; } = string.Empty;

    public string FallbackInterstitialAdUnit { get; init; } = string.Empty;

    public string FallbackAppOpenAdUnit { get; init; } = string.Empty;

    public static ServiceSettings Empty { get; } = new();

    public bool ApiEnabled => SafeUrl.TryParseWeb(ApiAddress, out _) && AccessKey.Length > 0;

    public bool LoggerEnabled => SafeUrl.TryParseWeb(LoggerAddress, out _) && LoggerKey.Length > 0;

    public bool CrossPromotionEnabled => CrossPromotionHost.Trim().Length > 0;

    /// <summary>The settings file of the data folder, then the environment on top of it.</summary>
    public static ServiceSettings Load(string dataDirectory, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var fromFile = ReadFile(Path.Combine(dataDirectory, FileName));
        string Pick(string name, string fileValue)
        {
            var value = environment(EnvironmentPrefix + name) is { Length: > 0 } v ? v.Trim() : (fileValue ?? string.Empty).Trim();
            foreach (var c in value)
            {
                if (char.IsControl(c))
                {
                    // A line break in a key would become a header of its own; a setting like that is refused whole.
                    Log.Warning($"Service setting {EnvironmentPrefix}{name} holds a control character and is refused; that service stays off.");
                    return string.Empty;
                }
            }

            return value;
        }

        var settings = new ServiceSettings
        {
            ApiAddress = Pick("API_ADDRESS", fromFile.ApiAddress),
            LoggerAddress = Pick("LOGGER_ADDRESS", fromFile.LoggerAddress),
            AccessKey = Pick("ACCESS_KEY", fromFile.AccessKey),
            LoggerKey = Pick("LOGGER_KEY", fromFile.LoggerKey),
            ServerEnvironment = Pick("SERVER_ENVIRONMENT", fromFile.ServerEnvironment),
            CrossPromotionHost = Pick("CROSS_PROMOTION_HOST", fromFile.CrossPromotionHost),
            AdSdkKey = Pick("AD_SDK_KEY", fromFile.AdSdkKey),
            InterstitialAdUnit = Pick("AD_UNIT_INTERSTITIAL", fromFile.InterstitialAdUnit),
            RewardedAdUnit = Pick("AD_UNIT_REWARDED", fromFile.RewardedAdUnit),
            BannerAdUnit = Pick("AD_UNIT_BANNER", fromFile.BannerAdUnit),
            AppOpenAdUnit = Pick("AD_UNIT_APP_OPEN", fromFile.AppOpenAdUnit),
            FallbackInterstitialAdUnit = Pick("FALLBACK_AD_UNIT_INTERSTITIAL", fromFile.FallbackInterstitialAdUnit),
            FallbackAppOpenAdUnit = Pick("FALLBACK_AD_UNIT_APP_OPEN", fromFile.FallbackAppOpenAdUnit),
        };
        settings.WarnAboutBadAddresses();
        return settings;
    }

    private void WarnAboutBadAddresses()
    {
        // Only the setting's name goes into the log, never its value.
        if (ApiAddress.Length > 0 && !SafeUrl.TryParseWeb(ApiAddress, out _))
        {
            Log.Warning("Service setting ApiAddress is not an http or https address; the API stays off.");
        }

        if (LoggerAddress.Length > 0 && !SafeUrl.TryParseWeb(LoggerAddress, out _))
        {
            Log.Warning("Service setting LoggerAddress is not an http or https address; the server log stays off.");
        }
    }

    private static ServiceSettings ReadFile(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return Empty;
            }

            if (new FileInfo(path).Length > 64 * 1024)
            {
                Log.Warning($"{FileName} is too large to be service settings; ignored.");
                return Empty;
            }

            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), FileOptions) ?? Empty;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"{FileName} not read ({ex.GetType().Name}); services stay off.");
            return Empty;
        }
    }

    private static readonly JsonSerializerOptions FileOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
