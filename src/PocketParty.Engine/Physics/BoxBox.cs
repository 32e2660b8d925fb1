using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Oriented box against oriented box: the separating-axis test over the 15 candidate axes, then contacts by
/// clipping the incident face against the reference face (face axes) or the nearest points of two edges.
/// </summary>
internal static class BoxBox
{
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, ref Manifold m)
    {
        var t = b.Center - a.Center;
        var bestPen = float.MaxValue;
        var bestAxis = -1;
        var bestNormal = Vector3.UnitY;

        // Face axes of A then B.
        for (var i = 0; i < 6; i++)
        {
            var axis = i < 3 ? a.Axis(i) : b.Axis(i - 3);
            if (!TestAxis(axis, t, a, b, margin, out var pen, out var n))
            {
                return false;
            }

            if (pen < bestPen)
            {
                bestPen = pen;
                bestAxis = i;
                bestNormal = n;
            }
        }

        // Edge axes; taken only when clearly better, so resting faces keep their full contact patch.
        var edgeAxis = -1;
        var edgePen = float.MaxValue;
        var edgeNormal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = axis.Length();
                if (len < 1e-4f)
                {
                    continue;
                }

                axis /= len;
                if (!TestAxis(axis, t, a, b, margin, out var pen, out var n))
                {
                    return false;
                }

                if (pen < edgePen)
                {
                    edgePen = pen;
                    edgeAxis = (i * 3) + j;
                    edgeNormal = n;
                }
            }
        }

        if (edgeAxis >= 0 && edgePen < (bestPen * 0.95f) - 0.01f)
        {
            m.Normal = edgeNormal;
            EdgeContact(a, b, edgeAxis / 3, edgeAxis % 3, edgeNormal, edgePen, ref m);
            return true;
        }

        m.Normal = bestNormal;
        if (bestAxis < 3)
        {
            FaceContact(a, b, bestAxis, bestNormal, margin, ref m);
        }
        else
        {
            // Reference face on B: clip A's face with the normal reversed, then keep the A-to-B direction.
            FaceContact(b, a, bestAxis - 3, -bestNormal, margin, ref m);
        }

        if (m.Count == 0)
        {
            m.Add((a.Center + b.Center) * 0.5f, bestPen);
        }

        return true;
    }

    private static bool TestAxis(Vector3 axis, Vector3 t, in WorldShape a, in WorldShape b, float margin, out float pen, out Vector3 normal)
    {
        var ra = Project(a, axis);
        var rb = Project(b, axis);
        var dist = Vector3.Dot(t, axis);
        pen = ra + rb - MathF.Abs(dist);
        normal = dist < 0f ? -axis : axis;
        return pen >= -margin;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    /// <summary>
    /// Contacts on the reference box's face <paramref name="axis"/> facing <paramref name="n"/> (pointing from the
    /// reference box to the incident box). Points are added in the manifold's own A-to-B frame by the caller's choice
    /// of <paramref name="n"/>; only positions and depths are written here.
    /// </summary>
    private static void FaceContact(in WorldShape refBox, in WorldShape incBox, int axis, Vector3 n, float margin, ref Manifold m)
    {
        // Incident face: the face of the other box most opposed to the normal.
        var incAxis = 0;
        var bestDot = 0f;
        for (var i = 0; i < 3; i++)
        {
            var d = MathF.Abs(Vector3.Dot(incBox.Axis(i), n));
            if (d > bestDot)
            {
                bestDot = d;
                incAxis = i;
            }
        }

        var incNormal = incBox.Axis(incAxis);
        if (Vector3.Dot(incNormal, n) > 0f)
        {
            incNormal = -incNormal;
        }

        var incCenter = incBox.Center + (incNormal * incBox.Half(incAxis));
        var u = incBox.Axis((incAxis + 1) % 3) * incBox.Half((incAxis + 1) % 3);
        var v = incBox.Axis((incAxis + 2) % 3) * incBox.Half((incAxis + 2) % 3);

        Span<Vector3> poly = stackalloc Vector3[8];
        Span<Vector3> temp = stackalloc Vector3[8];
        poly[0] = incCenter + u + v;
        poly[1] = incCenter - u + v;
        poly[2] = incCenter - u - v;
        poly[3] = incCenter + u - v;
        var count = 4;

        // Side planes of the reference face.
        var refCenter = refBox.Center + (n * refBox.Half(axis));
        for (var k = 1; k <= 2; k++)
        {
            var side = refBox.Axis((axis + k) % 3);
            var h = refBox.Half((axis + k) % 3);
            var c = Vector3.Dot(refBox.Center, side);
            count = Clip(poly, count, temp, side, c + h);
            temp[..count].CopyTo(poly);
            count = Clip(poly, count, temp, -side, -c + h);
            temp[..count].CopyTo(poly);
            if (count == 0)
            {
                return;
            }
        }

        // Keep points below the reference face; pick at most four that span the patch.
        Span<float> depths = stackalloc float[8];
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var sep = Vector3.Dot(poly[i] - refCenter, n);
            if (sep <= margin)
            {
                poly[kept] = poly[i] - (n * (sep * 0.5f));
                depths[kept] = -sep;
                kept++;
            }
        }

        Reduce(poly[..kept], depths[..kept], ref m);
    }

    /// <summary>Sutherland-Hodgman clip of a polygon against the half-space dot(p, normal) &lt;= offset.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 normal, float offset)
    {
        var n = 0;
        if (count == 0)
        {
            return 0;
        }

        var prev = input[count - 1];
        var prevD = Vector3.Dot(prev, normal) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curD = Vector3.Dot(cur, normal) - offset;
            if (prevD <= 0f && n < output.Length)
            {
                output[n++] = prev;
            }

            if ((prevD < 0f && curD > 0f) || (prevD > 0f && curD < 0f))
            {
                if (n < output.Length)
                {
                    output[n++] = prev + ((cur - prev) * (prevD / (prevD - curD)));
                }
            }

            prev = cur;
            prevD = curD;
        }

        return n;
    }

    private static void Reduce(Span<Vector3> points, Span<float> depths, ref Manifold m)
    {
        if (points.Length <= Manifold.MaxPoints)
        {
            for (var i = 0; i < points.Length; i++)
            {
                m.Add(points[i], depths[i]);
            }

            return;
        }

        // The deepest point, the one farthest from it, the one farthest from that line, and the one farthest from the three.
        var i0 = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (depths[i] > depths[i0])
            {
                i0 = i;
            }
        }

        var i1 = Farthest(points, points[i0], -1, -1);
        var i2 = -1;
        var best = -1f;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == i0 || i == i1)
            {
                continue;
            }

            var q = Geometry.ClosestPointOnSegment(points[i], points[i0], points[i1], out _);
            var d = Vector3.DistanceSquared(q, points[i]);
            if (d > best)
            {
                best = d;
                i2 = i;
            }
        }

        var centroid = (points[i0] + points[i1] + points[i2]) / 3f;
        var i3 = Farthest(points, centroid, i0, i1, i2);
        m.Add(points[i0], depths[i0]);
        m.Add(points[i1], depths[i1]);
        m.Add(points[i2], depths[i2]);
        if (i3 >= 0)
        {
            m.Add(points[i3], depths[i3]);
        }
    }

    private static int Farthest(Span<Vector3> points, Vector3 from, int skip1, int skip2, int skip3 = -1)
    {
        var best = -1f;
        var idx = -1;
        for (var i = 0; i < points.Length; i++)
        {
            if (i == skip1 || i == skip2 || i == skip3)
            {
                continue;
            }

            var d = Vector3.DistanceSquared(points[i], from);
            if (d > best)
            {
                best = d;
                idx = i;
            }
        }

        return idx;
    }

    private static void EdgeContact(in WorldShape a, in WorldShape b, int i, int j, Vector3 n, float pen, ref Manifold m)
    {
        // The edge of A farthest along n and the edge of B farthest against it.
        var pa = a.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k != i)
            {
                pa += a.Axis(k) * (a.Half(k) * (Vector3.Dot(a.Axis(k), n) >= 0f ? 1f : -1f));
            }
        }

        var pb = b.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k != j)
            {
                pb += b.Axis(k) * (b.Half(k) * (Vector3.Dot(b.Axis(k), n) <= 0f ? 1f : -1f));
            }
        }

        var ea = a.Axis(i) * a.Half(i);
        var eb = b.Axis(j) * b.Half(j);
        Geometry.ClosestPointsSegments(pa - ea, pa + ea, pb - eb, pb + eb, out var ca, out var cb);
        m.Add((ca + cb) * 0.5f, pen);
    }
}
