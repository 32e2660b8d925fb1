using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// A ball joint for ragdoll limbs: the anchor stays shared and the limb may turn freely against the connected body
/// up to <see cref="AngleLimit"/> degrees from the pose it had when the joint started.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private float angleLimit = 45f;
    private float effectiveMass;
    private float target;
    private bool active;

    /// <summary>The largest turn, in degrees, away from the rest pose (any direction, twist included).</summary>
    public float AngleLimit
    {
        get => angleLimit;
        set => angleLimit = Math.Clamp(value, 0f, 180f);
    }

    internal override void PrepareAngular(float dt)
    {
        AngularImpulse = 0f;
        var dev = Deviation();
        var angle = 2f * MathF.Acos(Math.Clamp(dev.W, -1f, 1f));
        var limit = angleLimit * (MathF.PI / 180f);
        var v = new Vector3(dev.X, dev.Y, dev.Z);
        active = angle > limit && v.LengthSquared() > 1e-12f;
        if (!active)
        {
            return;
        }

        AngularAxis = Vector3.Normalize(v);
        var k = Vector3.Dot(AngularAxis, BodyMath.InverseInertia(Body).Mul(AngularAxis)) +
                Vector3.Dot(AngularAxis, BodyMath.InverseInertia(Other).Mul(AngularAxis));
        effectiveMass = k > 1e-9f ? 1f / k : 0f;
        target = -PhysicsWorld.JointBaumgarte * (angle - limit) / dt;
    }

    internal override void SolveAngular()
    {
        if (!active)
        {
            return;
        }

        var a = Body;
        var b = Other;
        var rel = Vector3.Dot(BodyMath.AngularVelocity(a) - BodyMath.AngularVelocity(b), AngularAxis);
        var lambda = (target - rel) * effectiveMass;
        var old = AngularImpulse;

        // Only ever turn the limb back towards its allowed cone.
        AngularImpulse = MathF.Min(old + lambda, 0f);
        lambda = AngularImpulse - old;
        BodyMath.ApplyAngularImpulse(a, AngularAxis * lambda);
        BodyMath.ApplyAngularImpulse(b, -AngularAxis * lambda);
    }
}
