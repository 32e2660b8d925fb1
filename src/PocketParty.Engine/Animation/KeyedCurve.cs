namespace PocketParty.Engine.Animation;

/// <summary>
/// The key storage the animation curves share: keys sorted by time, one value per time, and the segment lookup
/// used when sampling. The curves add how they blend between two keys.
/// </summary>
public abstract class KeyedCurve<T> where T : struct
{
    protected readonly List<float> times = [];
    protected readonly List<T> values = [];

    protected KeyedCurve(CurveInterpolation interpolation)
    {
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; set; }

    public int KeyCount => times.Count;

    public float KeyTime(int index) => times[index];

    public T KeyValue(int index) => values[index];

    /// <summary>Inserts a key in time order; a key at the same time is replaced.</summary>
    protected void InsertKey(float time, T value)
    {
        if (!float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), "A key needs a finite time.");
        }

        var i = times.BinarySearch(time);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }

        i = ~i;
        times.Insert(i, time);
        values.Insert(i, value);
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/>.</summary>
    protected int FindSegment(float time)
    {
        // Clips hold a handful of keys: a linear scan beats a binary search here.
        var n = times.Count;
        for (var i = 0; i < n - 1; i++)
        {
            if (time < times[i + 1])
            {
                return i;
            }
        }

        return n - 2;
    }
}
