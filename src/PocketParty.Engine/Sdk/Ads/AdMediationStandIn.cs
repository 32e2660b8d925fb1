namespace PocketParty.Engine.Sdk.Ads;

/// <summary>
/// What the mediation stand-ins share: the started flag, which units hold a ready ad, the banners, and the events.
/// A subclass decides how a load ends and what a show looks like; every event it raises goes through
/// <see cref="SdkService"/>'s queue, so it reaches the game on a later frame.
/// </summary>
public abstract class AdMediationStandIn : SdkService, IAdMediationService
{
    private readonly HashSet<(MediatedAdFormat Format, string Unit)> ready = [];
    private readonly Dictionary<string, bool> banners = new(StringComparer.Ordinal);

    public virtual bool RunsWithoutUnits => true;

    public bool IsInitialized { get; private set; }

    /// <summary>Extra parameters set on the SDK, last value per key.</summary>
    public Dictionary<string, string> ExtraParameters { get; } = new(StringComparer.Ordinal);

    public event Action<MediatedAdFormat, string>? AdLoaded;

    public event Action<MediatedAdFormat, string, MediatedAdError>? AdLoadFailed;

    public event Action<MediatedAdFormat, MediatedAdInfo>? AdDisplayed;

    public event Action<MediatedAdFormat, MediatedAdInfo>? AdClicked;

    public event Action<MediatedAdFormat, MediatedAdInfo>? AdHidden;

    public event Action<MediatedAdFormat, MediatedAdError, MediatedAdInfo>? AdDisplayFailed;

    public event Action<MediatedAdInfo>? RewardReceived;

    public event Action<MediatedAdFormat, MediatedAdInfo>? AdRevenuePaid;

    public virtual void Initialize(string sdkKey, Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        Answer(() =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void Load(MediatedAdFormat format, string adUnit)
    {
        var error = NextLoadResult(format, adUnit);
        Answer(() =>
        {
            if (error is null)
            {
                ready.Add((format, adUnit));
                AdLoaded?.Invoke(format, adUnit);
            }
            else
            {
                AdLoadFailed?.Invoke(format, adUnit, error);
            }
        });
    }

    public bool IsReady(MediatedAdFormat format, string adUnit) => IsInitialized && ready.Contains((format, adUnit));

    public void Show(MediatedAdFormat format, string adUnit)
    {
        var info = Impression(format, adUnit);
        if (!IsInitialized || !ready.Remove((format, adUnit)))
        {
            var error = new MediatedAdError(MediatedAdErrorCode.FullscreenAdNotReady, "Ad not ready", "show called without a loaded ad");
            Answer(() => AdDisplayFailed?.Invoke(format, error, info));
            return;
        }

        Present(format, info);
    }

    public void CreateBanner(string adUnit, BannerPosition position)
    {
        if (banners.ContainsKey(adUnit))
        {
            return;
        }

        banners[adUnit] = false;
        OnBannerCreated(adUnit, position);
        Answer(() => AdLoaded?.Invoke(MediatedAdFormat.Banner, adUnit));
    }

    public void SetBannerExtraParameter(string adUnit, string key, string value) => ExtraParameters[adUnit + ":" + key] = value;

    public void ShowBanner(string adUnit)
    {
        if (!banners.TryGetValue(adUnit, out var visible) || visible)
        {
            return;
        }

        banners[adUnit] = true;
        OnBannerVisibility(adUnit, true);
        var info = Impression(MediatedAdFormat.Banner, adUnit);
        Answer(() => AdRevenuePaid?.Invoke(MediatedAdFormat.Banner, info));
    }

    public void HideBanner(string adUnit)
    {
        if (banners.TryGetValue(adUnit, out var visible) && visible)
        {
            banners[adUnit] = false;
            OnBannerVisibility(adUnit, false);
        }
    }

    /// <summary>Whether the banner of <paramref name="adUnit"/> is on screen.</summary>
    public bool IsBannerVisible(string adUnit) => banners.TryGetValue(adUnit, out var visible) && visible;

    public bool IsBannerCreated(string adUnit) => banners.ContainsKey(adUnit);

    public void SetExtraParameter(string key, string value) => ExtraParameters[key] = value;

    public virtual void ShowMediationDebugger() => Diagnostics.Log.Info("Mediation debugger: the stand-in has no networks to debug.");

    /// <summary>The error a load of this unit ends with, or none for a loaded ad.</summary>
    protected abstract MediatedAdError? NextLoadResult(MediatedAdFormat format, string adUnit);

    /// <summary>Puts a ready ad on screen; the subclass reports what happens with the Raise methods.</summary>
    protected abstract void Present(MediatedAdFormat format, MediatedAdInfo info);

    protected virtual MediatedAdInfo Impression(MediatedAdFormat format, string adUnit)
        => new(adUnit, FormatLabel(format), "Simulated", "sim_" + format, format == MediatedAdFormat.Banner ? 0.0005 : 0.01);

    protected virtual void OnBannerCreated(string adUnit, BannerPosition position)
    {
    }

    protected virtual void OnBannerVisibility(string adUnit, bool visible)
    {
    }

    /// <summary>Displayed, then the impression's revenue, on the next frame.</summary>
    protected void RaiseDisplayed(MediatedAdFormat format, MediatedAdInfo info) => Answer(() =>
    {
        AdDisplayed?.Invoke(format, info);
        AdRevenuePaid?.Invoke(format, info);
    });

    protected void RaiseClicked(MediatedAdFormat format, MediatedAdInfo info) => Answer(() => AdClicked?.Invoke(format, info));

    protected void RaiseReward(MediatedAdInfo info) => Answer(() => RewardReceived?.Invoke(info));

    protected void RaiseHidden(MediatedAdFormat format, MediatedAdInfo info) => Answer(() => AdHidden?.Invoke(format, info));

    protected void RaiseDisplayFailed(MediatedAdFormat format, MediatedAdError error, MediatedAdInfo info) => Answer(() => AdDisplayFailed?.Invoke(format, error, info));

    /// <summary>Queues any step for a later frame (for stand-ins that play a show out over several frames).</summary>
    protected void Later(Action action) => Answer(action);

    public static string FormatLabel(MediatedAdFormat format) => format switch
    {
        MediatedAdFormat.AppOpen => "APPOPEN",
        MediatedAdFormat.Interstitial => "INTER",
        MediatedAdFormat.Rewarded => "REWARDED",
        MediatedAdFormat.Banner => "BANNER",
        _ => "MREC",
    };
}
