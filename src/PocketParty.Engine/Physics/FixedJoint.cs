using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>Holds two bodies together as one: the anchor stays shared and neither turns against the other.</summary>
public sealed class FixedJoint : Joint
{
    private Vector3 angularBias;
    private Mat3 angularMass;

    internal override void PrepareAngular(float dt)
    {
        var dev = Deviation();
        var v = new Vector3(dev.X, dev.Y, dev.Z);

        // Small angles: the error vector is the axis times the angle, about twice the quaternion's vector part.
        angularBias = v * (2f * PhysicsWorld.JointBaumgarte / dt);
        var k = BodyMath.InverseInertia(Body) + BodyMath.InverseInertia(Other);
        angularMass = k.Inverse();
    }

    internal override void SolveAngular()
    {
        var a = Body;
        var b = Other;
        var rel = BodyMath.AngularVelocity(a) - BodyMath.AngularVelocity(b);
        var impulse = angularMass.Mul(-rel - angularBias);
        BodyMath.ApplyAngularImpulse(a, impulse);
        BodyMath.ApplyAngularImpulse(b, -impulse);
    }
}
