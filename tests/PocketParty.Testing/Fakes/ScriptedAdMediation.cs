/*
 * Feeds scripted outcomes into the ad flow of its base class. Tests queue load failures and show
 * outcomes per format; NextLoadResult and Present each take one entry from the front of the
 * format's queue, and fall back to a fill or a complete show when it is empty. Start-up and an
 * open ad can also be held: FinishInitialize releases the first and CloseOnScreen the second, and
 * both throw if nothing is held.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Timing;

namespace PocketParty.Testing.Fakes;

/// <summary>
/// The mediation SDK for tests: loads fill unless failures are scripted, shows play out as scripted, and every
/// event arrives on a later frame. It records each load (with the scaled time it was asked at) and each show.
/// </summary>
public sealed class ScriptedAdMediation : AdMediationStandIn
{
    /// <summary>
    /// A null entry, like an empty or absent queue, stands for a load that fills.
    /// </summary>
    private readonly Dictionary<MediatedAdFormat, Queue<MediatedAdError?>> loadResults = [];
    private readonly Dictionary<MediatedAdFormat, Queue<ScriptedAdShow>> showScripts = [];
    private Action? heldInitialize;

    public bool ServesWithoutUnits { get; set; } = true;

    public override bool RunsWithoutUnits => ServesWithoutUnits;

    /// <summary>Keeps the start-up answer back until <see cref="FinishInitialize"/>.</summary>
    public bool HoldInitialize { get; set; }

    public int InitializeCalls { get; private set; }

    public double Revenue { get; set; } = 0.02;

    public List<(MediatedAdFormat Format, string Unit, float ScaledTime)> Loads { get; } = [];

    public List<(MediatedAdFormat Format, string Unit)> Shows { get; } = [];

    /// <summary>The ad left on screen by <see cref="ScriptedAdShow.StayOpen"/>.</summary>
    public (MediatedAdFormat Format, MediatedAdInfo Info)? OnScreen { get; private set; }

    public int LoadCount(MediatedAdFormat format) => Loads.Count(l => l.Format == format);

    public int ShowCount(MediatedAdFormat format) => Shows.Count(s => s.Format == format);

    /// <summary>
    /// Failures are added behind those already queued, so two calls with 2 and 1 make the next
    /// three loads of this format fail. Other formats are not affected.
    /// </summary>
    public void FailNextLoads(MediatedAdFormat format, int count)
    {
        var q = Queue(loadResults, format);
        for (var i = 0; i < count; i++)
        {
            q.Enqueue(new MediatedAdError(MediatedAdErrorCode.NoFill, "No fill", "scripted failure"));
        }
    }

    public void ScriptShow(MediatedAdFormat format, params ScriptedAdShow[] outcomes)
    {
        var q = Queue(showScripts, format);
        foreach (var o in outcomes)
        {
            q.Enqueue(o);
        }
    }

    public override void Initialize(string sdkKey, Action onInitialized)
    {
        InitializeCalls++;
        if (HoldInitialize)
        {
            // Keeps the key and callback until FinishInitialize runs them. The call has already
            // been counted, so InitializeCalls includes held start-ups.
            heldInitialize = () => base.Initialize(sdkKey, onInitialized);
            return;
        }

        base.Initialize(sdkKey, onInitialized);
    }

    public void FinishInitialize()
    {
        var held = heldInitialize ?? throw new InvalidOperationException("No start-up is being held.");
        heldInitialize = null;
        // Hold is switched off before the held call runs, so a later Initialize goes straight to
        // the base class.
        HoldInitialize = false;
        held();
    }

    /// <summary>Closes the ad left on screen, with or without its reward.</summary>
    public void CloseOnScreen(bool grantReward)
    {
        var (format, info) = OnScreen ?? throw new InvalidOperationException("No scripted ad is on screen.");
        // Cleared before the events are raised, so an ad that a handler might leave open is not
        // wiped afterwards. The reward, if granted, comes before the hidden event.
        OnScreen = null;
        if (grantReward)
        {
            RaiseReward(info);
        }

        RaiseHidden(format, info);
    }

    protected override MediatedAdError? NextLoadResult(MediatedAdFormat format, string adUnit)
    {
        // Recorded before the outcome is chosen, so Loads and LoadCount include failed loads.
        Loads.Add((format, adUnit, Time.ScaledTime));
        return loadResults.TryGetValue(format, out var q) && q.Count > 0 ? q.Dequeue() : null;
    }

    protected override MediatedAdInfo Impression(MediatedAdFormat format, string adUnit)
        => new(adUnit, FormatLabel(format), "ScriptedNetwork", "scripted_" + format, Revenue);

    protected override void Present(MediatedAdFormat format, MediatedAdInfo info)
    {
        Shows.Add((format, info.AdUnitIdentifier));
        var outcome = showScripts.TryGetValue(format, out var q) && q.Count > 0 ? q.Dequeue() : ScriptedAdShow.Complete;
        switch (outcome)
        {
            case ScriptedAdShow.DisplayFailed:
                RaiseDisplayFailed(format, new MediatedAdError(MediatedAdErrorCode.Unspecified, "Scripted display failure", "scripted"), info);
                break;
            case ScriptedAdShow.StayOpen:
                RaiseDisplayed(format, info);
                OnScreen = (format, info);
                break;
            default:
                RaiseDisplayed(format, info);
                // Only a complete show of a rewarded ad pays out. A complete show in another
                // format, or a rewarded ad closed early, raises just displayed and hidden.
                var reward = outcome == ScriptedAdShow.Complete && format == MediatedAdFormat.Rewarded;
                // Reward and close are put off together, so they follow the displayed event raised
                // above and the reward still comes first.
                Later(() =>
                {
                    if (reward)
                    {
                        RaiseReward(info);
                    }

                    RaiseHidden(format, info);
                });
                break;
        }
    }

    private static Queue<T> Queue<T>(Dictionary<MediatedAdFormat, Queue<T>> map, MediatedAdFormat format)
    {
        if (!map.TryGetValue(format, out var q))
        {
            q = new Queue<T>();
            map[format] = q;
        }

        return q;
    }
}
