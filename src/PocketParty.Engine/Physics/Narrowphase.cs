using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Contact generation between two placed shapes. Every routine returns false when the shapes are apart by more than
/// <c>margin</c>; otherwise the manifold's normal points from A to B and depths are positive when they overlap.
/// </summary>
internal static class Narrowphase
{
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, out Manifold m)
    {
        m = default;
        if (a.Kind <= b.Kind)
        {
            return CollideOrdered(a, b, margin, ref m);
        }

        if (!CollideOrdered(b, a, margin, ref m))
        {
            return false;
        }

        m.Flip();
        return true;
    }

    /// <summary>Whether the two shapes overlap (touching counts).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Collide(a, b, 0f, out _);

    private static bool CollideOrdered(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        switch (a.Kind)
        {
            case ShapeKind.Sphere when b.Kind == ShapeKind.Sphere:
                return Cores(a.Center, a.Radius, b.Center, b.Radius, margin, ref m);
            case ShapeKind.Sphere when b.Kind == ShapeKind.Capsule:
            {
                var q = Geometry.ClosestPointOnSegment(a.Center, b.P0, b.P1, out _);
                return Cores(a.Center, a.Radius, q, b.Radius, margin, ref m);
            }

            case ShapeKind.Sphere:
                return SphereBox(a.Center, a.Radius, b, margin, ref m);
            case ShapeKind.Capsule when b.Kind == ShapeKind.Capsule:
                return CapsuleCapsule(a, b, margin, ref m);
            case ShapeKind.Capsule:
                return CapsuleBox(a, b, margin, ref m);
            default:
                return BoxBox.Collide(a, b, margin, ref m);
        }
    }

    /// <summary>Two spheres (or the nearest points of two capsule cores with their radii).</summary>
    private static bool Cores(Vector3 ca, float ra, Vector3 cb, float rb, float margin, ref Manifold m)
    {
        var d = cb - ca;
        var r = ra + rb;
        var dist2 = d.LengthSquared();
        if (dist2 > (r + margin) * (r + margin))
        {
            return false;
        }

        var dist = MathF.Sqrt(dist2);
        m.Normal = dist > Geometry.Epsilon ? d / dist : Vector3.UnitY;
        var depth = r - dist;
        m.Add(ca + (m.Normal * (ra - (depth * 0.5f))), depth);
        return true;
    }

    /// <summary>A sphere (A) against a box (B).</summary>
    private static bool SphereBox(Vector3 c, float r, in WorldShape box, float margin, ref Manifold m)
    {
        var q = Geometry.ClosestPointOnBox(c, box, out var inside);
        if (!inside)
        {
            var d = q - c;
            var dist2 = d.LengthSquared();
            if (dist2 > (r + margin) * (r + margin))
            {
                return false;
            }

            var dist = MathF.Sqrt(dist2);
            if (dist > Geometry.Epsilon)
            {
                m.Normal = d / dist;
                var depth = r - dist;
                m.Add(q + (m.Normal * (depth * 0.5f)), depth);
                return true;
            }
        }

        // The centre is inside the box: push out through the nearest face.
        DeepestFace(c, box, out var axis, out var sign, out var faceDistance);
        m.Normal = -(box.Axis(axis) * sign);
        var deep = r + faceDistance;
        var onFace = c - (m.Normal * faceDistance);
        m.Add(onFace + (m.Normal * (deep * 0.5f)), deep);
        return true;
    }

    /// <summary>For a point inside a box: the face nearest to it (axis, outward sign) and how far inside it is.</summary>
    private static void DeepestFace(Vector3 p, in WorldShape box, out int axis, out float sign, out float distance)
    {
        var d = p - box.Center;
        axis = 0;
        sign = 1f;
        distance = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var proj = Vector3.Dot(d, box.Axis(i));
            var gap = box.Half(i) - MathF.Abs(proj);
            if (gap < distance)
            {
                distance = gap;
                axis = i;
                sign = proj >= 0f ? 1f : -1f;
            }
        }
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        Geometry.ClosestPointsSegments(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        if (!Cores(ca, a.Radius, cb, b.Radius, margin, ref m))
        {
            return false;
        }

        // Side by side capsules rest on two points, so they do not rock about the single nearest one.
        var da = a.P1 - a.P0;
        var db = b.P1 - b.P0;
        if (da.LengthSquared() > Geometry.Epsilon && db.LengthSquared() > Geometry.Epsilon &&
            MathF.Abs(Vector3.Dot(Vector3.Normalize(da), Vector3.Normalize(db))) > 0.98f)
        {
            AddEndPoint(a.P0, b, a.Radius, margin, ref m);
            AddEndPoint(a.P1, b, a.Radius, margin, ref m);
        }

        return true;
    }

    private static void AddEndPoint(Vector3 end, in WorldShape capsule, float radius, float margin, ref Manifold m)
    {
        var q = Geometry.ClosestPointOnSegment(end, capsule.P0, capsule.P1, out var t);
        if (t <= 0f || t >= 1f)
        {
            return;
        }

        var dist = Vector3.Distance(end, q);
        var depth = radius + capsule.Radius - dist;
        if (depth >= -margin && Vector3.DistanceSquared(end, m.Points[0]) > 0.0004f)
        {
            m.Add(end + (m.Normal * (radius - (depth * 0.5f))), depth);
        }
    }

    /// <summary>A capsule (A) against a box (B).</summary>
    private static bool CapsuleBox(in WorldShape cap, in WorldShape box, float margin, ref Manifold m)
    {
        Geometry.ClosestPointsSegmentBox(cap.P0, cap.P1, box, out var onSeg, out var onBox);
        var d = onBox - onSeg;
        var dist2 = d.LengthSquared();
        var r = cap.Radius;
        if (dist2 > (r + margin) * (r + margin))
        {
            return false;
        }

        if (dist2 > 1e-8f)
        {
            var dist = MathF.Sqrt(dist2);
            m.Normal = d / dist;

            // A capsule lying on a face touches it along its length: keep both ends when they touch the same face.
            var n = m.Normal;
            AddCapsuleEnd(cap.P0, r, box, n, margin, ref m);
            AddCapsuleEnd(cap.P1, r, box, n, margin, ref m);
            if (m.Count == 0)
            {
                var depth = r - dist;
                m.Add(onBox + (n * (depth * 0.5f)), depth);
            }

            return true;
        }

        // The core segment crosses the box: push out along the box face that needs the least travel.
        var best = float.MaxValue;
        var normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var h = box.Half(i);
            var p0 = Vector3.Dot(cap.P0 - box.Center, axis);
            var p1 = Vector3.Dot(cap.P1 - box.Center, axis);
            var pushPlus = h - MathF.Min(p0, p1) + r;
            var pushMinus = MathF.Max(p0, p1) + h + r;
            if (pushPlus < best)
            {
                best = pushPlus;
                normal = -axis;
            }

            if (pushMinus < best)
            {
                best = pushMinus;
                normal = axis;
            }
        }

        m.Normal = normal;
        AddDeepEnd(cap.P0, r, box, normal, ref m);
        AddDeepEnd(cap.P1, r, box, normal, ref m);
        if (m.Count == 0)
        {
            m.Add(onSeg, best);
        }

        return true;
    }

    private static void AddCapsuleEnd(Vector3 end, float r, in WorldShape box, Vector3 n, float margin, ref Manifold m)
    {
        var q = Geometry.ClosestPointOnBox(end, box, out var inside);
        if (inside)
        {
            return;
        }

        var d = q - end;
        var dist = d.Length();
        if (dist < Geometry.Epsilon || Vector3.Dot(d / dist, n) < 0.95f)
        {
            return;
        }

        // Depth measured along the shared normal, so both points agree on the plane.
        var depth = r - Vector3.Dot(d, n);
        if (depth >= -margin)
        {
            m.Add(q + (n * (depth * 0.5f)), depth);
        }
    }

    private static void AddDeepEnd(Vector3 end, float r, in WorldShape box, Vector3 n, ref Manifold m)
    {
        // n points from the capsule into the box; the face it leaves through lies at -n.
        var faceOffset = 0f;
        for (var i = 0; i < 3; i++)
        {
            faceOffset += box.Half(i) * MathF.Abs(Vector3.Dot(box.Axis(i), n));
        }

        var depth = Vector3.Dot(end - box.Center, n) + faceOffset + r;
        if (depth > 0f)
        {
            m.Add(end + (n * (r - (depth * 0.5f))), depth);
        }
    }
}
