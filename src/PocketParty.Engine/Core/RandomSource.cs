using System.Numerics;

namespace PocketParty.Engine.Core;

/// <summary>A seeded random source; the same seed gives the same game.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [min, max); max itself never comes out. Gives min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)random.NextDouble());

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    public bool Chance(float probability) => random.NextDouble() < probability;

    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        var a = Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);
}
