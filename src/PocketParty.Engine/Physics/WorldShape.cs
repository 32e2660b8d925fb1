/*
 * Holds any of three collider shapes in one flat struct, where Kind decides which fields carry
 * meaning. The factories fill it: spheres and capsules rely on P0, P1 and Radius, boxes on the
 * axes and HalfExtents, with Radius left at zero. ComputeBounds and InnerRadius then branch on
 * Kind to read the matching set.
 */
using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>A collider's shape placed in the world: a sphere, a capsule (segment plus radius) or an oriented box.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    /// <summary>
    /// Segment ends; a sphere has both at its centre, so one bounds formula serves spheres and
    /// capsules.
    /// </summary>
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Rotation = Quaternion.Identity,
        P0 = center,
        P1 = center,
        Radius = radius,
    };

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (p0 + p1) * 0.5f,
        Rotation = Quaternion.Identity,
        P0 = p0,
        P1 = p1,
        Radius = radius,
    };

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // Keeps the three axes at unit length; otherwise the bounds would scale with the
        // quaternion's length.
        rotation = Quaternion.Normalize(rotation);
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
            P0 = center,
            P1 = center,
        };
    }

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : (i == 1 ? AxisY : AxisZ);

    public readonly float Half(int i) => i == 0 ? HalfExtents.X : (i == 1 ? HalfExtents.Y : HalfExtents.Z);

    public readonly Aabb ComputeBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Sums how far each half extent reaches along each world axis. Half extents (2, 1, 1)
            // turned 90° about Z give (1, 2, 1).
            var e = new Vector3(
                (MathF.Abs(AxisX.X) * HalfExtents.X) + (MathF.Abs(AxisY.X) * HalfExtents.Y) + (MathF.Abs(AxisZ.X) * HalfExtents.Z),
                (MathF.Abs(AxisX.Y) * HalfExtents.X) + (MathF.Abs(AxisY.Y) * HalfExtents.Y) + (MathF.Abs(AxisZ.Y) * HalfExtents.Z),
                (MathF.Abs(AxisX.Z) * HalfExtents.X) + (MathF.Abs(AxisY.Z) * HalfExtents.Y) + (MathF.Abs(AxisZ.Z) * HalfExtents.Z));
            return Aabb.FromCenterExtents(Center, e);
        }

        var r = new Vector3(Radius);
        return new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
    }

    /// <summary>The radius of the largest sphere that fits inside, for sweeping fast bodies.</summary>
    public readonly float InnerRadius => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    /// <summary>A copy moved by <paramref name="delta"/>.</summary>
    public readonly WorldShape Translated(Vector3 delta)
    {
        var s = this;
        // Centre and both ends must move together, as sphere and capsule bounds read P0 and P1
        // while box bounds read Center.
        s.Center += delta;
        s.P0 += delta;
        s.P1 += delta;
        return s;
    }
}
