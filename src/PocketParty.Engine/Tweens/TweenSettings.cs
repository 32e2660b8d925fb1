using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>Chained settings for any tween; each returns the tween as its own kind, so chains keep going.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        t.easeCurve = null;
        return t;
    }

    /// <summary>Eases by a designer curve whose keys span progress 0..1 (any span is mapped onto it).</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween
    {
        t.easeCurve = curve;
        return t;
    }

    /// <summary>Loop count (-1 for ever) and what happens at each loop's end.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t.parent is not null && loops < 0)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        }

        t.loops = loops == 0 ? 1 : loops;
        t.loopType = loopType;
        return t;
    }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        t.delay = MathF.Max(0f, seconds);
        return t;
    }

    /// <summary>Runs on real time, untouched by the time scale (pause screens and popups).</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tween
    {
        t.unscaled = unscaled;
        return t;
    }

    /// <summary>When off, a finished tween stays alive (paused at its end) so that it can be restarted.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill) where T : Tween
    {
        t.autoKill = autoKill;
        return t;
    }

    public static T SetSpeed<T>(this T t, float timeScale) where T : Tween
    {
        t.timeScale = MathF.Max(0f, timeScale);
        return t;
    }

    /// <summary>The object the tween answers to for kill and pause by target; a component or object also ends the tween when destroyed.</summary>
    public static T SetTarget<T>(this T t, object target) where T : Tween
    {
        t.SetTargetAndLife(target);
        return t;
    }

    /// <summary>Ends the tween (without callbacks) when <paramref name="owner"/> is destroyed.</summary>
    public static T SetLink<T>(this T t, GameObject owner) where T : Tween
    {
        t.life = owner;
        return t;
    }

    public static T SetId<T>(this T t, string id) where T : Tween
    {
        t.id = id;
        return t;
    }

    public static T OnStart<T>(this T t, Action? action) where T : Tween
    {
        t.onStart = action;
        return t;
    }

    public static T OnUpdate<T>(this T t, Action? action) where T : Tween
    {
        t.onUpdate = action;
        return t;
    }

    public static T OnStepComplete<T>(this T t, Action? action) where T : Tween
    {
        t.onStepComplete = action;
        return t;
    }

    public static T OnComplete<T>(this T t, Action? action) where T : Tween
    {
        t.onComplete = action;
        return t;
    }

    public static T OnKill<T>(this T t, Action? action) where T : Tween
    {
        t.onKill = action;
        return t;
    }

    public static T OnPause<T>(this T t, Action? action) where T : Tween
    {
        t.onPause = action;
        return t;
    }

    public static T OnPlay<T>(this T t, Action? action) where T : Tween
    {
        t.onPlay = action;
        return t;
    }

    /// <summary>The end value is added to the start value instead of replacing it.</summary>
    public static ValueTweener SetRelative(this ValueTweener t, bool relative = true)
    {
        t.UseRelative(relative);
        return t;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value read when the tween begins.</summary>
    public static ValueTweener From(this ValueTweener t, System.Numerics.Vector3 start)
    {
        t.SetStart(new System.Numerics.Vector4(start, 0f));
        return t;
    }

    public static ValueTweener From(this ValueTweener t, float start)
    {
        t.SetStart(new System.Numerics.Vector4(start, 0f, 0f, 0f));
        return t;
    }

    /// <summary>Turns the mover to face a point <paramref name="fraction"/> of the path ahead.</summary>
    public static PathTweener SetLookAhead(this PathTweener t, float fraction, System.Numerics.Vector3? up = null)
    {
        t.UseLookAhead(fraction, up ?? System.Numerics.Vector3.UnitY);
        return t;
    }

    /// <summary>Called at each landing with its number from 1.</summary>
    public static JumpTweener OnLand(this JumpTweener t, Action<int>? action)
    {
        t.onLand = action;
        return t;
    }
}
