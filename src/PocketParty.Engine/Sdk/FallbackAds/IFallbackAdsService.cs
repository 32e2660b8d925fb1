namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>
/// The second ad network and its consent flow: app-open ads and interstitials only. Answers arrive later on the
/// game thread. A load answers with an ad, an error, or (a fault of the SDK) neither.
/// </summary>
public interface IFallbackAdsService
{
    /// <summary>True for stand-ins that serve ads without configured units (the desktop simulation, test fakes).</summary>
    bool RunsWithoutUnits { get; }

    /// <summary>Starts the SDK; the answer is a status, or none when the start failed.</summary>
    void Initialize(Action<FallbackInitStatus?> onDone);

    void SetTestDevices(IReadOnlyList<string> deviceIds);

    void RequestConsentInfoUpdate(Action<ConsentError?> onDone);

    /// <summary>Shows the consent form when the update said one is needed; the answer comes when it is dismissed (or at once when none was needed).</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed);

    bool CanRequestAds { get; }

    void Load(FallbackAdKind kind, string adUnit, Action<IFallbackAd?, FallbackAdError?> onDone);
}
