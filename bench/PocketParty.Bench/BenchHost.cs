using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Bench;

/// <summary>The quiet headless engine every benchmark runs on: no log output, preferences in memory, a manual clock.</summary>
internal static class BenchHost
{
    public static HeadlessHost Create() => new(new EngineOptions
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "pocketparty-bench"),
        LogToConsole = false,
        LogToFile = false,
        Preferences = new MemoryPreferences(),
        Clock = new ManualClock(),
    });
}
