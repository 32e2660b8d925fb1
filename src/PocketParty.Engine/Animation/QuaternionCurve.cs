using System.Numerics;

namespace PocketParty.Engine.Animation;

/// <summary>Keyed rotations over time, sampled along the shortest arc between keys.</summary>
public sealed class QuaternionCurve
{
    private readonly List<float> times = [];
    private readonly List<Quaternion> values = [];

    public QuaternionCurve(CurveInterpolation interpolation = CurveInterpolation.Smooth)
    {
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; set; }

    public int KeyCount => times.Count;

    public float KeyTime(int index) => times[index];

    /// <summary>Adds a key; a key at the same time is replaced.</summary>
    public QuaternionCurve AddKey(float time, Quaternion value)
    {
        if (!float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), "A key needs a finite time.");
        }

        value = Quaternion.Normalize(value);
        var i = times.BinarySearch(time);
        if (i >= 0)
        {
            values[i] = value;
            return this;
        }

        i = ~i;
        times.Insert(i, time);
        values.Insert(i, value);
        return this;
    }

    public Quaternion Evaluate(float time)
    {
        var n = times.Count;
        if (n == 0)
        {
            return Quaternion.Identity;
        }

        if (n == 1 || time <= times[0])
        {
            return values[0];
        }

        if (time >= times[n - 1])
        {
            return values[n - 1];
        }

        var k = 0;
        while (k < n - 2 && time >= times[k + 1])
        {
            k++;
        }

        var h = times[k + 1] - times[k];
        var u = h > 0f ? (time - times[k]) / h : 1f;
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return values[k];
            case CurveInterpolation.Smooth:
                u = u * u * (3f - (2f * u));
                break;
        }

        return Quaternion.Slerp(values[k], values[k + 1], u);
    }
}
