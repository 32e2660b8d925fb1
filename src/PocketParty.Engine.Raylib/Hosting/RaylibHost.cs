using PocketParty.Engine.Hosting;
using System.Numerics;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Input;
using PocketParty.Engine.Raylib.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Hosting;

/// <summary>
/// The desktop window: reads the keyboard and mouse into the engine, runs the same frame as the headless host,
/// then draws. Closing the window ends <see cref="Run"/>; disposing saves and releases everything.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibHostOptions hostOptions;
    private readonly List<Action<EngineContext>> afterFrame = [];
    private string? pendingScreenshot;
    private int appliedFrameRate;
    private bool closed;

    public RaylibHost(EngineOptions options, RaylibHostOptions? hostOptions = null)
    {
        this.hostOptions = hostOptions ?? new RaylibHostOptions();
        options.ScreenWidth = this.hostOptions.Width;
        options.ScreenHeight = this.hostOptions.Height;
        Context = EngineContext.Create(options);

        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint;
        if (this.hostOptions.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        OpenWindow(flags);

        SetWindowMinSize(270, 360);
        SetTargetFPS(this.hostOptions.TargetFps);
        appliedFrameRate = Context.Screen.TargetFrameRate = this.hostOptions.TargetFps;
        SetExitKey(KeyboardKey.Null);

        if (!this.hostOptions.DisableAudio)
        {
            InitAudioDevice();
            AudioAvailable = IsAudioDeviceReady();
        }

        if (!AudioAvailable)
        {
            Log.Info("No audio device: the game runs silent.");
        }

        // Without a sound card the silent device still keeps play state, so the game behaves the same.
        AudioSystem.Install(Context, AudioAvailable ? new RaylibAudioDevice() : new SilentAudioDevice());
    }

    /// <summary>How often a refused display connection is tried again before the start gives up.</summary>
    public const int WindowAttempts = 5;

    public EngineContext Context { get; }

    public bool AudioAvailable { get; }

    /// <summary>What draws the world; a test pattern until the game sets its renderer.</summary>
    public IFrameRenderer Renderer { get; set; } = new TestPatternRenderer();

    public long FramesRun { get; private set; }

    /// <summary>Runs until the window is closed, or for at most <paramref name="maxFrames"/> frames.</summary>
    public void Run(long? maxFrames = null)
    {
        while (!closed && (maxFrames is null || FramesRun < maxFrames))
        {
            if (WindowShouldClose())
            {
                closed = true;
                break;
            }

            Step();
        }
    }

    /// <summary>One frame: input, the engine's frame, drawing.</summary>
    public void Step()
    {
        Context.MakeCurrent();
        ReadDevices();
        Context.RunFrame();
        ApplyFrameRate();

        BeginDrawing();
        var w = GetScreenWidth();
        var h = GetScreenHeight();
        try
        {
            Renderer.Draw(Context, w, h);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Drawing the frame");
        }

        if (pendingScreenshot is not null)
        {
            WriteScreenshot(pendingScreenshot);
            pendingScreenshot = null;
        }

        EndDrawing();
        FramesRun++;
        foreach (var a in afterFrame.ToArray())
        {
            a(Context);
        }
    }

    /// <summary>Writes the next drawn frame to a PNG file.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>Runs after every frame (for tests and scripted captures).</summary>
    public void AfterFrame(Action<EngineContext> action) => afterFrame.Add(action);

    public void Close() => closed = true;

    // The game changes its target frame rate with the graphics preset; the window follows.
    private void ApplyFrameRate()
    {
        var fps = Context.Screen.TargetFrameRate;
        if (fps != appliedFrameRate)
        {
            SetTargetFPS(fps);
            appliedFrameRate = fps;
        }
    }

    private void ReadDevices()
    {
        var screen = Context.Screen;
        screen.Width = GetScreenWidth();
        screen.Height = GetScreenHeight();

        var input = Context.Input;
        foreach (var (key, rk) in KeyMap.All)
        {
            input.SetHostKey(key, IsKeyDown(rk));
        }

        // The window queues every press since the last frame, so a tap let go before this frame still counts.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            if (KeyMap.TryGet(k, out var pressed))
            {
                input.PressHostKey(pressed);
            }
        }

        ReportApplicationState();
        input.ClearHostPointers();
        if (IsWindowFocused() || IsMouseButtonDown(MouseButton.Left))
        {
            var m = GetMousePosition();
            input.SetHostPointer(InputState.MousePointerId, new Vector2(m.X, m.Y), IsMouseButtonDown(MouseButton.Left));
        }

        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            input.AddTypedText(char.ConvertFromUtf32(c));
        }
    }

    /// <summary>Tells the game when the window loses or regains focus, and when it is minimized (paused) or restored.</summary>
    private void ReportApplicationState()
    {
        var focused = IsWindowFocused();
        var minimized = IsWindowMinimized();
        var app = ApplicationEvents.Of(Context);
        if (focused != app.IsFocused)
        {
            app.ReportFocus(focused);
        }

        if (minimized != app.IsPaused)
        {
            app.ReportPause(minimized);
        }
    }

    private static void WriteScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        // Draw calls are batched; flush them so the read sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, path))
            {
                Log.Error($"Screenshot could not be written to {path}.");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// Opens the window. A display can refuse a connection for a moment (another client opening and closing its
    /// own connections as fast as it can); the native library then leaves the window unmade, and any further GL call
    /// would jump through a null pointer. So a refused start is tried again after a short pause, and if the display
    /// never answers the start ends with <see cref="WindowUnavailableException"/> before any drawing call is made.
    /// </summary>
    private void OpenWindow(ConfigFlags flags)
    {
        for (var attempt = 1; attempt <= WindowAttempts; attempt++)
        {
            var held = DisplayProbe.Hold(TimeSpan.FromSeconds(2), out var answered);
            if (!answered)
            {
                Console.Error.WriteLine($"[warn] The display does not answer (try {attempt} of {WindowAttempts}).");
                continue;
            }

            try
            {
                SetConfigFlags(flags);
                InitWindow(hostOptions.Width, hostOptions.Height, hostOptions.Title);
            }
            finally
            {
                DisplayProbe.Release(held);
            }

            if (IsWindowReady())
            {
                return;
            }

            Console.Error.WriteLine($"[warn] The display refused the window (try {attempt} of {WindowAttempts}).");
            Thread.Sleep(100 * attempt);
        }

        Context.Dispose();
        throw new WindowUnavailableException($"The window could not be opened after {WindowAttempts} tries: is there a display (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")})?");
    }

    public void Dispose()
    {
        // GPU resources go while the window (and its GL context) still exists.
        (Renderer as IDisposable)?.Dispose();
        Context.Dispose();
        if (AudioAvailable)
        {
            CloseAudioDevice();
        }

        CloseWindow();
    }
}
