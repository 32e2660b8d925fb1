using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// A running change over time. Tweens are pooled by their <see cref="TweenEngine"/>: once a tween is killed (which
/// happens on completion unless auto-kill is off), the object is reused for a later tween, so code that keeps a
/// tween across frames keeps its <see cref="Handle"/> instead of the tween itself.
/// Settings are chained with the extension methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    // Settings, written through TweenSettings.
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal AnimationCurve? easeCurve;
    internal bool unscaled;
    internal bool autoKill = true;
    internal float timeScale = 1f;
    internal object? target;
    internal object? life;
    internal string? id;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;
    internal Action? onPause;
    internal Action? onPlay;

    // State.
    internal TweenEngine? engine;
    internal Sequence? parent;
    internal int version;
    internal bool isPlaying;
    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool inActiveList;

    /// <summary>Parked in the engine's pool; a second give-back of the same object is ignored.</summary>
    internal bool inPool;
    internal float position;
    internal int completedLoops;

    /// <summary>A reference that stays safe after this tween is killed and its object reused.</summary>
    public TweenHandle Handle => new(this, version);

    /// <summary>False once the tween was killed; a killed tween's object may already serve another tween.</summary>
    public bool IsActive => !killed && engine is not null;

    public bool IsPlaying => isPlaying && !killed;

    public bool IsComplete => completed;

    /// <summary>Delay before the first loop starts.</summary>
    public float Delay => delay;

    /// <summary>The length of one loop, or of every loop when <paramref name="includeLoops"/> (infinity for endless loops).</summary>
    public float Duration(bool includeLoops = true)
    {
        if (!includeLoops)
        {
            return duration;
        }

        return loops < 0 ? float.PositiveInfinity : duration * loops;
    }

    /// <summary>Time played, the delay not counted; within the current loop unless <paramref name="includeLoops"/>.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        var played = MathF.Max(0f, position - delay);
        if (loops >= 0)
        {
            played = MathF.Min(played, duration * loops);
        }

        if (includeLoops || duration <= 0f)
        {
            return played;
        }

        return completed ? duration : played - (completedLoops * duration);
    }

    /// <summary>0..1 through the current loop.</summary>
    public float ElapsedPercentage()
    {
        if (completed)
        {
            return 1f;
        }

        return duration <= 0f ? 0f : Math.Clamp(Elapsed(false) / duration, 0f, 1f);
    }

    public int CompletedLoops => completedLoops;

    public int Loops => loops;

    public object? Target => target;

    public string? Id => id;

    /// <summary>Every loop's delay and duration together: what a sequence reserves for this tween.</summary>
    internal float FullDuration => delay + (loops < 0 ? duration : duration * loops);

    protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>Captures the start values, once, when the tween first plays past its delay.</summary>
    protected abstract void Startup();

    /// <summary>Puts the target at <paramref name="eased"/> progress (the ease applied to <paramref name="progress"/>).</summary>
    protected abstract void Render(float eased, float progress);

    /// <summary>Clears subclass state before the object returns to the pool.</summary>
    protected virtual void ResetState()
    {
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and runs its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (killed)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (killed)
            {
                return;
            }
        }

        MarkKilled();
    }

    /// <summary>Jumps to the end at once, running the completion callbacks. An endless tween ends at its end value.</summary>
    public void Complete()
    {
        if (killed || parent is not null)
        {
            return;
        }

        if (loops >= 0)
        {
            Goto(FullDuration + 1e-4f);
        }
        else
        {
            EnsureStarted();
            if (killed)
            {
                return;
            }

            RenderProgress(1f);
            Finish();
        }

        isPlaying = false;
    }

    public void Pause()
    {
        if (killed || !isPlaying)
        {
            return;
        }

        isPlaying = false;
        onPause?.Invoke();
    }

    public void Play()
    {
        if (killed || isPlaying)
        {
            return;
        }

        isPlaying = true;
        onPlay?.Invoke();
    }

    public void TogglePause()
    {
        if (isPlaying)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }

    /// <summary>Back to the start values and playing again, keeping the start values captured the first time.</summary>
    public void Restart()
    {
        if (killed)
        {
            return;
        }

        Rewind();
        isPlaying = true;
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind()
    {
        if (killed)
        {
            return;
        }

        if (started)
        {
            RenderProgress(0f);
        }

        position = 0f;
        completed = false;
        completedLoops = 0;
        isPlaying = false;
    }

    /// <summary>Advances a root tween by one frame's time.</summary>
    internal void Advance(float deltaTime)
    {
        if (!isPlaying || killed)
        {
            return;
        }

        var next = position + (deltaTime * timeScale);
        if (loops < 0 && duration > 0f)
        {
            // Endless tweens would lose float precision over a long session: fold whole loop pairs away, which
            // keeps the yoyo direction.
            var span = duration * 2048f;
            if (next - delay > span)
            {
                next -= span;
                completedLoops -= 2048;
            }
        }

        Goto(next);
    }

    /// <summary>
    /// Moves to <paramref name="newPosition"/> seconds since the tween began (its delay included), firing the
    /// callbacks passed on the way. Sequences drive their children through this.
    /// </summary>
    internal void Goto(float newPosition)
    {
        if (killed)
        {
            return;
        }

        if (life is not null && !IsLifeAlive(life))
        {
            // The object it animates is gone: stop without touching it.
            if (parent is null)
            {
                MarkKilled();
            }

            return;
        }

        position = newPosition;
        if (newPosition < delay)
        {
            if (started && parent is not null)
            {
                // A sequence rewound to before this child: show its start values.
                RenderProgress(0f);
                completed = false;
                completedLoops = 0;
            }

            return;
        }

        EnsureStarted();
        if (killed)
        {
            return;
        }

        var local = newPosition - delay;
        int loop;
        float p;
        var finished = false;
        if (duration <= 0f)
        {
            finished = loops >= 0;
            loop = loops > 0 ? loops - 1 : 0;
            p = 1f;
        }
        else if (loops >= 0 && local >= duration * loops)
        {
            finished = true;
            loop = loops - 1;
            p = 1f;
        }
        else
        {
            loop = (int)(local / duration);
            p = (local - (loop * duration)) / duration;
        }

        if (loop < completedLoops)
        {
            completedLoops = loop;
        }

        while (completedLoops < loop)
        {
            // Show the end of the loop just left, so nothing that happens at a loop's end is skipped.
            RenderLoopEnd(completedLoops);
            completedLoops++;
            onStepComplete?.Invoke();
            if (killed)
            {
                return;
            }
        }

        if (loopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            p = 1f - p;
        }

        Render(ApplyEase(p), p);
        onUpdate?.Invoke();
        if (killed)
        {
            return;
        }

        if (finished)
        {
            if (!completed)
            {
                completedLoops = Math.Max(0, loops);
                Finish();
            }
        }
        else
        {
            completed = false;
        }
    }

    private void Finish()
    {
        completed = true;
        onStepComplete?.Invoke();
        if (killed)
        {
            return;
        }

        onComplete?.Invoke();
        if (parent is null && autoKill && !killed)
        {
            MarkKilled();
        }
    }

    private void RenderLoopEnd(int loop)
    {
        var backward = loopType == LoopType.Yoyo && (loop & 1) == 1;
        RenderProgress(backward ? 0f : 1f);
    }

    private void EnsureStarted()
    {
        if (started)
        {
            return;
        }

        started = true;
        Startup();
        onStart?.Invoke();
    }

    internal void RenderProgress(float p) => Render(ApplyEase(p), p);

    private float ApplyEase(float p)
    {
        if (easeCurve is not null)
        {
            return easeCurve.EvaluateNormalized(p);
        }

        // Exact ends, whatever the shape's rounding.
        if (p <= 0f)
        {
            return 0f;
        }

        return p >= 1f ? 1f : EaseFunctions.Evaluate(ease, p);
    }

    internal void MarkKilled()
    {
        if (killed)
        {
            return;
        }

        killed = true;
        isPlaying = false;
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Lets a sequence take its children down with it.</summary>
    internal virtual void OnKilled()
    {
    }

    internal static bool IsLifeAlive(object life) => life switch
    {
        Component c => c.IsAlive,
        GameObject g => g.IsAlive,
        _ => true,
    };

    /// <summary>Called by the engine when it hands this object out: every setting back to its default.</summary>
    internal void ResetForUse(TweenEngine owner)
    {
        engine = owner;
        delay = 0f;
        duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = DefaultEase;
        easeCurve = null;
        unscaled = false;
        autoKill = true;
        timeScale = 1f;
        target = null;
        life = null;
        id = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = onPause = onPlay = null;
        parent = null;
        isPlaying = true;
        started = false;
        completed = false;
        killed = false;
        position = 0f;
        completedLoops = 0;
    }

    /// <summary>Called by the engine when the object goes back to its pool.</summary>
    internal void ResetForPool()
    {
        version++;
        ResetState();
        target = null;
        life = null;
        easeCurve = null;
        onStart = onUpdate = onStepComplete = onComplete = onKill = onPause = onPlay = null;
        parent = null;
        engine = null;
    }

    /// <summary>Sets the animated object; a component or game object also becomes the tween's life line.</summary>
    internal void SetTargetAndLife(object? value)
    {
        target = value;
        life = value is Component or GameObject ? value : null;
    }
}
