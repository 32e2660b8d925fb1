/*
 * Static entry points that create tweens not tied to a transform, and that kill, pause, resume or
 * count tweens by target or id. The `To` overloads rent a tweener, bind a getter and setter to it
 * and pass it through `Timed`, which the extension classes use as well. All of them work on
 * `TweenEngine.Current`, so an engine must be running when they are called.
 */
using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>Starting tweens and controlling them by target, on the running game's engine.</summary>
public abstract partial class Tween
{
    /// <summary>An empty sequence, playing; fill it with Append/Join/Insert before the next frame.</summary>
    public static Sequence Sequence() => TweenEngine.Current.Rent<Sequence>();

    /// <summary>
    /// The start value is not an argument: it comes from `getter`, and start values are captured
    /// once, when the tween first plays past its delay.
    /// </summary>
    public static ValueTweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Timed(TweenEngine.Current.Rent<ValueTweener>().ForFloat(getter, setter, end), duration);

    /// <summary>A float from <paramref name="start"/> to <paramref name="end"/> handed to <paramref name="setter"/>.</summary>
    public static ValueTweener To(Action<float> setter, float start, float end, float duration) =>
        Timed(TweenEngine.Current.Rent<ValueTweener>().ForFloat(null, setter, end), duration).From(start);

    public static ValueTweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Timed(TweenEngine.Current.Rent<ValueTweener>().ForVector2(getter, setter, end), duration);

    public static ValueTweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Timed(TweenEngine.Current.Rent<ValueTweener>().ForVector3(getter, setter, end), duration);

    public static ValueTweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Timed(TweenEngine.Current.Rent<ValueTweener>().ForColorValue(getter, setter, end), duration);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds, on real time by default.</summary>
    public static IntervalTween DelayedCall(float delay, Action callback, bool unscaled = true)
    {
        // The wait is stored as the tween's duration, not its `delay`, so `Delay` reads 0 and
        // `Duration` reads the wait.
        var t = Timed(TweenEngine.Current.Rent<IntervalTween>(), delay);
        // Runs when the wait finishes, so killing the tween earlier without `complete` drops the
        // call. A wait of zero or less fires on the tween's first step.
        t.onComplete = callback;
        t.unscaled = unscaled;
        return t;
    }

    public static int Kill(object target, bool complete = false) => TweenEngine.Current.Kill(target, complete);

    public static int Pause(object target) => TweenEngine.Current.Pause(target);

    public static int Play(object target) => TweenEngine.Current.Play(target);

    public static int KillAll(bool complete = false) => TweenEngine.Current.KillAll(complete);

    public static int KillById(string id, bool complete = false) => TweenEngine.Current.KillById(id, complete);

    public static bool IsTweening(object target) => TweenEngine.Current.CountOf(target) > 0;

    /// <summary>
    /// Generic so that callers get their concrete tweener type back and can go on chaining its own
    /// settings.
    /// </summary>
    internal static T Timed<T>(T tween, float duration) where T : Tween
    {
        // A negative length becomes 0. `Goto` treats 0 as a case of its own, showing the end value
        // at once instead of dividing by the duration.
        tween.duration = MathF.Max(0f, duration);
        return tween;
    }
}
