namespace PocketParty.Game.Core.Timers;

/// <summary>Runs the timer tweens of one game after the routines, on scaled time, so pausing the game stops them.</summary>
public sealed class TimerTweens : IFrameSystem
{
    private readonly List<TimerTween> running = [];
    private readonly List<TimerTween> added = [];

    public FrameStage Stage => FrameStage.Tweens;

    /// <summary>The current game's runner, created and registered on first use.</summary>
    public static TimerTweens Current
    {
        get
        {
            var ctx = EngineContext.Current;
            var runner = ctx.Services.Get<TimerTweens>();
            if (runner is null)
            {
                runner = new TimerTweens();
                ctx.Services.Set(runner);
                ctx.AddSystem(runner);
            }

            return runner;
        }
    }

    public int Count => running.Count + added.Count;

    /// <summary>A linear move from <paramref name="from"/> to <paramref name="to"/>; an infinite duration never ends and counts up by elapsed time.</summary>
    public TimerTween Start(float from, float to, float duration, Action<float> setter, Action? onStart, Action? onUpdate, Action? onComplete)
    {
        var tween = new TimerTween(from, to, duration, setter, onStart, onUpdate, onComplete);
        added.Add(tween);
        return tween;
    }

    public void Run(float deltaTime)
    {
        // Tweens started during this pass (by a completion callback) begin on the next frame.
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }

        for (var i = running.Count - 1; i >= 0; i--)
        {
            var t = running[i];
            bool keep;
            try
            {
                keep = t.Step(deltaTime);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Timer callback");
                t.Kill();
                keep = false;
            }

            if (!keep)
            {
                running.RemoveAt(i);
            }
        }
    }
}
