using System.Globalization;
using PocketParty.Engine.Sdk.Ads;

namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>
/// The desktop's fallback network: it starts, asks for no consent form (there is no consent to gather on the
/// desktop), fills every load, and shows its ads as a <see cref="SimulatedAdScreen"/>.
/// </summary>
public sealed class DesktopFallbackAds : SdkService, IFallbackAdsService
{
    /// <summary>What one simulated impression pays, in micros of a dollar.</summary>
    public const long ImpressionMicros = 1500;

    private int served;

    public bool RunsWithoutUnits => true;

    public bool CanRequestAds => true;

    public void Initialize(Action<FallbackInitStatus?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Answer(() => onDone(new FallbackInitStatus("simulated adapter ready")));
    }

    public void SetTestDevices(IReadOnlyList<string> deviceIds)
    {
    }

    public void RequestConsentInfoUpdate(Action<ConsentError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Answer(() => onDone(null));
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        Answer(() => onDismissed(null));
    }

    public void Load(FallbackAdKind kind, string adUnit, Action<IFallbackAd?, FallbackAdError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var n = ++served;
        Answer(() => onDone(new SimulatedFallbackAd(this, kind, adUnit, "simulated response " + n.ToString(CultureInfo.InvariantCulture)), null));
    }

    internal void Post(Action action) => Answer(action);
}
