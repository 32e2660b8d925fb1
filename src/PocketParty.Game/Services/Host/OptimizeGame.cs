using System.Collections;
using PocketParty.Engine.Routines;

namespace PocketParty.Game.Services.Host;

/// <summary>
/// Holds the frame rate itself: at the end of every frame it sleeps until 10 ms before the planned start of the
/// next frame and spins for the rest, for precision. The plan advances one frame length per frame and is never
/// reset, so the cap holds on average after slow frames rather than frame by frame.
/// </summary>
public sealed class OptimizeGame : Behaviour
{
    /// <summary>The most frames a second the pacer allows: the engine's target, which the graphics preset sets.</summary>
    public int MaxRate = 60;

    /// <summary>The frame rate the pacer holds, at most <see cref="MaxRate"/>.</summary>
    public float TargetFrameRate = 60f;

    /// <summary>Planned end of the current frame, in real seconds on the pacer clock.</summary>
    public float currentFrameTime;

    private IFramePacerClock? clock;

    protected override void Start()
    {
        clock = EngineContext.Current.Services.Get<IFramePacerClock>();
        if (clock is null)
        {
            return;
        }

        // The graphics preset has set the engine's target by now (the player's saved choice); the pacer follows it.
        MaxRate = EngineContext.Current.Screen.TargetFrameRate;
        currentFrameTime = (float)clock.Seconds;
        StartRoutine(WaitForNextFrame());
    }

    /// <summary>One pacing step; split out so tests can check the arithmetic.</summary>
    internal void PaceOnce()
    {
        // A preset changed in the settings moves the engine's target while the game runs.
        MaxRate = EngineContext.Current.Screen.TargetFrameRate;
        var rate = MaxRate > 0 ? Math.Min(TargetFrameRate, MaxRate) : TargetFrameRate;
        if (clock is null || rate <= 0f || !float.IsFinite(rate))
        {
            return;
        }

        currentFrameTime += 1f / rate;
        var t = clock.Seconds;
        var sleep = currentFrameTime - t - 0.01;
        if (sleep > 0)
        {
            clock.Sleep((int)(sleep * 1000));
        }

        if (t < currentFrameTime)
        {
            while (clock.Seconds < currentFrameTime)
            {
                Thread.SpinWait(20);
            }
        }
    }

    private IEnumerator WaitForNextFrame()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            PaceOnce();
        }
    }
}
