using System.Globalization;

namespace PocketParty.Game.Services;

/// <summary>Who this game and this install are, as the services and the store know them.</summary>
public static class AppIdentity
{
    /// <summary>The application identifier of the store listing.</summary>
    public const string ApplicationId = "com.pocketparty.partygame";

    /// <summary>Preference key of the install's own random identifier.</summary>
    public const string DeviceIdKey = "pp_device_unique_id";

    public static string Version { get; } = ReadVersion();

    /// <summary>The running platform's name, as the engine reports it.</summary>
    public static string PlatformName =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsWindows() ? "WindowsPlayer"
        : OperatingSystem.IsMacOS() ? "OSXPlayer"
        : "LinuxPlayer";

    /// <summary>A random identifier made once per install and kept in the preferences; it says nothing about the machine.</summary>
    public static string DeviceUniqueId
    {
        get
        {
            var prefs = EngineContext.Current.Preferences;
            var id = prefs.GetString(DeviceIdKey);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                prefs.SetString(DeviceIdKey, id);
            }

            return id;
        }
    }

    public static string RegionName
    {
        get
        {
            try
            {
                return RegionInfo.CurrentRegion.Name;
            }
            catch (ArgumentException)
            {
                return "EN";
            }
        }
    }

    public static string TimeZoneName => TimeZoneInfo.Local.StandardName;

    private static string ReadVersion()
    {
        var v = typeof(AppIdentity).Assembly.GetName().Version;
        return v is null ? "1.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }
}
