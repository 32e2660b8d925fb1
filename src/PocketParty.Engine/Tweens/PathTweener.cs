using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Tweens;

/// <summary>
/// Moves a transform along a smooth Catmull-Rom curve from where it stands through a list of waypoints, at an even
/// speed along the curve. With a look-ahead it also turns to face the point a little further down the path.
/// </summary>
public sealed class PathTweener : Tween
{
    private const int SamplesPerSegment = 16;

    private Vector3[] points = new Vector3[8];
    private float[] table = new float[(7 * SamplesPerSegment) + 1];
    private int count;
    private Transform? transform;
    private bool local;
    private float lookAhead = -1f;
    private Vector3 up = Vector3.UnitY;
    private float totalLength;

    protected override Ease DefaultEase => Ease.Linear;

    /// <summary>The curve's length, known once the tween has started.</summary>
    public float PathLength => totalLength;

    internal PathTweener For(Transform t, ReadOnlySpan<Vector3> waypoints, bool isLocal)
    {
        transform = t;
        local = isLocal;
        count = waypoints.Length + 1;
        if (points.Length < count)
        {
            points = new Vector3[count];
        }

        waypoints.CopyTo(points.AsSpan(1));
        SetTargetAndLife(t);
        return this;
    }

    /// <summary>Faces the point <paramref name="fraction"/> of the path ahead (0.01 is a good start); below zero turns it off.</summary>
    internal void UseLookAhead(float fraction, Vector3 upAxis)
    {
        lookAhead = fraction;
        up = upAxis;
    }

    protected override void Startup()
    {
        points[0] = local ? transform!.LocalPosition : transform!.Position;
        var segments = Math.Max(1, count - 1);
        var needed = (segments * SamplesPerSegment) + 1;
        if (table.Length < needed)
        {
            table = new float[needed];
        }

        table[0] = 0f;
        var prev = points[0];
        for (var i = 1; i < needed; i++)
        {
            var p = PointAtParameter((float)i / SamplesPerSegment);
            table[i] = table[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }

        totalLength = table[needed - 1];
    }

    protected override void Render(float eased, float progress)
    {
        var e = Math.Clamp(eased, 0f, 1f);
        var here = PointAtDistance(e * totalLength);
        if (local)
        {
            transform!.LocalPosition = here;
        }
        else
        {
            transform!.Position = here;
        }

        if (lookAhead < 0f || totalLength <= Mathx.Epsilon)
        {
            return;
        }

        var step = MathF.Max(lookAhead, 0.0001f) * totalLength;
        var d = e * totalLength;
        Vector3 dir;
        if (d + step <= totalLength)
        {
            dir = PointAtDistance(d + step) - here;
        }
        else
        {
            // At the end there is nothing ahead: keep the heading of the last stretch.
            dir = here - PointAtDistance(MathF.Max(0f, d - step));
        }

        if (dir.LengthSquared() < 1e-10f)
        {
            return;
        }

        var rotation = Mathx.LookRotation(dir, up);
        if (local)
        {
            transform!.LocalRotation = rotation;
        }
        else
        {
            transform!.Rotation = rotation;
        }
    }

    /// <summary>The point at a distance along the curve, from the arc-length table.</summary>
    private Vector3 PointAtDistance(float distance)
    {
        var segments = Math.Max(1, count - 1);
        var last = segments * SamplesPerSegment;
        if (distance <= 0f || count < 2)
        {
            return points[0];
        }

        if (distance >= totalLength)
        {
            return points[count - 1];
        }

        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (table[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = table[hi] - table[lo];
        var f = span <= 0f ? 0f : (distance - table[lo]) / span;
        return PointAtParameter((lo + f) / SamplesPerSegment);
    }

    /// <summary>The curve at parameter u: segment floor(u), from point floor(u) to the next.</summary>
    private Vector3 PointAtParameter(float u)
    {
        if (count < 2)
        {
            return points[0];
        }

        var segment = Math.Min((int)u, count - 2);
        var t = u - segment;
        var p1 = points[segment];
        var p2 = points[segment + 1];

        // Beyond the ends the curve borrows a mirrored neighbour, so it starts and stops heading along its ends.
        var p0 = segment > 0 ? points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 < count ? points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    protected override void ResetState()
    {
        transform = null;
        lookAhead = -1f;
        up = Vector3.UnitY;
        count = 0;
        totalLength = 0f;
    }
}
