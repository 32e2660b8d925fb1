namespace PocketParty.Game.Core.Timers;

/// <summary>
/// A running timer step on game (scaled) time: it moves a value linearly from a start to an end over a duration and
/// calls back on its first update, on every update and on reaching the end. Paused or killed tweens do not move.
/// </summary>
public sealed class TimerTween
{
    private readonly Action<float> setter;
    private readonly Action? onStart;
    private readonly Action? onUpdate;
    private readonly Action? onComplete;
    private readonly float from;
    private readonly float to;
    private readonly float duration;
    private float elapsed;
    private bool started;

    internal TimerTween(float from, float to, float duration, Action<float> setter, Action? onStart, Action? onUpdate, Action? onComplete)
    {
        this.from = from;
        this.to = to;
        this.duration = duration;
        this.setter = setter;
        this.onStart = onStart;
        this.onUpdate = onUpdate;
        this.onComplete = onComplete;
    }

    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (IsActive)
        {
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsActive)
        {
            IsPaused = false;
        }
    }

    /// <summary>Stops for good without running the completion.</summary>
    public void Kill() => IsActive = false;

    /// <summary>One frame of scaled time; false once the tween is over.</summary>
    internal bool Step(float deltaTime)
    {
        if (!IsActive)
        {
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        if (!started)
        {
            started = true;
            onStart?.Invoke();
            if (!IsActive)
            {
                return false;
            }
        }

        elapsed += deltaTime;
        var done = float.IsFinite(duration) && elapsed >= duration;
        var value = done ? to : float.IsFinite(duration) && duration > 0 ? from + ((to - from) * (elapsed / duration)) : from + elapsed;
        setter(value);
        onUpdate?.Invoke();
        if (done && IsActive)
        {
            IsActive = false;
            onComplete?.Invoke();
            return false;
        }

        return IsActive;
    }
}
