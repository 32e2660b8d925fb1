using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Raylib.Hosting;
using PocketParty.Engine.Raylib.Rendering;
using PocketParty.Game;

namespace PocketParty.Testing;

/// <summary>The real game in the real window (under Xvfb in CI), booted like the desktop, stepped by the test.</summary>
public sealed class WindowGame : IDisposable
{
    private readonly TempDirectory data = new();

    public WindowGame(int seed = 12345, GameBootOptions? boot = null, int width = 540, int height = 960)
    {
        WindowTests.RequireDisplay();
        Host = new RaylibHost(
            new EngineOptions
            {
                DataDirectory = data.Path,
                Seed = seed,
                LogToConsole = false,
                MinimumLogLevel = LogLevel.Debug,
                Device = new DeviceFacts { Model = "Test Machine", MemoryMb = 8192 },
            },
            new RaylibHostOptions { DisableAudio = true, Width = width, Height = height });
        Host.Context.Logger.AddSink(Logs);
        Host.Renderer = GameRenderer.Create();
        GameBootstrap.Boot(Host.Context, boot);
    }

    public RaylibHost Host { get; }

    public MemoryLogSink Logs { get; } = new();

    public EngineContext Context => Host.Context;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
        }

        return condition();
    }

    /// <summary>Draws one more frame and writes it to the screenshot folder; returns the file's path.</summary>
    public string Screenshot(string name)
    {
        var path = Path.Combine(WindowTests.ScreenshotDirectory, name + ".png");
        Host.RequestScreenshot(path);
        Host.Step();
        return path;
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
