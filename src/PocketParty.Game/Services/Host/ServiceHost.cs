/*
 * Sets up the run's service layer in one call. Create returns the live host if there is one;
 * otherwise it registers the settings, SDK services and pacer clock on the engine context, then
 * builds the host object with its components. That order matters because components look services
 * up by type, as OptimizeGame does for its clock when it starts. Each service comes from the boot
 * options, with a desktop version or loaded settings as the default.
 */
using PocketParty.Engine.Sdk;
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Sdk.Analytics;
using PocketParty.Engine.Sdk.Attribution;
using PocketParty.Engine.Sdk.Browser;
using PocketParty.Engine.Sdk.FallbackAds;
using PocketParty.Engine.Sdk.RemoteConfig;
using PocketParty.Game.Services.Ads;
using PocketParty.Game.Services.Analytics;
using PocketParty.Game.Services.CrossPromotion;
using PocketParty.Game.Services.Server;

namespace PocketParty.Game.Services.Host;

/// <summary>
/// Builds the persistent object that carries every service component for the whole run, and hangs the SDK
/// stand-ins and settings of this run on the engine context (the given ones, else the desktop simulations).
/// </summary>
public static class ServiceHost
{
    public const string ObjectName = "ServiceHost";

    public static GameObject Create(GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var ctx = EngineContext.Current;
        // With a live host present, the new options are ignored and no service is replaced, so a
        // second call cannot duplicate components.
        var existing = GameObject.Find(ObjectName);
        if (existing is not null && existing.IsAlive)
        {
            return existing;
        }

        RegisterServices(ctx, options);

        var root = new GameObject(ObjectName);
        root.AddComponent<BX_KeepObjects>();
        root.AddComponent<NetRequestRunner>();
        root.AddComponent<Cloud_Analytics>();
        root.AddComponent<BX_Interface>();
        root.AddComponent<BX_Ads>();
        root.AddComponent<AppOpenAdManager>();
        root.AddComponent<BX_PushMoreGames>();
        root.AddComponent<OptimizeGame>();

        // The attribution SDK's object starts off and is switched on by the consent step.
        var attribution = new GameObject("Attribution");
        // As a child of the root, this object shares the root's lifetime, including its survival
        // of scene loads.
        attribution.Transform.SetParent(root.Transform, false);
        attribution.SetActive(false);
        // ATT receives the reference here because the object is inactive and belongs to no other
        // component.
        root.AddComponent<ATT>().attributionObj = attribution;
        return root;
    }

    private static void RegisterServices(EngineContext ctx, GameBootOptions options)
    {
        var data = ctx.Options.DataDirectory;
        var services = ctx.Services;
        services.Set(options.ServiceSettings ?? ServiceSettings.Load(data));
        services.Set(options.Analytics ?? new DesktopAnalytics(Path.Combine(data, "analytics.jsonl"), () => ctx.Clock.Now));
        services.Set(Bound(options.Attribution ?? new DesktopAttribution(Path.Combine(data, "attribution.jsonl")), ctx));
        services.Set(Bound(options.RemoteConfig ?? new DesktopRemoteConfig(Path.Combine(data, "remote_config.json")), ctx));
        services.Set(options.UrlOpener ?? new SystemUrlOpener());
        services.Set<IAdMediationService>(Bound(options.AdMediation ?? new DesktopAdMediation(), ctx));
        services.Set<IFallbackAdsService>(Bound(options.FallbackAds ?? new DesktopFallbackAds(), ctx));
        services.Set(options.PacerClock ?? new StopwatchPacerClock());
    }

    /// <summary>
    /// Only services derived from SdkService are bound to the engine's main thread; any other
    /// implementation passes through unchanged. The same instance comes back, so the call can sit
    /// inside Set.
    /// </summary>
    private static T Bound<T>(T service, EngineContext ctx) where T : class
    {
        (service as SdkService)?.Bind(ctx.MainThread);
        return service;
    }
}
