namespace PocketParty.Game.Core.Device;

/// <summary>Classifies the machine as weak or not, once, when a new profile picks its graphics preset.</summary>
public static class DeviceInfo
{
    public static readonly IReadOnlyList<string> WeakDevices =
    [
        "Redmi 9A", "Redmi 10A", "Galaxy A10", "A17k", "Redmi 9C", "CPH2185", "TCL TAB 8 LE", "V2120", "Galaxy A03",
        "Redmi A1", "vivo 1906", "M2006C3LG", "V2026", "SM-A105F", "CPH1931", "220333QAG", "CPH1909", "SM-A226B",
        "M2003J15SC", "moto g(9)", "moto e(7)", "vivo 1904",
    ];

    public static string DeviceModel { get; private set; } = string.Empty;

    /// <summary>System memory in MB.</summary>
    public static int Ram { get; private set; }

    public static void GetDeviceInfo()
    {
        var device = EngineContext.Current.Device;
        DeviceModel = device.Model;
        Ram = device.MemoryMb;
        Log.Info($"Device Model: {DeviceModel}, RAM: {Ram}");
    }

    public static bool IsWeakDevice()
    {
        GetDeviceInfo();
        return (Ram <= 4095 && ContainsAny(DeviceModel, WeakDevices)) || Ram < 3072;
    }

    /// <summary>True when any entry occurs in the text (exact, case-sensitive).</summary>
    public static bool ContainsAny(string stringToCompare, IEnumerable<string> listToCompareWith)
    {
        foreach (var s in listToCompareWith)
        {
            if (stringToCompare.Contains(s, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
