using System.Numerics;

namespace PocketParty.Engine.Core;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Center { get; set; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents { get; set; }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    public void Encapsulate(Vector3 point)
    {
        var min = Vector3.Min(Min, point);
        var max = Vector3.Max(Max, point);
        Center = (min + max) * 0.5f;
        Extents = (max - min) * 0.5f;
    }

    /// <summary>The box around this box after a transform (its eight corners moved and boxed again).</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        // Arvo's method: each axis of the matrix spreads the extents by its absolute value.
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        var x = (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z);
        var y = (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z);
        var z = (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z);
        return new Bounds { Center = c, Extents = new Vector3(x, y, z) };
    }

    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;

    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override readonly string ToString() => $"Bounds(center {Center}, size {Size})";
}
