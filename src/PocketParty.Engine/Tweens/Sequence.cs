namespace PocketParty.Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween: appended items run one after another,
/// joined items start with the item before them, inserted items start at a given time. Build it before its first
/// frame; once it has started playing its timeline is fixed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = [];
    private float lastStart;
    private float lastTime = -1f;

    protected override Ease DefaultEase => Ease.Linear;

    internal int ItemCount => items.Count;

    public Sequence Append(Tween tween) => Add(tween, duration);

    /// <summary>Starts <paramref name="tween"/> together with the item added before it.</summary>
    public Sequence Join(Tween tween) => Add(tween, lastStart);

    public Sequence Insert(float atTime, Tween tween) => Add(tween, MathF.Max(0f, atTime));

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastStart = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(callback);
        atTime = MathF.Max(0f, atTime);
        items.Add(new SequenceItem(null, callback, atTime, atTime));
        duration = MathF.Max(duration, atTime);
        return this;
    }

    private Sequence Add(Tween tween, float at)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.killed || tween.parent is not null || tween == this)
        {
            throw new InvalidOperationException("A tween can join one sequence once, while it is alive.");
        }

        if (tween.loops < 0)
        {
            throw new InvalidOperationException("An endless tween cannot be part of a sequence: give it a loop count.");
        }

        if (tween.started)
        {
            throw new InvalidOperationException("A tween that has already played cannot join a sequence.");
        }

        tween.parent = this;
        tween.isPlaying = false;
        var end = at + tween.FullDuration;
        items.Add(new SequenceItem(tween, null, at, end));
        lastStart = at;
        duration = MathF.Max(duration, end);
        return this;
    }

    private void CheckOpen()
    {
        if (started)
        {
            throw new InvalidOperationException("This sequence has started; build it before it plays.");
        }
    }

    protected override void Startup()
    {
    }

    protected override void Render(float eased, float progress)
    {
        var time = Math.Clamp(eased * duration, 0f, duration);
        if (time < lastTime && loopType == LoopType.Restart)
        {
            // A new loop (or a rewind): everything back to its start, newest first, then play forward.
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var child = items[i].Tween;
                if (child is not null && child.started)
                {
                    child.Goto(0f);
                }
            }

            lastTime = -1f;
        }

        if (time >= lastTime)
        {
            for (var i = 0; i < items.Count; i++)
            {
                Visit(items[i], time, true);
            }
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                Visit(items[i], time, false);
            }
        }

        lastTime = time;
    }

    private void Visit(in SequenceItem item, float time, bool forward)
    {
        if (killed)
        {
            return;
        }

        if (item.Tween is null)
        {
            // Callbacks fire when the timeline passes them going forward.
            if (forward && item.Start <= time && (item.Start > lastTime || (lastTime < 0f && item.Start <= 0f)))
            {
                item.Callback!.Invoke();
            }

            return;
        }

        var child = item.Tween;
        if (child.killed || child.version != item.Version)
        {
            return;
        }

        // Untouched ground on both sides: nothing to do (and a child not yet reached must not capture its start).
        if (time < item.Start && (lastTime < item.Start || !child.started))
        {
            return;
        }

        if (time > item.End && lastTime > item.End && child.completed)
        {
            return;
        }

        // Past its end, a child is sent a hair beyond it so that rounding never leaves it one tick short of done.
        child.Goto(time >= item.End ? item.End - item.Start + 1e-4f : MathF.Max(0f, time - item.Start));
    }

    internal override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++)
        {
            // A child recycled since it joined now belongs to another owner: leave it alone.
            if (items[i].Tween is { } child && child.version == items[i].Version)
            {
                child.MarkKilled();
            }
        }
    }

    protected override void ResetState()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (child is not null && child.version == items[i].Version)
            {
                engine?.Recycle(child);
            }
        }

        items.Clear();
        lastStart = 0f;
        lastTime = -1f;
    }
}
