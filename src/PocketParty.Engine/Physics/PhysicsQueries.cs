/*
 * Answers rays, sweeps and overlap questions by walking the collider list from start to end. A
 * candidate first passes a layer and trigger filter, then a cheap bounds test, and last the exact
 * test in ShapeCasts or Narrowphase. The casts keep the nearest distance found so far and hand it
 * to the later tests as their limit, so a close hit makes the rest of the walk cheaper. SweepSolid
 * differs from the others: it serves the physics step, so it follows the world's collision rules
 * instead of a caller's mask.
 */
using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Rays, casts and overlaps against the world's colliders. Every query tests each collider's bounds before its
/// shape, reads shapes as the transforms are now (moves since the last step included) and allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// PhysicsWorld passes in its own list, so colliders added or removed there show up in the next
    /// query. Removal there moves the last entry into the gap, so the order of overlap results can
    /// change.
    /// </summary>
    private readonly List<Collider> colliders;

    public PhysicsQueries(List<Collider> colliders)
    {
        this.colliders = colliders;
    }

    public bool HitTriggers { get; set; } = true;

    private bool Accepts(Collider c, int layerMask, QueryTriggerInteraction q)
    {
        // The mask holds one bit per layer: layer 3 is tested with 1 << 3, so a mask of 8 lets
        // through layer 3 alone and -1 lets through them all.
        if ((layerMask & (1 << c.Layer)) == 0)
        {
            return false;
        }

        if (!c.IsTrigger)
        {
            return true;
        }

        // Reached for triggers only. An explicit Collide wins over the global switch, and
        // HitTriggers decides only for UseGlobal.
        return q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && HitTriggers);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hit = default;
        // A direction too short to normalise gives no hit instead of an exception. NaN needs its
        // own test because comparing it with zero is false; an infinite distance is allowed.
        if (!Normalize(direction, out var dir) || maxDistance < 0f || float.IsNaN(maxDistance))
        {
            return false;
        }

        var best = maxDistance;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, q) || !RayHitsBounds(origin, dir, c.WorldBounds, best))
            {
                continue;
            }

            // The !found part lets a first hit at exactly maxDistance count, which t < best would
            // refuse. After that a hit must be strictly nearer, so on a tie the earlier collider
            // in the list stays.
            if (ShapeCasts.Ray(c.Shape, origin, dir, best, out var t, out var n) && (!found || t < best))
            {
                best = t;
                found = true;
                hit = new RaycastHit(origin + (dir * t), n, t, c);
            }
        }

        return found;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hit = default;
        if (!Normalize(direction, out var dir) || radius < 0f || maxDistance < 0f)
        {
            return false;
        }

        var best = maxDistance;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Growing the bounds by the radius lets the ball's centre be tested as a plain ray.
            // Near the corners this lets through some misses, which the shape test then rejects.
            if (!Accepts(c, layerMask, q) || !RayHitsBounds(origin, dir, c.WorldBounds.Expanded(radius), best))
            {
                continue;
            }

            if (ShapeCasts.Sphere(c.Shape, origin, radius, dir, best, out var t, out var p, out var n) && (!found || t < best))
            {
                best = t;
                found = true;
                hit = new RaycastHit(p, n, t, c);
            }
        }

        return found;
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hit = default;
        if (!Normalize(direction, out var dir) || maxDistance < 0f)
        {
            return false;
        }

        var box = WorldShape.Box(center, orientation, halfExtents);
        // The box keeps its orientation during the cast, so the extents of its axis-aligned bounds
        // are worked out once and added to each collider's bounds below.
        var reach = box.ComputeBounds().Extents;
        var best = maxDistance;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var b = c.WorldBounds;
            if (!Accepts(c, layerMask, q) || !RayHitsBounds(center, dir, new Aabb(b.Min - reach, b.Max + reach), best))
            {
                continue;
            }

            if (ShapeCasts.Box(c.Shape, box, dir, best, out var t, out var p, out var n) && (!found || t < best))
            {
                best = t;
                found = true;
                hit = new RaycastHit(p, n, t, c);
            }
        }

        return found;
    }

    public bool CheckShape(in WorldShape shape, int layerMask, QueryTriggerInteraction q)
    {
        var bounds = shape.ComputeBounds();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, q) && c.WorldBounds.Intersects(bounds) && Narrowphase.Overlaps(shape, c.Shape))
            {
                // One overlap settles the answer, so the walk ends here instead of gathering them
                // as Overlap does.
                return true;
            }
        }

        return false;
    }

    public int Overlap(in WorldShape shape, List<Collider> results, int layerMask, QueryTriggerInteraction q)
    {
        // Earlier contents are dropped, so the returned count covers this call's finds alone.
        results.Clear();
        var bounds = shape.ComputeBounds();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, q) && c.WorldBounds.Intersects(bounds) && Narrowphase.Overlaps(shape, c.Shape))
            {
                results.Add(c);
            }
        }

        return results.Count;
    }

    public int Overlap(in WorldShape shape, Collider[] results, int layerMask, QueryTriggerInteraction q)
    {
        var n = 0;
        var bounds = shape.ComputeBounds();
        // A full array ends the search, so overlaps beyond its length go unreported. Entries from
        // the returned count onward keep what they held before.
        for (var i = 0; i < colliders.Count && n < results.Length; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, q) && c.WorldBounds.Intersects(bounds) && Narrowphase.Overlaps(shape, c.Shape))
            {
                results[n++] = c;
            }
        }

        return n;
    }

    /// <summary>The first solid collider (not of the body itself, nor ignored) that a ball moving with a fast body meets.</summary>
    public bool SweepSolid(Collider own, Vector3 center, float radius, Vector3 dir, float length, PhysicsWorld world, out float distance, out Collider? other, out Vector3 point, out Vector3 normal)
    {
        distance = length;
        other = null;
        point = default;
        normal = default;
        var body = own.AttachedRigidbody;
        // Covers the whole path of the ball: from x = 0 along +x for 2 with radius 0.5, the box
        // runs from -0.5 to 2.5 on x.
        var swept = new Aabb(Vector3.Min(center, center + (dir * length)), Vector3.Max(center, center + (dir * length))).Expanded(radius);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // The null check matters: without it a collider with no body would compare equal to
            // each static collider and skip them.
            if (c.IsTrigger || c == own || (body is not null && c.AttachedRigidbody == body) || !world.LayersCollide(own.Layer, c.Layer) ||
                !c.WorldBounds.Intersects(swept) || world.GetIgnoreCollision(own, c))
            {
                continue;
            }

            // The distance starts at the full length and the comparison is strict, so a hit
            // exactly at the end of the path does not count. With no hit, distance stays at
            // length.
            if (ShapeCasts.Sphere(c.Shape, center, radius, dir, distance, out var t, out var p, out var n) && t < distance)
            {
                distance = t;
                other = c;
                point = p;
                normal = n;
            }
        }

        return other is not null;
    }

    private static bool Normalize(Vector3 v, out Vector3 dir)
    {
        var len = v.Length();
        if (len < Geometry.Epsilon || !float.IsFinite(len))
        {
            dir = default;
            return false;
        }

        dir = v / len;
        return true;
    }

    /// <summary>Slab test of a ray against an axis-aligned box, within <paramref name="max"/>.</summary>
    private static bool RayHitsBounds(Vector3 o, Vector3 d, in Aabb b, float max)
    {
        // Starting at zero rejects boxes behind the origin, while an origin inside the box still
        // passes.
        var tmin = 0f;
        var tmax = max;
        for (var i = 0; i < 3; i++)
        {
            var oi = i == 0 ? o.X : (i == 1 ? o.Y : o.Z);
            var di = i == 0 ? d.X : (i == 1 ? d.Y : d.Z);
            var lo = i == 0 ? b.Min.X : (i == 1 ? b.Min.Y : b.Min.Z);
            var hi = i == 0 ? b.Max.X : (i == 1 ? b.Max.Y : b.Max.Z);
            // A ray parallel to this pair of planes cannot be divided by its direction; it passes
            // only if it already starts between them.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < lo || oi > hi)
                {
                    return false;
                }

                continue;
            }

            var inv = 1f / di;
            var t1 = (lo - oi) * inv;
            var t2 = (hi - oi) * inv;
            // A negative direction meets the far plane first. From 6 moving by -1 towards a slab
            // from 2 to 4, t1 is 4 and t2 is 2, so they swap.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            // The ray must be inside the three slabs at the same time, so an empty common interval
            // means a miss.
            if (tmin > tmax)
            {
                return false;
            }
        }

        return true;
    }
}
