/*
 * Stores a box as its two corners and derives everything else from them; operations return new
 * boxes, and nothing checks that Min stays below Max.
 */
using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>An axis-aligned box by its corners: the broadphase and query form of a collider's bounds.</summary>
internal readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>
    /// Boxes overlap only if their ranges meet on all three axes; touching faces count.
    /// </summary>
    public bool Intersects(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    public Aabb Encapsulate(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Extents are half sizes: center 0 with extents 1 gives a box 2 wide.
    /// </summary>
    public static Aabb FromCenterExtents(Vector3 center, Vector3 extents) => new(center - extents, center + extents);
}
