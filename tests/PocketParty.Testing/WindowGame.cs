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
    /// <summary>
    /// Waits for the simulated app-open ad that greets every start and closes it by its button once it is up, as a
    /// player would. Tests that look at the home screen call this first: the ad arrives after a real-time load, so
    /// a busy machine would otherwise see it land on top at any later frame.
    /// </summary>
    public void CloseStartAd(int maxFrames = 900)
    {
        if (!RunUntil(() => AdScreen() is not null, maxFrames))
        {
            return;
        }

        RunUntil(
            () =>
            {
                var screen = AdScreen();
                if (screen is null)
                {
                    return true;
                }

                if (screen.CloseButton is { } close && close.GameObject.ActiveInHierarchy && close.IsInteractable())
                {
                    close.Press();
                }

                return false;
            },
            maxFrames);
    }

    private static Engine.Sdk.Ads.SimulatedAdScreen? AdScreen() =>
        GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>() is { IsAlive: true } s ? s : null;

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
