namespace PocketParty.Engine.Sdk.RemoteConfig;

/// <summary>
/// Remote configuration: defaults, a fetch into a store kept apart from the active values, and an activation that
/// makes the fetched values active. May be called from any thread; every answer arrives later on the game thread.
/// </summary>
public interface IRemoteConfigService
{
    RemoteFetchInfo Info { get; }

    void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action onDone);

    /// <summary>Fetches into the fetched store; <paramref name="cacheExpiration"/> zero always asks the server.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTaskState> onDone);

    /// <summary>Makes the fetched values active; the answer tells whether anything changed.</summary>
    void Activate(Action<bool> onDone);

    /// <summary>The active value, else the default, else an empty static value.</summary>
    RemoteConfigValue GetValue(string key);
}
