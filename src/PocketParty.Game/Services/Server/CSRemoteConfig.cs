namespace PocketParty.Game.Services.Server;

/// <summary>Reads the API server's configuration answer into the cache.</summary>
public sealed class CSRemoteConfig : CSMessage
{
    public RemoteConfigData remoteConfigData = new();
    public Dictionary<string, object?> dictData = [];

    public override string GetEvent() => string.Empty;

    /// <summary>Reads <see cref="dictData"/> (loose key-value data) into the configuration and stores it.</summary>
    public void OnData()
    {
        remoteConfigData = DictionaryUtils.Decode(new RemoteConfigData(), dictData);
        RemoteConfigManager.Config = remoteConfigData;
    }

    /// <summary>Takes in an answer; false (with a warning, the cache untouched) when it does not read as a configuration.</summary>
    public bool OnData(string json)
    {
        if (!RemoteConfigData.TryParse(json, out var parsed, out var error))
        {
            Log.Warning($"Server configuration answer refused ({error}); the cached configuration stays.");
            return false;
        }

        remoteConfigData = parsed;
        RemoteConfigManager.Config = parsed;
        return true;
    }
}
