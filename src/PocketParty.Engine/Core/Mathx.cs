/*
 * Provides stateless maths for interpolation, angles, rotations and smoothed motion. Angles enter
 * and leave in degrees and become radians only around the trigonometric calls. The angle helpers
 * build on WrapAngle, so they take the shorter way round, while RotateTowards relies on the
 * quaternion Angle to size its step. Near-zero lengths and ranges are mostly caught with Epsilon
 * before a division. SmoothDamp is the one helper with memory between calls, and the caller holds
 * it in the velocity argument.
 */
using System.Numerics;

namespace PocketParty.Engine.Core;

/// <summary>Scalar, vector and rotation helpers in the engine's convention: Y up, +Z forward, +X right, angles in degrees.</summary>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-5f;

    public static float Clamp01(float v) => v < 0f ? 0f : (v > 1f ? 1f : v);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// A range narrower than Epsilon gives 0 instead of dividing by almost nothing. A descending
    /// range works too: (10, 0, 2.5) gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => MathF.Abs(b - a) < Epsilon ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returning the target itself prevents overshoot and lets callers test for arrival with
        // equality.
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(target - current) * maxDelta);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        if (dist <= maxDistance || dist < Epsilon)
        {
            return target;
        }

        return current + (delta / dist * maxDistance);
    }

    /// <summary>Wraps an angle in degrees into (-180, 180].</summary>
    public static float WrapAngle(float degrees)
    {
        // The remainder keeps the sign of its input, so it lies between -360 and 360 and one turn
        // is enough to correct it: 270 becomes -90, and -180 becomes 180.
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees <= -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }

    public static float DeltaAngle(float current, float target) => WrapAngle(target - current);

    /// <summary>
    /// The result is not wrapped: from 350 to 10 the difference is 20, so halfway is 360.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>
    /// Floor makes negative input wrap upwards: (-1, 3) gives 2. The clamp absorbs rounding at the
    /// ends. The length must be positive, since zero yields NaN and a negative one makes Math.Clamp
    /// throw.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Folds the doubled period into a triangle wave: for t = 5 and length 3, 3 - |5 - 3| = 1.
        return length - MathF.Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends, so motion starts and stops gently; 0.25
        // maps to 0.15625.
        t = (-2f * t * t * t) + (3f * t * t);
        return (to * t) + (from * (1f - t));
    }

    /// <summary>
    /// The tolerance grows with the larger magnitude, about 0.001 near 1000, and never drops below
    /// 1e-6, so values near zero can still match.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    /// <summary>Rotation from Euler angles in degrees, applied Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>Euler angles in degrees (each in 0..360) of a rotation, the inverse of <see cref="Euler(float,float,float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);

        // Matrix terms of the rotation, for the Z-X-Y order.
        var sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float x;
        float y;
        float z;
        // Within about 0.26 degrees of straight up or down, Y and Z turn about the same axis and
        // cannot be told apart. Roll is set to 0 and yaw takes the whole turn: Euler(90, 30, 10)
        // comes back as about (90, 20, 0). This branch also keeps Asin inside its domain.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            // Asin covers only -90..90 degrees, so other pitches return as an equal rotation with
            // different angles: (120, 0, 0) becomes (60, 180, 180).
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Normalize360(x * Rad2Deg), Normalize360(y * Rad2Deg), Normalize360(z * Rad2Deg));
    }

    private static float Normalize360(float a)
    {
        a %= 360f;
        if (a < 0f)
        {
            a += 360f;
        }

        // A tiny negative angle can round to 360 after the addition above, so values this close to
        // a full turn become 0.
        return a >= 359.9999f ? 0f : a;
    }

    /// <summary>The rotation whose forward (+Z) looks along <paramref name="forward"/> with <paramref name="up"/> as near to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < Epsilon * Epsilon)
        {
            return Quaternion.Identity;
        }

        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < Epsilon * Epsilon)
        {
            // Looking straight up or down: pick any right axis.
            r = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, f);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // System.Numerics multiplies row vectors, so the rows are the images of +X, +Y and +Z. The
        // cross product order above keeps the basis right-handed, as the quaternion conversion
        // needs.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negation are the same rotation, hence the absolute value. The upper
        // limit stops rounding from pushing Acos into NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // The cut-off makes angles under about half a degree read as 0, so RotateTowards jumps to
        // its target from there.
        return dot > 1f - Epsilon ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f)) * Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle < Epsilon)
        {
            return to;
        }

        // Turns the degree limit into a fraction of the remaining angle: 30 of 90 degrees is a
        // third of the way.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        var len = v.Length();
        return len > max && len > Epsilon ? v / len * max : v;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float max)
    {
        var len = v.Length();
        return len > max && len > Epsilon ? v / len * max : v;
    }

    public static Vector3 NormalizeSafe(Vector3 v) => v.LengthSquared() < Epsilon * Epsilon ? Vector3.Zero : Vector3.Normalize(v);

    public static Vector2 NormalizeSafe(Vector2 v) => v.LengthSquared() < Epsilon * Epsilon ? Vector2.Zero : Vector2.Normalize(v);

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        // A near-zero normal becomes the zero vector, which leaves v unchanged.
        var n = NormalizeSafe(normal);
        return v - (n * Vector3.Dot(v, n));
    }

    /// <summary>
    /// Moves as a critically damped spring. Pass the same velocity variable on each call, because
    /// it carries the motion from one step to the next.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x without an exponential call: at x = 1 it gives about 0.3683 against
        // 0.3679.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // A positive dot product means the step went past the target, so it stops there and drops
        // its velocity instead of swinging back.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = Vector3.Zero;
        }

        return output;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // Scalar form of the overshoot test: when rising, output above the target has passed it;
        // when falling, output at or below it has arrived.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
