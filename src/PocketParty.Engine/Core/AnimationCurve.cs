namespace PocketParty.Engine.Core;

/// <summary>
/// A designer-made value-over-time curve: keys joined by cubic Hermite segments, held flat before the first key
/// and after the last. Stored in templates and tables as its key list.
/// </summary>
public sealed class AnimationCurve
{
    public Keyframe[] keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = keys;
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public int Length => keys.Length;

    /// <summary>A straight line between two points.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        var slope = MathF.Abs(span) < Mathx.Epsilon ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>A smooth start and stop between two points (flat tangents).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public float FirstTime => keys.Length == 0 ? 0f : keys[0].time;

    public float LastTime => keys.Length == 0 ? 0f : keys[^1].time;

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0)
        {
            return 0f;
        }

        if (k.Length == 1 || time <= k[0].time)
        {
            return k[0].value;
        }

        if (time >= k[^1].time)
        {
            return k[^1].value;
        }

        // Binary search for the segment: designer curves are short, but scale curves run every frame.
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = k[lo];
        var b = k[hi];
        var dt = b.time - a.time;
        if (dt < Mathx.Epsilon)
        {
            return b.value;
        }

        var t = (time - a.time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * a.value) + (h10 * dt * a.outTangent) + (h01 * b.value) + (h11 * dt * b.inTangent);
    }

    /// <summary>Evaluates the curve over its own key span, with <paramref name="progress"/> 0..1 mapped onto it.</summary>
    public float EvaluateNormalized(float progress)
    {
        if (keys.Length == 0)
        {
            return progress;
        }

        return Evaluate(FirstTime + ((LastTime - FirstTime) * progress));
    }
}
