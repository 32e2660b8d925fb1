using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Input;
using PocketParty.Engine.Timing;
using PocketParty.Engine.UI;
using PocketParty.Game;
using PocketParty.Game.Services;
using PocketParty.Testing.Fakes;

namespace PocketParty.Testing;

/// <summary>
/// The real game booted through the same bootstrap as the desktop, without a window: a temporary data folder, a
/// seeded random source and a manual clock. Tests step frames, press keys, tap the screen and read the log.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly TempDirectory? ownedData;
    private HeadlessHost host;

    public HeadlessGame(int seed = 12345, string? dataDirectory = null, Action<EngineOptions>? configure = null, GameBootOptions? boot = null)
    {
        if (dataDirectory is null)
        {
            ownedData = new TempDirectory();
            dataDirectory = ownedData.Path;
        }

        DataDirectory = dataDirectory;
        Seed = seed;
        Configure = configure;
        BootOptions = boot ?? new GameBootOptions();
        host = Start();
    }

    public string DataDirectory { get; }

    public int Seed { get; }

    public MemoryLogSink Logs { get; private set; } = new();

    public EngineContext Context => host.Context;

    public ManualClock Clock => host.Clock;

    public GameBootOptions BootOptions { get; }

    private Action<EngineOptions>? Configure { get; }

    /// <summary>Lines logged at warning level or above.</summary>
    public List<LogEntry> Problems => Logs.AtLeast(LogLevel.Warning);

    public List<LogEntry> Errors => Logs.AtLeast(LogLevel.Error);

    public void RunFrames(int count) => host.RunFrames(count);

    public bool RunUntil(Func<bool> condition, float maxSeconds) => host.RunUntil(condition, maxSeconds);

    /// <summary>Runs frames for a span of game (unscaled) time.</summary>
    public void RunSeconds(float seconds) => host.RunFrames((int)Math.Ceiling(seconds / host.FrameSeconds));

    public void PressKey(Key key) => Context.Input.InjectKey(key, true);

    public void ReleaseKey(Key key) => Context.Input.InjectKey(key, false);

    /// <summary>Presses a key for one frame and lets it go on the next.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        RunFrames(1);
        ReleaseKey(key);
        RunFrames(1);
    }

    /// <summary>A finger down at a window position for one frame, then up.</summary>
    public void Tap(Vector2 position, int pointerId = 100)
    {
        Context.Input.InjectPointer(pointerId, position, true);
        RunFrames(1);
        Context.Input.InjectPointer(pointerId, position, false);
        RunFrames(1);
    }

    /// <summary>Taps the centre of a widget as laid out now (window pixels).</summary>
    public void Tap(RectTransform widget, int pointerId = 100) => Tap(widget.ScreenCenter, pointerId);

    /// <summary>Taps a button with a finger, as a player would; throws if it is not there to be tapped.</summary>
    public void Click(Button button, int pointerId = 100)
    {
        if (!button.IsAlive || !button.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"Button {button.Name} is not on screen.");
        }

        Tap(button.RectTransform, pointerId);
    }

    /// <summary>Shuts the game down as a quit would and boots it again on the same data folder.</summary>
    public void Restart()
    {
        host.Dispose();
        host = Start();
    }

    /// <summary>The scripted SDK stand-ins of this game (the test's own when it passed some).</summary>
    public ScriptedAnalytics? Analytics => BootOptions.Analytics as ScriptedAnalytics;

    public ScriptedRemoteConfig? RemoteConfig => BootOptions.RemoteConfig as ScriptedRemoteConfig;

    public ScriptedAttribution? Attribution => BootOptions.Attribution as ScriptedAttribution;

    public RecordingUrlOpener? UrlOpener => BootOptions.UrlOpener as RecordingUrlOpener;

    public ScriptedAdMediation? AdMediation => BootOptions.AdMediation as ScriptedAdMediation;

    public ScriptedFallbackAds? FallbackAds => BootOptions.FallbackAds as ScriptedFallbackAds;

    public void Dispose()
    {
        host.Dispose();
        ownedData?.Dispose();
    }

    /// <summary>Tests never reach a real service: no settings (so nothing goes on the network) and scripted SDKs.</summary>
    private static void UseServiceFakes(GameBootOptions boot)
    {
        boot.ServiceSettings ??= ServiceSettings.Empty;
        boot.Analytics ??= new ScriptedAnalytics();
        boot.Attribution ??= new ScriptedAttribution();
        boot.RemoteConfig ??= new ScriptedRemoteConfig();
        boot.UrlOpener ??= new RecordingUrlOpener();
        boot.PacerClock ??= new ScriptedPacerClock();
        boot.AdMediation ??= new ScriptedAdMediation();
        boot.FallbackAds ??= new ScriptedFallbackAds();
    }

    private HeadlessHost Start()
    {
        var options = new EngineOptions
        {
            DataDirectory = DataDirectory,
            Seed = Seed,
            Clock = new ManualClock(),
            LogToConsole = Environment.GetEnvironmentVariable("POCKETPARTY_TEST_CONSOLE_LOG") == "1",
            LogToFile = true,
            MinimumLogLevel = LogLevel.Debug,
            Device = new DeviceFacts { Model = "Test Machine", MemoryMb = 8192 },
        };
        Configure?.Invoke(options);
        var h = new HeadlessHost(options);
        Logs = new MemoryLogSink();
        h.Context.Logger.AddSink(Logs);
        UseServiceFakes(BootOptions);
        GameBootstrap.Boot(h.Context, BootOptions);
        return h;
    }
}
