/*
 * Reads velocities and applies impulses for a body that may be null, so callers need no checks of
 * their own. Only a simulated body has inverse mass and changes under an impulse; a kinematic one
 * still reports its motion, so others can be pushed by it. Real and pseudo velocities are separate
 * pairs, and an impulse to one leaves the other unchanged.
 */
using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>Impulse helpers that treat a missing, sleeping or kinematic body as immovable.</summary>
internal static class BodyMath
{
    public static Vector3 Velocity(Rigidbody? b) => b is null ? Vector3.Zero : (b.IsSimulated ? b.velocity : (b.IsKinematic ? b.KinematicVelocity : Vector3.Zero));

    public static Vector3 AngularVelocity(Rigidbody? b) => b is null ? Vector3.Zero : (b.IsSimulated ? b.angularVelocity : (b.IsKinematic ? b.KinematicAngularVelocity : Vector3.Zero));

    /// <summary>
    /// The lever arm r runs from the body's centre of rotation to the point, in world axes.
    /// </summary>
    public static Vector3 PointVelocity(Rigidbody? b, Vector3 r) => Velocity(b) + Vector3.Cross(AngularVelocity(b), r);

    /// <summary>
    /// Unlike PointVelocity, this is zero for a kinematic body too.
    /// </summary>
    public static Vector3 PseudoPointVelocity(Rigidbody? b, Vector3 r) =>
        b is null || !b.IsSimulated ? Vector3.Zero : b.PseudoVelocity + Vector3.Cross(b.PseudoAngularVelocity, r);

    /// <summary>The inverse effective mass of a body at lever arm r along direction n.</summary>
    public static float InverseMassAlong(Rigidbody? b, Vector3 r, Vector3 n)
    {
        if (b is null || !b.IsSimulated)
        {
            return 0f;
        }

        var rn = Vector3.Cross(r, n);
        // InverseMass is a vector, so each axis can resist differently. With 0.5 on each axis and
        // r parallel to a unit n, the cross product vanishes and the result is 0.5.
        return Vector3.Dot(n, b.InverseMass * n) + Vector3.Dot(rn, b.InverseInertiaWorld.Mul(rn));
    }

    public static void ApplyImpulse(Rigidbody? b, Vector3 impulse, Vector3 r)
    {
        if (b is null || !b.IsSimulated)
        {
            return;
        }

        b.velocity += b.InverseMass * impulse;
        b.angularVelocity += b.InverseInertiaWorld.Mul(Vector3.Cross(r, impulse));
    }

    public static void ApplyAngularImpulse(Rigidbody? b, Vector3 impulse)
    {
        if (b is null || !b.IsSimulated)
        {
            return;
        }

        b.angularVelocity += b.InverseInertiaWorld.Mul(impulse);
    }

    public static void ApplyPseudoImpulse(Rigidbody? b, Vector3 impulse, Vector3 r)
    {
        if (b is null || !b.IsSimulated)
        {
            return;
        }

        b.PseudoVelocity += b.InverseMass * impulse;
        b.PseudoAngularVelocity += b.InverseInertiaWorld.Mul(Vector3.Cross(r, impulse));
    }

    /// <summary>Inverse inertia as a matrix, zero for bodies that do not turn.</summary>
    public static Mat3 InverseInertia(Rigidbody? b) => b is null || !b.IsSimulated ? Mat3.Zero : b.InverseInertiaWorld;

    public static Vector3 InverseMass(Rigidbody? b) => b is null || !b.IsSimulated ? Vector3.Zero : b.InverseMass;

    /// <summary>The quaternion after turning at angular velocity w for dt seconds.</summary>
    public static Quaternion Integrate(Quaternion q, Vector3 w, float dt)
    {
        // Below about 1e-6 radians per second the rotation is returned untouched.
        if (w.LengthSquared() < 1e-12f)
        {
            return q;
        }

        var dq = new Quaternion(w.X, w.Y, w.Z, 0f) * q;
        var h = 0.5f * dt;
        // A first-order step, normalized because the sum drifts off unit length. From identity, w
        // = (0, 0, 1) and dt = 0.02 give (0, 0, 0.01, 1) before normalizing, a turn of about 0.02
        // radians.
        return Quaternion.Normalize(new Quaternion(q.X + (dq.X * h), q.Y + (dq.Y * h), q.Z + (dq.Z * h), q.W + (dq.W * h)));
    }
}
