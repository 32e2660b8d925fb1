using PocketParty.Engine.Audio;
using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.Hosting;

/// <summary>Runs the engine without a window: each frame advances a manual clock by a fixed step.</summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineOptions options, float frameSeconds = 1f / 60f)
    {
        Clock = options.Clock as ManualClock ?? new ManualClock();
        options.Clock = Clock;
        FrameSeconds = frameSeconds;
        Context = EngineContext.Create(options);
        AudioSystem.Install(Context, new SilentAudioDevice());
    }

    public EngineContext Context { get; }

    public ManualClock Clock { get; }

    public float FrameSeconds { get; set; }

    public void RunFrame()
    {
        Context.MakeCurrent();
        Clock.Advance(FrameSeconds);
        Context.RunFrame();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Steps frames until the condition holds; false when <paramref name="maxSeconds"/> of game time passed first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    public void Dispose() => Context.Dispose();
}
