/*
 * Keeps unit rotations in the base class's time-sorted lists and samples them by clamping outside
 * the keyed range and slerping inside it.
 */
using System.Numerics;

namespace PocketParty.Engine.Animation;

/// <summary>Keyed rotations over time, sampled along the shortest arc between keys.</summary>
public sealed class QuaternionCurve : KeyedCurve<Quaternion>
{
    public QuaternionCurve(CurveInterpolation interpolation = CurveInterpolation.Smooth)
        : base(interpolation)
    {
    }

    /// <summary>Adds a key (normalized); a key at the same time is replaced.</summary>
    public QuaternionCurve AddKey(float time, Quaternion value)
    {
        // Slerp expects unit quaternions, so normalizing here spares Evaluate from doing it.
        InsertKey(time, Quaternion.Normalize(value));
        return this;
    }

    public Quaternion Evaluate(float time)
    {
        var n = times.Count;
        if (n == 0)
        {
            return Quaternion.Identity;
        }

        // A lone key must return here, since FindSegment would give -1 for it.
        if (n == 1 || time <= times[0])
        {
            return values[0];
        }

        if (time >= times[n - 1])
        {
            return values[n - 1];
        }

        var k = FindSegment(time);
        var h = times[k + 1] - times[k];
        var u = h > 0f ? (time - times[k]) / h : 1f;
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return values[k];
            case CurveInterpolation.Smooth:
                // Smoothstep has zero slope at both keys: u = 0.25 becomes 0.156, while 0.5 stays
                // 0.5. Linear skips the switch with u unchanged.
                u = u * u * (3f - (2f * u));
                break;
        }

        return Quaternion.Slerp(values[k], values[k + 1], u);
    }
}
