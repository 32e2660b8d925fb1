using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Sdk.Analytics;
using PocketParty.Engine.Sdk.Attribution;
using PocketParty.Engine.Sdk.Browser;
using PocketParty.Engine.Sdk.FallbackAds;
using PocketParty.Engine.Sdk.RemoteConfig;

namespace PocketParty.Game.Services;

/// <summary>
/// The SDK stand-ins and settings of the running game, hung on the engine context by the service host. Each is
/// none before the host exists (and in engine-only tests); callers skip their step then.
/// </summary>
public static class GameServices
{
    public static ServiceSettings Settings => Get<ServiceSettings>() ?? ServiceSettings.Empty;

    public static IAnalyticsService? Analytics => Get<IAnalyticsService>();

    public static IAttributionService? Attribution => Get<IAttributionService>();

    public static IRemoteConfigService? RemoteConfig => Get<IRemoteConfigService>();

    public static IUrlOpener? UrlOpener => Get<IUrlOpener>();

    public static IAdMediationService? AdMediation => Get<IAdMediationService>();

    public static IFallbackAdsService? FallbackAds => Get<IFallbackAdsService>();

    private static T? Get<T>() where T : class => EngineContext.CurrentOrNull?.Services.Get<T>();
}
