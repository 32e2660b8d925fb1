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
    /// <summary>The frame rate handed to the engine as its target.</summary>
    public int MaxRate = 60;

    /// <summary>The frame rate the pacer holds.</summary>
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

        EngineContext.Current.Screen.TargetFrameRate = MaxRate;
        currentFrameTime = (float)clock.Seconds;
        StartRoutine(WaitForNextFrame());
    }

    /// <summary>One pacing step; split out so tests can check the arithmetic.</summary>
    internal void PaceOnce()
    {
        if (clock is null || TargetFrameRate <= 0f || !float.IsFinite(TargetFrameRate))
        {
            return;
        }

        currentFrameTime += 1f / TargetFrameRate;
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
