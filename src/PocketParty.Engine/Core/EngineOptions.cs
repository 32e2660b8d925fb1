using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.Core;

/// <summary>What an engine context is built from. Hosts fill it; tests replace the clock, folders and seed.</summary>
public sealed class EngineOptions
{
    public string DataDirectory { get; set; } = DataPaths.DefaultDataDirectory();

    public string AssetsDirectory { get; set; } = DataPaths.DefaultAssetsDirectory();

    public IClock Clock { get; set; } = new SystemClock();

    public int Seed { get; set; } = Environment.TickCount;

    /// <summary>When none, preferences live in "prefs.json" in the data folder.</summary>
    public IPreferences? Preferences { get; set; }

    public bool LogToConsole { get; set; } = true;

    public bool LogToFile { get; set; } = true;

    public Diagnostics.LogLevel MinimumLogLevel { get; set; } = Diagnostics.LogLevel.Info;

    /// <summary>The machine's model and memory; read from the system unless a test sets them.</summary>
    public Hosting.DeviceFacts? Device { get; set; }

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;
}
