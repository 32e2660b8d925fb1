namespace PocketParty.Engine.Sdk.Ads;

/// <summary>
/// The ad-mediation SDK: app-open, interstitial, rewarded and banner formats. Every event arrives later on the
/// game thread, never from inside the call that caused it; a show of an ad that is not ready answers with a
/// display failure.
/// </summary>
public interface IAdMediationService
{
    /// <summary>True for stand-ins that serve ads without configured units (the desktop simulation, test fakes).</summary>
    bool RunsWithoutUnits { get; }

    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it has started.</summary>
    void Initialize(string sdkKey, Action onInitialized);

    void Load(MediatedAdFormat format, string adUnit);

    bool IsReady(MediatedAdFormat format, string adUnit);

    void Show(MediatedAdFormat format, string adUnit);

    void CreateBanner(string adUnit, BannerPosition position);

    void SetBannerExtraParameter(string adUnit, string key, string value);

    void ShowBanner(string adUnit);

    void HideBanner(string adUnit);

    void SetExtraParameter(string key, string value);

    void ShowMediationDebugger();

    event Action<MediatedAdFormat, string>? AdLoaded;

    event Action<MediatedAdFormat, string, MediatedAdError>? AdLoadFailed;

    event Action<MediatedAdFormat, MediatedAdInfo>? AdDisplayed;

    event Action<MediatedAdFormat, MediatedAdInfo>? AdClicked;

    event Action<MediatedAdFormat, MediatedAdInfo>? AdHidden;

    event Action<MediatedAdFormat, MediatedAdError, MediatedAdInfo>? AdDisplayFailed;

    event Action<MediatedAdInfo>? RewardReceived;

    event Action<MediatedAdFormat, MediatedAdInfo>? AdRevenuePaid;
}
