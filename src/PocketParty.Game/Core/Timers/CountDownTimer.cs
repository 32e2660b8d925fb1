namespace PocketParty.Game.Core.Timers;

/// <summary>A remaining time with callbacks, on game time: it stands still while the game is paused.</summary>
public sealed class CountDownTimer
{
    private TimerTween? tweener;
    private Action<float>? setRemain;

    public float Duration { get; private set; }

    public float Remain { get; private set; }

    public float RemainRatio => Duration <= 0 ? 0 : Remain / Duration;

    /// <summary>
    /// Counts <paramref name="duration"/> seconds down to 0. A run still going is ended first (without its
    /// completion), so one start gives exactly one completion.
    /// </summary>
    public void StartCountDown(float duration, Action? onStartAction, Action? onUpdateAction, Action? onCompleteAction)
    {
        if (tweener is { IsActive: true })
        {
            tweener.Kill();
        }

        Duration = duration;
        Remain = duration;
        // The setter is made once: a timer restarted every phase of a round makes no new closure each time.
        setRemain ??= v => Remain = v;
        tweener = TimerTweens.Current.Start(duration, 0f, Math.Max(0f, duration), setRemain, onStartAction, onUpdateAction, onCompleteAction);
    }

    public void Pause() => tweener?.Pause();

    public void Resume() => tweener?.Resume();

    /// <summary>Ends the run without its completion; later calls do nothing.</summary>
    public void Kill() => tweener?.Kill();
}
