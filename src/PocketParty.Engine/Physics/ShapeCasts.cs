/*
 * Finds how far a ray, sphere or box can travel before it touches one placed sphere, capsule or
 * box, and gives the surface normal there; the swept forms also give the contact point. Ray,
 * Sphere and Box switch on the target's kind and pass the work to a solver for that pair. Sphere
 * sweeps reduce to rays against a target grown by the moving radius, so RaySphere, RayCapsule and
 * RayBox serve both uses. Two boxes use separating axes, and a box against a capsule advances step
 * by step. The methods keep no state, and their out values mean something only when the call
 * returns true.
 */
using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Rays and swept shapes against one placed shape. Directions are unit vectors. A cast that starts inside (or
/// overlapping) a shape does not report it: the caster is usually standing in or touching its own surroundings.
/// </summary>
internal static class ShapeCasts
{
    /// <summary>
    /// The result is a distance only because dir has length one; the solvers below leave out the
    /// division by its length.
    /// </summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return RaySphere(origin, dir, s.Center, s.Radius, maxDistance, out distance, out normal);
            case ShapeKind.Capsule:
                return RayCapsule(origin, dir, s.P0, s.P1, s.Radius, maxDistance, out distance, out normal);
            default:
                return RayBox(origin, dir, s, Vector3.Zero, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Solves |m + d*t| = r for the nearer root. With d of length one the quadratic is t² + 2bt +
    /// cc = 0. From (-5,0,0) along +X at a unit sphere on the origin: cc = 24, b = -5, disc = 1, so
    /// t = 5 - 1 = 4 and the normal is (-1,0,0).
    /// </summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var m = o - c;
        var cc = m.LengthSquared() - (r * r);
        // Zero counts too, so an origin exactly on the surface is a miss.
        if (cc <= 0f)
        {
            return false;
        }

        var b = Vector3.Dot(m, d);
        // The origin is outside by now, so a ray heading away from the centre cannot meet the
        // sphere.
        if (b > 0f)
        {
            return false;
        }

        var disc = (b * b) - cc;
        if (disc < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(disc);
        // With cc > 0 and b <= 0 the root can only fall below zero by rounding, so it is clamped
        // and not rejected.
        if (t < 0f)
        {
            t = 0f;
        }

        if (t > max)
        {
            return false;
        }

        normal = Vector3.Normalize(o + (d * t) - c);
        return true;
    }

    /// <summary>
    /// Takes the earliest of three hits: the sphere at either end and the cylinder side between
    /// them. On a miss t may still be float.MaxValue.
    /// </summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, float r, float max, out float t, out Vector3 normal)
    {
        t = float.MaxValue;
        normal = default;
        // The whole capsule is tested up front, because an origin inside the cylinder part can be
        // outside both end spheres, which would then report a hit from within.
        var seg = Geometry.ClosestPointOnSegment(o, p0, p1, out _);
        if (Vector3.DistanceSquared(o, seg) <= r * r)
        {
            return false;
        }

        var found = false;
        if (RaySphere(o, d, p0, r, max, out var t0, out var n0) && t0 < t)
        {
            t = t0;
            normal = n0;
            found = true;
        }

        if (RaySphere(o, d, p1, r, max, out var t1, out var n1) && t1 < t)
        {
            t = t1;
            normal = n1;
            found = true;
        }

        var axis = p1 - p0;
        var len = axis.Length();
        // A segment of almost no length has no usable axis; the end spheres already cover that
        // shape.
        if (len > Geometry.Epsilon)
        {
            axis /= len;
            var m = o - p0;
            // Removing the parts along the axis leaves a flat ray against circle problem. For a
            // capsule from (0,0,0) to (0,2,0) with r = 0.5 and a ray from (-3,1,0) along +X: a =
            // 1, b = -6, c = 8.75, disc = 1, so tc = 2.5.
            var dd = d - (axis * Vector3.Dot(d, axis));
            var mm = m - (axis * Vector3.Dot(m, axis));
            var a = dd.LengthSquared();
            // A ray parallel to the axis never crosses the side, so only the end spheres can be
            // hit; the check also keeps the division by 2a sound.
            if (a > 1e-10f)
            {
                var b = 2f * Vector3.Dot(dd, mm);
                var c = mm.LengthSquared() - (r * r);
                var disc = (b * b) - (4f * a * c);
                if (disc >= 0f)
                {
                    var tc = (-b - MathF.Sqrt(disc)) / (2f * a);
                    if (tc >= 0f && tc <= max && tc < t)
                    {
                        var s = Vector3.Dot(m + (d * tc), axis);
                        // The quadratic describes an endless cylinder, so a hit beyond either end
                        // of the segment is dropped and left to the end spheres.
                        if (s >= 0f && s <= len)
                        {
                            t = tc;
                            normal = Vector3.Normalize(m + (d * tc) - (axis * s));
                            found = true;
                        }
                    }
                }
            }
        }

        return found;
    }

    /// <summary>A ray against a box grown by <paramref name="grow"/> on each half extent (the slab test in box space).</summary>
    public static bool RayBox(Vector3 o, Vector3 d, in WorldShape box, Vector3 grow, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var rel = o - box.Center;
        var tmin = float.MinValue;
        var tmax = float.MaxValue;
        var enterAxis = -1;
        var enterSign = 1f;
        // Stays true only if the origin is within the grown extents on all three axes.
        var inside = true;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var h = box.Half(i) + (i == 0 ? grow.X : (i == 1 ? grow.Y : grow.Z));
            var p = Vector3.Dot(rel, axis);
            var v = Vector3.Dot(d, axis);
            if (MathF.Abs(p) > h)
            {
                inside = false;
            }

            // The ray runs parallel to this pair of faces, so dividing by v is useless: it is
            // either between them for its whole length or never.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (MathF.Abs(p) > h)
                {
                    return false;
                }

                continue;
            }

            var inv = 1f / v;
            var t1 = (-h - p) * inv;
            var t2 = (h - p) * inv;
            // The sign tells which face is entered. At half extent 1, a ray from -5 along + gives
            // t1 = 4, t2 = 6 and keeps -1; from +5 along - the times come out as 6 and 4, are
            // swapped, and the sign becomes +1. Either way the normal faces the origin.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // The ray is in the box only once it is inside all three slabs, so the latest entry
            // counts and names the face. On a tie the earlier axis stays.
            if (t1 > tmin)
            {
                tmin = t1;
                enterAxis = i;
                enterSign = sign;
            }

            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
            {
                return false;
            }
        }

        // For an origin outside, a negative tmin means the box lies behind the ray. No entry axis
        // is left when d is too small along all three axes.
        if (inside || enterAxis < 0 || tmin < 0f || tmin > max)
        {
            return false;
        }

        t = tmin;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>A sphere of radius <paramref name="r"/> moving from <paramref name="c"/> along <paramref name="d"/>.</summary>
    public static bool Sphere(in WorldShape s, Vector3 c, float r, Vector3 d, float max, out float t, out Vector3 point, out Vector3 normal)
    {
        bool hit;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                // Adding the radii turns the moving sphere into a ray from its centre. The normal
                // then leads from the target's centre to its real surface: with radii 1 and 0.5
                // the centres stop 1.5 apart and the point lies 1 from the target's centre.
                hit = RaySphere(c, d, s.Center, s.Radius + r, max, out t, out normal);
                point = s.Center + (normal * s.Radius);
                return hit;
            case ShapeKind.Capsule:
                hit = RayCapsule(c, d, s.P0, s.P1, s.Radius + r, max, out t, out normal);
                point = c + (d * t) - (normal * r);
                return hit;
            default:
                hit = SphereBox(s, c, r, d, max, out t, out normal);
                point = c + (d * t) - (normal * r);
                return hit;
        }
    }

    /// <summary>Moving sphere against a box: the box grown by r, corrected on its rounded edges and corners.</summary>
    private static bool SphereBox(in WorldShape box, Vector3 c, float r, Vector3 d, float max, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        // Measured against the real box, so that the rounded shape decides what counts as
        // overlapping at the start.
        if (Geometry.DistanceSquaredToBox(c, box) <= r * r)
        {
            return false;
        }

        if (!RayBox(c, d, box, new Vector3(r), max, out t, out normal))
        {
            return false;
        }

        // Where on the grown box did it enter? Outside the real box on two or three axes means an edge or corner.
        var p = c + (d * t) - box.Center;
        Span<int> outside = stackalloc int[3];
        var n = 0;
        for (var i = 0; i < 3; i++)
        {
            // Collects the axes on which the entry point lies beyond the real box.
            if (MathF.Abs(Vector3.Dot(p, box.Axis(i))) > box.Half(i))
            {
                outside[n++] = i;
            }
        }

        // Over a flat face the grown box and the rounded shape coincide, so the RayBox result
        // stands.
        if (n <= 1)
        {
            return true;
        }

        // Test the rounded edges next to that region: capsules along the box edges.
        var best = float.MaxValue;
        var found = false;
        for (var e = 0; e < 3; e++)
        {
            // An edge runs along axis e; skip the axis along which the point lies within the face (n == 2 case).
            if (n == 2 && (e == outside[0] || e == outside[1]))
            {
                continue;
            }

            var edgeCenter = box.Center;
            for (var k = 0; k < 3; k++)
            {
                if (k == e)
                {
                    continue;
                }

                var proj = Vector3.Dot(p, box.Axis(k));
                // Picks the box edge on the same side as the entry point for both axes across it.
                edgeCenter += box.Axis(k) * (box.Half(k) * (proj >= 0f ? 1f : -1f));
            }

            var ext = box.Axis(e) * box.Half(e);
            if (RayCapsule(c, d, edgeCenter - ext, edgeCenter + ext, r, max, out var te, out var ne) && te < best)
            {
                best = te;
                normal = ne;
                found = true;
            }
        }

        // If the ray passes the rounded edges, it only cut the grown box's square corner: found is
        // false and t is float.MaxValue.
        t = best;
        return found;
    }

    /// <summary>A box moving along <paramref name="d"/> against a shape.</summary>
    public static bool Box(in WorldShape s, in WorldShape box, Vector3 d, float max, out float t, out Vector3 point, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return BoxBox(s, box, d, max, out t, out point, out normal);
            case ShapeKind.Sphere:
            {
                // The same contact as the sphere moving the other way against the still box.
                var hit = SphereBox(box, s.Center, s.Radius, -d, max, out t, out var n);
                // SphereBox gives a normal from the box towards the sphere; flipping it makes it
                // the target's normal, facing the moving box. The sphere was left at its real
                // place in that call, so the point needs no shift.
                normal = -n;
                point = s.Center - (n * s.Radius);
                return hit;
            }

            default:
                return BoxCapsule(s, box, d, max, out t, out point, out normal);
        }
    }

    /// <summary>Swept separating axes: the last axis to start overlapping gives the time and the normal.</summary>
    private static bool BoxBox(in WorldShape target, in WorldShape box, Vector3 d, float max, out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0f;
        point = default;
        normal = default;
        var rel = target.Center - box.Center;
        var enter = float.MinValue;
        var exit = float.MaxValue;
        var enterNormal = Vector3.UnitY;
        // Three face axes of each box, then the nine cross products of their edges; k = 10, for
        // example, pairs axis 1 of both.
        for (var k = 0; k < 15; k++)
        {
            Vector3 axis;
            if (k < 3)
            {
                axis = box.Axis(k);
            }
            else if (k < 6)
            {
                axis = target.Axis(k - 3);
            }
            else
            {
                axis = Vector3.Cross(box.Axis((k - 6) / 3), target.Axis((k - 6) % 3));
                var len = axis.Length();
                // Nearly parallel edges give no usable direction, and normalizing one would
                // magnify rounding noise.
                if (len < 1e-4f)
                {
                    continue;
                }

                axis /= len;
            }

            var reach = Project(box, axis) + Project(target, axis);
            var gap = Vector3.Dot(rel, axis);
            var speed = Vector3.Dot(d, axis);
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(gap) > reach)
                {
                    return false;
                }

                continue;
            }

            // The boxes overlap on this axis while |gap - speed*t| <= reach. With half extents 1,
            // centres 5 apart and speed 1: reach = 2, so they overlap from t = 3 to t = 7.
            var t1 = (gap - reach) / speed;
            var t2 = (gap + reach) / speed;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The strict comparison lets face axes, which are tested first, win ties against edge
            // pairs. The normal is turned against the motion.
            if (t1 > enter)
            {
                enter = t1;
                enterNormal = speed > 0f ? -axis : axis;
            }

            exit = MathF.Min(exit, t2);
            // Some axis separates again before another starts to overlap, so the boxes never
            // touch.
            if (enter > exit)
            {
                return false;
            }
        }

        // A negative entry time means the boxes already overlap or the target lies behind.
        if (enter < 0f || enter > max)
        {
            return false;
        }

        t = enter;
        normal = enterNormal;

        // The contact patch's middle: the nearest points once the boxes just touch.
        var moved = box.Translated(d * t);
        var c = moved.Center;
        var onTarget = Geometry.ClosestPointOnBox(c, target, out _);
        var onMoved = Geometry.ClosestPointOnBox(onTarget, moved, out _);
        point = Geometry.ClosestPointOnBox(onMoved, target, out _);
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector. A cube of half
    /// extent 1 turned 45 degrees about Y gives 0.707 + 0.707, about 1.414, along world X.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    /// <summary>A box against a capsule by conservative advancement: step by the gap, which the box cannot close faster.</summary>
    private static bool BoxCapsule(in WorldShape cap, in WorldShape box, Vector3 d, float max, out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0f;
        point = default;
        normal = default;
        // An endless cast gets a finite limit, so the distance check below can still end the loop.
        var limit = float.IsPositiveInfinity(max) ? 1e6f : max;
        for (var i = 0; i < 64; i++)
        {
            var moved = box.Translated(d * t);
            Geometry.ClosestPointsSegmentBox(cap.P0, cap.P1, moved, out var onSeg, out var onBox);
            var gap = Vector3.Distance(onSeg, onBox) - cap.Radius;
            // Steps approach contact without passing it, so a small tolerance counts as touching.
            // For a box face 4 from the segment, a radius of 0.5 and head-on motion, the first
            // step is 3.5 and the second round finds a gap of 0.
            if (gap <= 1e-4f)
            {
                // Touching before any step was taken is a start in contact, which is not reported.
                if (i == 0)
                {
                    return false;
                }

                var dir = onBox - onSeg;
                // When the segment point and box point coincide there is no direction between
                // them, so the reversed motion serves as the normal.
                normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : -d;
                point = onSeg + (normal * cap.Radius);
                return true;
            }

            t += gap;
            if (t > limit)
            {
                return false;
            }
        }

        // A cast that has not come within the tolerance after 64 rounds, such as a slow grazing
        // approach, counts as a miss.
        return false;
    }
}
