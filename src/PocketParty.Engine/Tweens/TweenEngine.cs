using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// Runs every tween of one game: scaled tweens first, then the ones on unscaled time (popups, pause screens).
/// Tween objects are pooled per kind and reused once killed, so a running game makes no garbage per frame.
/// </summary>
public sealed class TweenEngine : IFrameSystem
{
    private readonly EngineContext context;
    private readonly List<Tween> active = new(256);
    private readonly Dictionary<Type, Stack<Tween>> pools = [];

    private TweenEngine(EngineContext context)
    {
        this.context = context;
    }

    public FrameStage Stage => FrameStage.Tweens;

    /// <summary>Tweens started and not yet cleared away (killed ones leave at the end of the tween stage).</summary>
    public int ActiveCount => active.Count;

    /// <summary>The engine of a game, made and registered on first use.</summary>
    public static TweenEngine Of(EngineContext context)
    {
        var engine = context.Services.Get<TweenEngine>();
        if (engine is null)
        {
            engine = new TweenEngine(context);
            context.Services.Set(engine);
            context.AddSystem(engine);
        }

        return engine;
    }

    public static TweenEngine Current => Of(EngineContext.Current);

    /// <summary>A fresh tween of kind <typeparamref name="T"/> from the pool, playing, with default settings.</summary>
    public T Rent<T>() where T : Tween, new()
    {
        T tween;
        if (pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0)
        {
            tween = (T)pool.Pop();
        }
        else
        {
            tween = new T();
        }

        tween.ResetForUse(this);
        tween.inPool = false;

        // A child given back with its sequence can still sit in the list from the frame it was made; it must not
        // be listed (and so stepped) twice.
        if (!tween.inActiveList)
        {
            tween.inActiveList = true;
            active.Add(tween);
        }

        return tween;
    }

    public void Run(float deltaTime)
    {
        var time = context.Time;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;

        // Tweens made by callbacks during this pass wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.unscaled && t.parent is null)
            {
                Step(t, scaled);
            }
        }

        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.unscaled && t.parent is null)
            {
                Step(t, unscaled);
            }
        }

        Compact();
    }

    /// <summary>
    /// One tween's frame. A callback that throws is logged and ends its own tween only, so one faulty handler can
    /// neither stop the other tweens of the frame nor leave its tween stuck at its end.
    /// </summary>
    private static void Step(Tween t, float deltaTime)
    {
        try
        {
            t.Advance(deltaTime);
        }
        catch (Exception ex)
        {
            Diagnostics.Log.Exception(ex, $"tween of {t.target?.ToString() ?? t.GetType().Name}");
            try
            {
                t.MarkKilled();
            }
            catch (Exception killEx)
            {
                Diagnostics.Log.Exception(killEx, "tween kill callback");
            }
        }
    }

    /// <summary>Kills the tweens of <paramref name="target"/> (or of any component of that game object).</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (IsRootOf(t, target))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public int Pause(object target)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (IsRootOf(t, target) && t.isPlaying)
            {
                t.Pause();
                n++;
            }
        }

        return n;
    }

    public int Play(object target)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (IsRootOf(t, target) && !t.isPlaying)
            {
                t.Play();
                n++;
            }
        }

        return n;
    }

    /// <summary>Tweens with this id (see <c>SetId</c>) are killed.</summary>
    public int KillById(string id, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.killed && t.parent is null && t.id == id)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.killed && t.parent is null)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    /// <summary>How many live tweens animate <paramref name="target"/>.</summary>
    public int CountOf(object target)
    {
        var n = 0;
        for (var i = 0; i < active.Count; i++)
        {
            if (IsRootOf(active[i], target))
            {
                n++;
            }
        }

        return n;
    }

    internal void Recycle(Tween tween)
    {
        // A sequence gives its children back when it goes; a child that was still listed as new then comes by a
        // second time. Pushing it twice would hand one object to two tweens.
        if (tween.inPool)
        {
            return;
        }

        tween.inPool = true;
        tween.ResetForPool();
        if (!pools.TryGetValue(tween.GetType(), out var pool))
        {
            pool = new Stack<Tween>();
            pools[tween.GetType()] = pool;
        }

        pool.Push(tween);
    }

    private static bool IsRootOf(Tween t, object target)
    {
        if (t.killed || t.parent is not null || t.target is null)
        {
            return false;
        }

        if (ReferenceEquals(t.target, target))
        {
            return true;
        }

        return target is GameObject go && t.target is Component c && c.IsAliveObject() && ReferenceEquals(c.GameObject, go);
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < active.Count; r++)
        {
            var t = active[r];
            if (t.killed || t.parent is not null)
            {
                t.inActiveList = false;

                // Children of a sequence go back to the pool with their sequence.
                if (t.killed && t.parent is null)
                {
                    Recycle(t);
                }

                continue;
            }

            active[w++] = t;
        }

        if (w < active.Count)
        {
            active.RemoveRange(w, active.Count - w);
        }
    }
}
