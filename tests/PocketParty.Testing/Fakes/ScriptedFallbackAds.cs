/*
 * Plays the fallback ad network by recording each request and answering it through Answer, never
 * inside the call. Load takes its result from a queue per ad kind and serves a ScriptedFallbackAd
 * when nothing is scripted. The ads it serves post their own events back through Post, so they
 * share the same delivery. A held consent form waits in heldForm until DismissConsentForm sends
 * its answer.
 */
using System.Globalization;
using PocketParty.Engine.Sdk;
using PocketParty.Engine.Sdk.FallbackAds;

namespace PocketParty.Testing.Fakes;

/// <summary>
/// The fallback ad network for tests: start-up, consent and loads answer as scripted on the next frame. By default
/// it starts, needs no consent form and fills every load.
/// </summary>
public sealed class ScriptedFallbackAds : SdkService, IFallbackAdsService
{
    private readonly Dictionary<FallbackAdKind, Queue<ScriptedFallbackLoad>> loadScripts = [];
    private Action? heldForm;

    public bool RunsWithoutUnits { get; set; } = true;

    public bool FailStart { get; set; }

    public int InitializeCalls { get; private set; }

    public ConsentError? ConsentUpdateError { get; set; }

    public bool FormRequired { get; set; }

    /// <summary>The form stays up until <see cref="DismissConsentForm"/>.</summary>
    public bool HoldConsentForm { get; set; }

    public ConsentError? FormError { get; set; }

    public bool CanRequestAds { get; set; } = true;

    public int ConsentUpdates { get; private set; }

    public long PaidMicros { get; set; } = 2500;

    public IReadOnlyList<string> TestDevices { get; private set; } = [];

    public List<(FallbackAdKind Kind, string Unit)> Loads { get; } = [];

    public List<ScriptedFallbackAd> Served { get; } = [];

    /// <summary>
    /// Results are added behind those still waiting and used one per load of that kind; once they
    /// run out, loads fill again.
    /// </summary>
    public void ScriptLoads(FallbackAdKind kind, params ScriptedFallbackLoad[] results)
    {
        if (!loadScripts.TryGetValue(kind, out var q))
        {
            q = new Queue<ScriptedFallbackLoad>();
            loadScripts[kind] = q;
        }

        foreach (var r in results)
        {
            q.Enqueue(r);
        }
    }

    /// <summary>
    /// Lists the units asked for, in order and with repeats, whether or not the load brought an ad.
    /// </summary>
    public List<string> LoadedUnits(FallbackAdKind kind) => Loads.Where(l => l.Kind == kind).Select(l => l.Unit).ToList();

    public void Initialize(Action<FallbackInitStatus?> onDone)
    {
        InitializeCalls++;
        // Fixed at the time of the call, so changing FailStart before the answer arrives has no
        // effect. A null status reports the failure.
        var fail = FailStart;
        Answer(() => onDone(fail ? null : new FallbackInitStatus("scripted adapters ready")));
    }

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestDevices = deviceIds;

    public void RequestConsentInfoUpdate(Action<ConsentError?> onDone)
    {
        ConsentUpdates++;
        // The error is read when the answer runs, so a test can still change it after the request.
        Answer(() => onDone(ConsentUpdateError));
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        // With no form required the answer is null, even if FormError is set.
        if (!FormRequired)
        {
            Answer(() => onDismissed(null));
            return;
        }

        void Dismiss() => Answer(() => onDismissed(FormError));

        if (HoldConsentForm)
        {
            heldForm = Dismiss;
        }
        else
        {
            Dismiss();
        }
    }

    public void DismissConsentForm()
    {
        var form = heldForm ?? throw new InvalidOperationException("No consent form is up.");
        // Cleared first, so a second dismissal without a new form throws.
        heldForm = null;
        form();
    }

    public void Load(FallbackAdKind kind, string adUnit, Action<IFallbackAd?, FallbackAdError?> onDone)
    {
        Loads.Add((kind, adUnit));
        var result = loadScripts.TryGetValue(kind, out var q) && q.Count > 0 ? q.Dequeue() : ScriptedFallbackLoad.Ad;
        switch (result)
        {
            case ScriptedFallbackLoad.Error:
                Answer(() => onDone(null, new FallbackAdError(3, "No fill.")));
                break;
            case ScriptedFallbackLoad.Nothing:
                Answer(() => onDone(null, null));
                break;
            default:
                // The number is the count of ads served before this one: the first is 0, and loads
                // that end in an error or nothing don't advance it.
                var ad = new ScriptedFallbackAd(this, kind, adUnit, "scripted response " + Served.Count.ToString(CultureInfo.InvariantCulture));
                // Listed before the answer goes out, so a test can set the ad's Outcome before the
                // game receives it.
                Served.Add(ad);
                Answer(() => onDone(ad, null));
                break;
        }
    }

    internal void Post(Action action) => Answer(action);
}
