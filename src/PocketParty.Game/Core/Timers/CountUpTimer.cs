/*
 * Runs one endless tween that writes Elapsed; Stop zeroes it, so read the total first.
 */
namespace PocketParty.Game.Core.Timers;

/// <summary>Counts game seconds up from 0 until stopped.</summary>
public sealed class CountUpTimer
{
    private TimerTween? tweener;

    public float Elapsed { get; private set; }

    public void StartCountUp(Action? onStartAction, Action? onUpdateAction)
    {
        // Otherwise a previous run would keep writing Elapsed too.
        tweener?.Kill();
        Elapsed = 0f;
        // With an infinite duration the tween never completes and reports 0 plus elapsed time.
        tweener = TimerTweens.Current.Start(0f, float.PositiveInfinity, float.PositiveInfinity, v => Elapsed = v, onStartAction, onUpdateAction, null);
    }

    public void Pause() => tweener?.Pause();

    public void Resume() => tweener?.Resume();

    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
        Elapsed = 0f;
    }
}
