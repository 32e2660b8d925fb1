using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>A 3x3 matrix by rows, for inertia tensors and joint effective masses.</summary>
internal struct Mat3
{
    public Vector3 R0;
    public Vector3 R1;
    public Vector3 R2;

    public Mat3(Vector3 r0, Vector3 r1, Vector3 r2)
    {
        R0 = r0;
        R1 = r1;
        R2 = r2;
    }

    public static Mat3 Zero => default;

    public static Mat3 Diagonal(Vector3 d) => new(new Vector3(d.X, 0, 0), new Vector3(0, d.Y, 0), new Vector3(0, 0, d.Z));

    public readonly Vector3 Mul(Vector3 v) => new(Vector3.Dot(R0, v), Vector3.Dot(R1, v), Vector3.Dot(R2, v));

    public static Mat3 operator +(in Mat3 a, in Mat3 b) => new(a.R0 + b.R0, a.R1 + b.R1, a.R2 + b.R2);

    public static Mat3 operator -(in Mat3 a, in Mat3 b) => new(a.R0 - b.R0, a.R1 - b.R1, a.R2 - b.R2);

    public readonly Mat3 Mul(in Mat3 b)
    {
        var c0 = new Vector3(b.R0.X, b.R1.X, b.R2.X);
        var c1 = new Vector3(b.R0.Y, b.R1.Y, b.R2.Y);
        var c2 = new Vector3(b.R0.Z, b.R1.Z, b.R2.Z);
        return new Mat3(
            new Vector3(Vector3.Dot(R0, c0), Vector3.Dot(R0, c1), Vector3.Dot(R0, c2)),
            new Vector3(Vector3.Dot(R1, c0), Vector3.Dot(R1, c1), Vector3.Dot(R1, c2)),
            new Vector3(Vector3.Dot(R2, c0), Vector3.Dot(R2, c1), Vector3.Dot(R2, c2)));
    }

    public readonly Mat3 Transposed() => new(
        new Vector3(R0.X, R1.X, R2.X),
        new Vector3(R0.Y, R1.Y, R2.Y),
        new Vector3(R0.Z, R1.Z, R2.Z));

    /// <summary>The cross-product matrix: Skew(a).Mul(b) == a x b.</summary>
    public static Mat3 Skew(Vector3 a) => new(new Vector3(0, -a.Z, a.Y), new Vector3(a.Z, 0, -a.X), new Vector3(-a.Y, a.X, 0));

    public static Mat3 FromRotation(Quaternion q)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        var y = Vector3.Transform(Vector3.UnitY, q);
        var z = Vector3.Transform(Vector3.UnitZ, q);

        // Columns are the rotated axes.
        return new Mat3(new Vector3(x.X, y.X, z.X), new Vector3(x.Y, y.Y, z.Y), new Vector3(x.Z, y.Z, z.Z));
    }

    /// <summary>The inverse, or zero when the matrix is (nearly) singular, so a locked body simply takes no impulse.</summary>
    public readonly Mat3 Inverse()
    {
        var c0 = Vector3.Cross(R1, R2);
        var det = Vector3.Dot(R0, c0);
        if (MathF.Abs(det) < 1e-12f)
        {
            return Zero;
        }

        var c1 = Vector3.Cross(R2, R0);
        var c2 = Vector3.Cross(R0, R1);
        var inv = 1f / det;

        // The inverse's columns are the cofactor rows: transpose of [c0; c1; c2].
        return new Mat3(c0 * inv, c1 * inv, c2 * inv).Transposed();
    }
}
