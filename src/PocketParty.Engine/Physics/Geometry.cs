using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>Closest-point helpers shared by contacts, overlaps and casts.</summary>
internal static class Geometry
{
    public const float Epsilon = 1e-6f;

    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        t = len2 < Epsilon ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points of two segments (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    public static void ClosestPointsSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                s = denom > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>The box point nearest to <paramref name="p"/>; <paramref name="inside"/> tells whether p lies within the box.</summary>
    public static Vector3 ClosestPointOnBox(Vector3 p, in WorldShape box, out bool inside)
    {
        var d = p - box.Center;
        var x = Vector3.Dot(d, box.AxisX);
        var y = Vector3.Dot(d, box.AxisY);
        var z = Vector3.Dot(d, box.AxisZ);
        var h = box.HalfExtents;
        inside = MathF.Abs(x) <= h.X && MathF.Abs(y) <= h.Y && MathF.Abs(z) <= h.Z;
        x = Math.Clamp(x, -h.X, h.X);
        y = Math.Clamp(y, -h.Y, h.Y);
        z = Math.Clamp(z, -h.Z, h.Z);
        return box.Center + (box.AxisX * x) + (box.AxisY * y) + (box.AxisZ * z);
    }

    public static float DistanceSquaredToBox(Vector3 p, in WorldShape box)
    {
        var q = ClosestPointOnBox(p, box, out _);
        return Vector3.DistanceSquared(p, q);
    }

    /// <summary>
    /// Closest points of a segment and a box. The distance to a convex set is convex along the segment, so a golden
    /// section search finds the minimum; 40 rounds leave an error far below a millimetre for game-sized shapes.
    /// </summary>
    public static void ClosestPointsSegmentBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        const float InvPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        var ab = b - a;
        if (ab.LengthSquared() < Epsilon)
        {
            onSegment = a;
            onBox = ClosestPointOnBox(a, box, out _);
            return;
        }

        var x1 = hi - (InvPhi * (hi - lo));
        var x2 = lo + (InvPhi * (hi - lo));
        var f1 = DistanceSquaredToBox(a + (ab * x1), box);
        var f2 = DistanceSquaredToBox(a + (ab * x2), box);
        for (var i = 0; i < 40; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (InvPhi * (hi - lo));
                f1 = DistanceSquaredToBox(a + (ab * x1), box);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (InvPhi * (hi - lo));
                f2 = DistanceSquaredToBox(a + (ab * x2), box);
            }
        }

        // The ends are candidates too: the search brackets the interior minimum only.
        var t = (lo + hi) * 0.5f;
        var best = DistanceSquaredToBox(a + (ab * t), box);
        var fa = DistanceSquaredToBox(a, box);
        var fb = DistanceSquaredToBox(b, box);
        if (fa < best)
        {
            best = fa;
            t = 0f;
        }

        if (fb < best)
        {
            t = 1f;
        }

        onSegment = a + (ab * t);
        onBox = ClosestPointOnBox(onSegment, box, out _);
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; p itself when it lies inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return ClosestPointOnBox(p, s, out _);
            default:
            {
                var c = s.Kind == ShapeKind.Sphere ? s.Center : ClosestPointOnSegment(p, s.P0, s.P1, out _);
                var d = p - c;
                var len2 = d.LengthSquared();
                if (len2 <= s.Radius * s.Radius)
                {
                    return p;
                }

                return c + (d * (s.Radius / MathF.Sqrt(len2)));
            }
        }
    }

    /// <summary>Any unit vector perpendicular to <paramref name="n"/>.</summary>
    public static Vector3 Perpendicular(Vector3 n)
    {
        var t = MathF.Abs(n.X) < 0.57f ? Vector3.Cross(n, Vector3.UnitX) : Vector3.Cross(n, Vector3.UnitY);
        return Vector3.Normalize(t);
    }
}
