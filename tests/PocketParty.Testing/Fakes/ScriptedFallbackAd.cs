/*
 * Plays out one ad's show as actions posted through its owner, so no event is raised inside Show
 * itself. Outcome decides which events follow, and all of them pass through Raise.
 */
using PocketParty.Engine.Sdk.FallbackAds;

namespace PocketParty.Testing.Fakes;

/// <summary>One ad served by <see cref="ScriptedFallbackAds"/>; showable once unless the test says otherwise.</summary>
public sealed class ScriptedFallbackAd(ScriptedFallbackAds owner, FallbackAdKind kind, string adUnit, string response) : IFallbackAd
{
    public FallbackAdKind Kind => kind;

    public string AdUnit => adUnit;

    public string ResponseDescription => response;

    public bool IsDestroyed { get; private set; }

    public bool Used { get; private set; }

    public int ShowCalls { get; private set; }

    public ScriptedFallbackShow Outcome { get; set; } = ScriptedFallbackShow.Complete;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<FallbackAdError>? FailedToPresent;

    public event Action<FallbackAdValue>? Paid;

    public bool CanShowAd() => !Used && !IsDestroyed;

    public void Show()
    {
        ShowCalls++;
        // Set before the outcome is looked at, so an ad that fails to present is used up too.
        Used = true;
        if (Outcome == ScriptedFallbackShow.FailToPresent)
        {
            owner.Post(() => Raise(() => FailedToPresent?.Invoke(new FallbackAdError(1, "scripted presentation failure"))));
            return;
        }

        owner.Post(() => Raise(() =>
        {
            Opened?.Invoke();
            Paid?.Invoke(new FallbackAdValue(owner.PaidMicros, "USD"));
        }));
        if (Outcome == ScriptedFallbackShow.Complete)
        {
            // The nested post puts Closed one answer after Opened and Paid. With StayOpen nothing
            // is posted here, and Closed waits for Close.
            owner.Post(() => owner.Post(() => Raise(() => Closed?.Invoke())));
        }
    }

    /// <summary>Closes an ad left on screen.</summary>
    public void Close() => owner.Post(() => Raise(() => Closed?.Invoke()));

    public void Destroy() => IsDestroyed = true;

    /// <summary>
    /// The check happens when the posted action runs, so destroying the ad after Show silences
    /// events still on their way.
    /// </summary>
    private void Raise(Action raise)
    {
        if (!IsDestroyed)
        {
            raise();
        }
    }
}
