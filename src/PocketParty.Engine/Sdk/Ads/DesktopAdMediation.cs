using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Sdk.Ads;

/// <summary>
/// The desktop's mediation SDK: every load fills, and a show opens a <see cref="SimulatedAdScreen"/> whose close
/// ends the ad. No network is contacted. Banners are a strip along the screen edge.
/// </summary>
public sealed class DesktopAdMediation : AdMediationStandIn
{
    public const float InterstitialSeconds = 3f;
    public const float RewardedSeconds = 5f;

    private readonly Dictionary<string, SimulatedBannerStrip> strips = new(StringComparer.Ordinal);

    /// <summary>The full-screen ad on screen now, if any.</summary>
    public SimulatedAdScreen? Current { get; private set; }

    /// <summary>The strip of a created banner, if any.</summary>
    public SimulatedBannerStrip? Strip(string adUnit) => strips.TryGetValue(adUnit, out var s) && s.IsAlive ? s : null;

    protected override MediatedAdError? NextLoadResult(MediatedAdFormat format, string adUnit) => null;

    protected override void Present(MediatedAdFormat format, MediatedAdInfo info)
    {
        if (Current is { IsAlive: true })
        {
            RaiseDisplayFailed(format, new MediatedAdError(MediatedAdErrorCode.FullscreenAdAlreadyShowing, "Another ad is showing", string.Empty), info);
            return;
        }

        var rewarded = format == MediatedAdFormat.Rewarded;
        var title = format switch
        {
            MediatedAdFormat.Rewarded => "Rewarded video",
            MediatedAdFormat.AppOpen => "App-open ad",
            _ => "Interstitial",
        };
        Current = SimulatedAdScreen.Open(
            title,
            rewarded ? RewardedSeconds : InterstitialSeconds,
            rewarded,
            rewarded ? () => RaiseReward(info) : null,
            () =>
            {
                Current = null;
                RaiseHidden(format, info);
            });
        RaiseDisplayed(format, info);
    }

    protected override void OnBannerCreated(string adUnit, BannerPosition position)
    {
        if (EngineContext.CurrentOrNull is null)
        {
            return;
        }

        strips[adUnit] = SimulatedBannerStrip.Create(position);
    }

    protected override void OnBannerVisibility(string adUnit, bool visible)
    {
        if (strips.TryGetValue(adUnit, out var strip) && strip.IsAlive)
        {
            strip.GameObject.SetActive(visible);
        }
    }

    public override void ShowMediationDebugger() => Log.Info("Mediation debugger: simulated ads only on the desktop.");
}
