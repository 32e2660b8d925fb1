using PocketParty.Engine.Storage;

namespace PocketParty.Game.Services.Server;

/// <summary>The last configuration answer of the API server, in memory and in the preferences.</summary>
public static class RemoteConfigManager
{
    public const string REMOTE_CONFIG_KEY = "sc_remote_config";

    /// <summary>The cached answer; an absent or unreadable stored copy is replaced by the defaults (and stored).</summary>
    public static RemoteConfigData Config
    {
        get
        {
            var holder = Holder();
            if (holder.Data is not null)
            {
                return holder.Data;
            }

            var prefs = EngineContext.Current.Preferences;
            if (prefs.HasKey(REMOTE_CONFIG_KEY))
            {
                if (RemoteConfigData.TryParse(prefs.GetString(REMOTE_CONFIG_KEY), out var stored, out var error))
                {
                    holder.Data = stored;
                    return stored;
                }

                Log.Warning($"Stored server configuration unreadable ({error}); using the defaults.");
            }

            Config = new RemoteConfigData();
            return holder.Data!;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Holder().Data = value;
            EngineContext.Current.Preferences.SetString(REMOTE_CONFIG_KEY, RecordJson.Serialize(value));
        }
    }

    private static CacheHolder Holder()
    {
        var services = EngineContext.Current.Services;
        var holder = services.Get<CacheHolder>();
        if (holder is null)
        {
            holder = new CacheHolder();
            services.Set(holder);
        }

        return holder;
    }

    /// <summary>The in-memory copy belongs to the running game, so a fresh game reads the stored one again.</summary>
    private sealed class CacheHolder
    {
        public RemoteConfigData? Data { get; set; }
    }
}
