namespace PocketParty.Game.Core.Audio.Synthesis;

/// <summary>A tiny seeded white-noise source, so every build of a sound is the same and threads share nothing.</summary>
public struct Noise
{
    private uint state;

    public Noise(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next sample in [-1, 1).</summary>
    public float Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x * (1f / 2147483648f)) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    /// <summary>An integer in [0, count).</summary>
    public int Pick(int count) => Math.Min(count - 1, (int)(Unit() * count));
}
