namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>One loaded ad of the fallback network. Its events arrive later on the game thread; after Destroy only the closing of an ad that was on screen.</summary>
public interface IFallbackAd
{
    FallbackAdKind Kind { get; }

    string AdUnit { get; }

    string ResponseDescription { get; }

    bool IsDestroyed { get; }

    /// <summary>False once shown, destroyed or expired.</summary>
    bool CanShowAd();

    void Show();

    void Destroy();

    event Action? Opened;

    event Action? Closed;

    event Action<FallbackAdError>? FailedToPresent;

    event Action<FallbackAdValue>? Paid;
}
