using System.Numerics;

namespace PocketParty.Engine.Animation;

/// <summary>
/// Keyed Vector3 values over time (a position, a scale or Euler angles in degrees). Keys stay sorted by time;
/// sampling before the first or after the last key holds the end value.
/// </summary>
public sealed class Vector3Curve : KeyedCurve<Vector3>
{
    public Vector3Curve(CurveInterpolation interpolation = CurveInterpolation.Smooth)
        : base(interpolation)
    {
    }

    /// <summary>Adds a key; a key at the same time is replaced.</summary>
    public Vector3Curve AddKey(float time, Vector3 value)
    {
        InsertKey(time, value);
        return this;
    }

    /// <summary>The value at <paramref name="time"/>, holding the end values outside the keys.</summary>
    public Vector3 Evaluate(float time) => Evaluate(time, 0f);

    /// <summary>
    /// The value at <paramref name="time"/>. With a <paramref name="loopLength"/> above 0 and keys at both 0 and that
    /// length, the smooth tangents at the ends look across the seam, so a cyclic clip has no hitch where it wraps.
    /// </summary>
    public Vector3 Evaluate(float time, float loopLength)
    {
        var n = times.Count;
        if (n == 0)
        {
            return Vector3.Zero;
        }

        if (n == 1 || time <= times[0])
        {
            return values[0];
        }

        if (time >= times[n - 1])
        {
            return values[n - 1];
        }

        var k = FindSegment(time);
        var t0 = times[k];
        var t1 = times[k + 1];
        var p0 = values[k];
        var p1 = values[k + 1];
        var h = t1 - t0;
        var u = h > 0f ? (time - t0) / h : 1f;
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return p0;
            case CurveInterpolation.Linear:
                return Vector3.Lerp(p0, p1, u);
        }

        var cyclic = loopLength > 0f && MathF.Abs(times[0]) < 1e-4f && MathF.Abs(times[n - 1] - loopLength) < 1e-4f && n > 2;
        var m0 = Tangent(k, cyclic, loopLength);
        var m1 = Tangent(k + 1, cyclic, loopLength);
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = (2f * u3) - (3f * u2) + 1f;
        var h10 = u3 - (2f * u2) + u;
        var h01 = (-2f * u3) + (3f * u2);
        var h11 = u3 - u2;
        return (h00 * p0) + (h10 * h * m0) + (h01 * p1) + (h11 * h * m1);
    }

    private Vector3 Tangent(int k, bool cyclic, float loopLength)
    {
        var n = times.Count;
        float tPrev, tNext;
        Vector3 pPrev, pNext;
        if (k > 0)
        {
            tPrev = times[k - 1];
            pPrev = values[k - 1];
        }
        else if (cyclic)
        {
            tPrev = times[n - 2] - loopLength;
            pPrev = values[n - 2];
        }
        else
        {
            // The ends of a one-shot clip ease in and out.
            return Vector3.Zero;
        }

        if (k < n - 1)
        {
            tNext = times[k + 1];
            pNext = values[k + 1];
        }
        else if (cyclic)
        {
            tNext = times[1] + loopLength;
            pNext = values[1];
        }
        else
        {
            return Vector3.Zero;
        }

        var p = values[k];
        var dt = tNext - tPrev;
        if (dt <= 0f)
        {
            return Vector3.Zero;
        }

        var m = (pNext - pPrev) / dt;

        // A key that is a peak or a valley of its neighbours gets a flat tangent per component: pose keys read
        // as the extremes the animator meant, never overshot.
        return new Vector3(
            Flatten(m.X, p.X - pPrev.X, pNext.X - p.X),
            Flatten(m.Y, p.Y - pPrev.Y, pNext.Y - p.Y),
            Flatten(m.Z, p.Z - pPrev.Z, pNext.Z - p.Z));
    }

    private static float Flatten(float m, float before, float after) => before * after <= 0f ? 0f : m;
}
