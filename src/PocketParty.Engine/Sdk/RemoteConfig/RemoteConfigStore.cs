using System.Globalization;

namespace PocketParty.Engine.Sdk.RemoteConfig;

/// <summary>
/// The three stores every remote-configuration stand-in shares: defaults, fetched and active. A fetch only ever
/// writes the fetched store, so the values the game reads change only at activation.
/// </summary>
public abstract class RemoteConfigStore : SdkService, IRemoteConfigService
{
    private readonly object gate = new();
    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = [];
    private RemoteFetchInfo info;

    public RemoteFetchInfo Info
    {
        get
        {
            lock (gate)
            {
                return info;
            }
        }
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(values);
        var copy = new Dictionary<string, string>(values.Count);
        foreach (var (k, v) in values)
        {
            copy[k] = Convert.ToString(v, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        lock (gate)
        {
            defaults = copy;
        }

        Answer(onDone);
    }

    public abstract void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTaskState> onDone);

    public void Activate(Action<bool> onDone)
    {
        bool changed;
        lock (gate)
        {
            changed = fetched is not null;
            if (fetched is not null)
            {
                active = fetched;
                fetched = null;
            }
        }

        Answer(() => onDone(changed));
    }

    public RemoteConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var a))
            {
                return new RemoteConfigValue(a, RemoteValueSource.Remote);
            }

            return defaults.TryGetValue(key, out var d) ? new RemoteConfigValue(d, RemoteValueSource.Default) : new RemoteConfigValue(string.Empty, RemoteValueSource.Static);
        }
    }

    /// <summary>The values waiting for activation (none after an activation), for tests and tools.</summary>
    public IReadOnlyDictionary<string, string>? Fetched
    {
        get
        {
            lock (gate)
            {
                return fetched;
            }
        }
    }

    /// <summary>Ends a fetch: stores what arrived (if anything) and the status, then answers on the game thread.</summary>
    protected void CompleteFetch(RemoteFetchTaskState state, RemoteFetchInfo result, IReadOnlyDictionary<string, string>? values, Action<RemoteFetchTaskState> onDone)
    {
        lock (gate)
        {
            if (values is not null)
            {
                fetched = new Dictionary<string, string>(values);
            }

            info = result;
        }

        Answer(() => onDone(state));
    }
}
