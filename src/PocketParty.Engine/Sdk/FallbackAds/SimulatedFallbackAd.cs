/*
 * Plays one fallback ad on a simulated screen and reports its life through events. Show uses the
 * ad up and opens the screen; closing the screen or calling Destroy leads to Closed. Events go
 * through the owner's queue, so they arrive after the call that caused them, and the owner must be
 * bound.
 */
using PocketParty.Engine.Sdk.Ads;

namespace PocketParty.Engine.Sdk.FallbackAds;

/// <summary>A desktop fallback ad: shown once as a simulated full-screen card.</summary>
internal sealed class SimulatedFallbackAd(DesktopFallbackAds owner, FallbackAdKind kind, string adUnit, string response) : IFallbackAd
{
    private bool used;
    /// <summary>
    /// Set only while the card is up; Destroy uses it to decide whether a closing must be reported.
    /// </summary>
    private SimulatedAdScreen? screen;

    public FallbackAdKind Kind => kind;

    public string AdUnit => adUnit;

    public string ResponseDescription => response;

    public bool IsDestroyed { get; private set; }

    public event Action? Opened;

    public event Action? Closed;

    public event Action<FallbackAdError>? FailedToPresent;

    public event Action<FallbackAdValue>? Paid;

    public bool CanShowAd() => !used && !IsDestroyed;

    public void Show()
    {
        if (!CanShowAd())
        {
            owner.Post(() => FailedToPresent?.Invoke(new FallbackAdError(3, "The ad has already been shown or was destroyed.")));
            return;
        }

        used = true;
        var title = kind == FallbackAdKind.AppOpen ? "App-open ad (second network)" : "Interstitial (second network)";
        screen = SimulatedAdScreen.Open(title, DesktopAdMediation.InterstitialSeconds, false, null, () =>
        {
            screen = null;
            owner.Post(() =>
            {
                // Checked when the queued action runs: if Destroy's own Close call triggers this
                // callback, its Closed is dropped and only the one Destroy posts is raised.
                if (!IsDestroyed)
                {
                    Closed?.Invoke();
                }
            });
        });
        owner.Post(() =>
        {
            Opened?.Invoke();
            // 1500 micros is 0.0015 dollars, paid on opening rather than on closing.
            Paid?.Invoke(new FallbackAdValue(DesktopFallbackAds.ImpressionMicros, "USD"));
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        if (screen is { IsAlive: true })
        {
            // An ad taken away while on screen still tells its closing, or the game would wait for it for ever.
            var s = screen;
            screen = null;
            s.Close();
            owner.Post(() => Closed?.Invoke());
        }
    }
}
