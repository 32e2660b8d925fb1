using PocketParty.Engine.Assets;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Input;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Scenes;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.Core;

/// <summary>
/// Everything one running game owns: time, objects, scenes, routines, input, storage, assets and the engine
/// layers. The static facades (<see cref="Time"/>, <see cref="GameRandom"/>, <see cref="Log"/>...) read the
/// current context; tests build a fresh one for each game.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private static volatile EngineContext? current;
    private readonly List<IFrameSystem>[] stages;
    private readonly List<IDisposable> owned = [];
    private double lastClockSeconds;
    private double startClockSeconds;
    private bool disposed;

    private EngineContext(EngineOptions options)
    {
        Options = options;
        Clock = options.Clock;
        Logger = new Logger { MinimumLevel = options.MinimumLogLevel };
        if (options.LogToConsole)
        {
            Logger.AddSink(new ConsoleLogSink());
        }

        if (options.LogToFile)
        {
            var sink = new FileLogSink(Path.Combine(options.DataDirectory, "pocketparty.log"));
            Logger.AddSink(sink);
            owned.Add(sink);
        }

        stages = new List<IFrameSystem>[Enum.GetValues<FrameStage>().Length];
        for (var i = 0; i < stages.Length; i++)
        {
            stages[i] = [];
        }

        Time = new TimeState();
        Random = new RandomSource(options.Seed);
        Input = new InputState();
        Screen = new ScreenState { Width = options.ScreenWidth, Height = options.ScreenHeight };
        MainThread = new MainThreadQueue();
        Assets = new AssetLoader(options.AssetsDirectory);
        Objects = new ObjectRuntime(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCallRunner(this);
        Scenes = new SceneManager(this);
        startClockSeconds = lastClockSeconds = Clock.Seconds;
    }

    /// <summary>The running game's context. Throws when there is none: engine code must run inside a game.</summary>
    public static EngineContext Current => current ?? throw new InvalidOperationException("No engine context: create one with EngineContext.Create.");

    public static EngineContext? CurrentOrNull => current;

    public EngineOptions Options { get; }

    public IClock Clock { get; }

    public Logger Logger { get; }

    public TimeState Time { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public ScreenState Screen { get; }

    public MainThreadQueue MainThread { get; }

    public AssetLoader Assets { get; }

    public SceneManager Scenes { get; }

    /// <summary>The machine's model and memory.</summary>
    public DeviceFacts Device => device ??= Options.Device ?? DeviceFacts.FromSystem();

    private DeviceFacts? device;

    /// <summary>The player's key-value store; opened on first use.</summary>
    public IPreferences Preferences => preferences ??= OpenPreferences();

    internal ObjectRuntime Objects { get; }

    internal RoutineRunner Routines { get; }

    internal DelayedCallRunner DelayedCalls { get; }

    private IPreferences? preferences;

    /// <summary>Services that engine layers and the game hang on the context (physics world, tween engine, SDK stand-ins).</summary>
    public ServiceBag Services { get; } = new();

    /// <summary>Makes a context and makes it current.</summary>
    public static EngineContext Create(EngineOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        var ctx = new EngineContext(options);
        current = ctx;
        return ctx;
    }

    public void MakeCurrent() => current = this;

    public void AddSystem(IFrameSystem system) => stages[(int)system.Stage].Add(system);

    public void RemoveSystem(IFrameSystem system) => stages[(int)system.Stage].Remove(system);

    /// <summary>Something the context disposes with itself.</summary>
    public void Own(IDisposable disposable) => owned.Add(disposable);

    /// <summary>
    /// One frame, the same in every host: queued callbacks and scene loading, input, fixed steps (FixedUpdate, then
    /// the physics step), Start and Update, routines and delayed calls, tweens, animation, LateUpdate, end-of-frame
    /// routines, deferred destroys. The host draws afterwards.
    /// </summary>
    public void RunFrame()
    {
        current = this;
        var now = Clock.Seconds;
        var realDelta = Math.Max(0.0, now - lastClockSeconds);
        lastClockSeconds = now;

        var t = Time;
        var unscaled = (float)Math.Min(realDelta, t.MaximumDeltaTime);
        t.FrameCount++;
        t.RealtimeSinceStartup = now - startClockSeconds;
        t.UnscaledDeltaTime = unscaled;
        t.UnscaledSeconds += unscaled;
        t.DeltaTime = unscaled * t.TimeScale;

        MainThread.Drain();
        Scenes.Tick();

        Input.BeginFrame();
        RunStage(FrameStage.Input, t.UnscaledDeltaTime);

        // Fixed steps: as many as the scaled time asks, capped so that a slow frame cannot snowball.
        t.FixedAccumulator += t.DeltaTime;
        var steps = 0;
        while (t.FixedAccumulator >= t.FixedDeltaTime - 1e-6f && steps < 8)
        {
            t.FixedAccumulator -= t.FixedDeltaTime;
            steps++;
            t.InFixedStep = true;
            Objects.RunPendingStarts();
            Objects.RunFixedUpdate();
            RunStage(FrameStage.FixedStep, t.FixedDeltaTime);
            t.InFixedStep = false;
            Routines.AfterFixedStep();
        }

        if (steps == 8)
        {
            t.FixedAccumulator = 0f;
        }

        t.ScaledSeconds += t.DeltaTime;

        Objects.RunPendingStarts();
        Objects.RunUpdate();
        Routines.Tick();
        DelayedCalls.Tick();
        RunStage(FrameStage.Tweens, t.DeltaTime);
        RunStage(FrameStage.Animation, t.DeltaTime);
        Objects.RunLateUpdate();
        Routines.EndOfFrame();
        RunStage(FrameStage.LateFrame, t.DeltaTime);
        Objects.ProcessDestroys();
        Logger.Flush();
    }

    private void RunStage(FrameStage stage, float dt)
    {
        var list = stages[(int)stage];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run(dt);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{list[i].GetType().Name} ({stage})");
            }
        }
    }

    private IPreferences OpenPreferences()
    {
        if (Options.Preferences is not null)
        {
            return Options.Preferences;
        }

        var prefs = new FilePreferences(Path.Combine(Options.DataDirectory, "prefs.json"), () => Clock.Now);
        owned.Add(prefs);
        return prefs;
    }

    /// <summary>Saves what is pending and releases files. The context stays current for late log lines.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        preferences?.Flush();
        Logger.Flush();
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            try
            {
                owned[i].Dispose();
            }
            catch (Exception ex)
            {
                Console.Error.WriteLine($"[warn] Shutting down {owned[i].GetType().Name}: {ex.Message}");
            }
        }

        if (current == this)
        {
            current = null;
        }
    }
}
