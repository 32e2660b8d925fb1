using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Sequential impulses over the step's contacts: normal impulses stop approach (with bounce above a threshold),
/// friction within the Coulomb cone, and a separate pseudo-velocity pass that pushes overlapping shapes apart
/// without feeding that push into the bodies' real velocity (so resting bodies do not hop).
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Approach speeds below this do not bounce, so resting contacts settle.</summary>
    public const float BounceThreshold = 1f;

    /// <summary>Overlap left alone so that resting contacts persist from step to step.</summary>
    public const float Slop = 0.005f;

    /// <summary>Fraction of the overlap removed per step.</summary>
    public const float Baumgarte = 0.3f;

    private ContactConstraint[] constraints = new ContactConstraint[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public ref ContactConstraint Add()
    {
        if (Count == constraints.Length)
        {
            Array.Resize(ref constraints, constraints.Length * 2);
        }

        constraints[Count] = default;
        return ref constraints[Count++];
    }

    public ref ContactConstraint this[int index] => ref constraints[index];

    public void Prepare(float dt)
    {
        for (var c = 0; c < Count; c++)
        {
            ref var k = ref constraints[c];
            var n = k.Manifold.Normal;
            var pa = k.BodyA?.SimPosition ?? Vector3.Zero;
            var pb = k.BodyB?.SimPosition ?? Vector3.Zero;
            k.Tangent1 = Geometry.Perpendicular(n);
            k.Tangent2 = Vector3.Cross(n, k.Tangent1);
            for (var i = 0; i < k.Manifold.Count; i++)
            {
                var p = k.Manifold.Points[i];
                var ra = k.BodyA is null ? Vector3.Zero : p - pa;
                var rb = k.BodyB is null ? Vector3.Zero : p - pb;
                k.RA[i] = ra;
                k.RB[i] = rb;
                var kn = BodyMath.InverseMassAlong(k.BodyA, ra, n) + BodyMath.InverseMassAlong(k.BodyB, rb, n);
                var kt1 = BodyMath.InverseMassAlong(k.BodyA, ra, k.Tangent1) + BodyMath.InverseMassAlong(k.BodyB, rb, k.Tangent1);
                var kt2 = BodyMath.InverseMassAlong(k.BodyA, ra, k.Tangent2) + BodyMath.InverseMassAlong(k.BodyB, rb, k.Tangent2);
                k.NormalMass[i] = kn > 1e-9f ? 1f / kn : 0f;
                k.TangentMass1[i] = kt1 > 1e-9f ? 1f / kt1 : 0f;
                k.TangentMass2[i] = kt2 > 1e-9f ? 1f / kt2 : 0f;

                var vn = Vector3.Dot(BodyMath.PointVelocity(k.BodyB, rb) - BodyMath.PointVelocity(k.BodyA, ra), n);
                var bounce = vn < -BounceThreshold ? -k.Restitution * vn : 0f;
                var depth = k.Manifold.Depths[i];

                // Not yet touching: let the shapes close the gap this step, but no further (bouncing if they will meet).
                k.Target[i] = depth < 0f && (vn * dt) > depth ? depth / dt : bounce;
                k.Bias[i] = depth > Slop ? Baumgarte * (depth - Slop) / dt : 0f;
            }
        }
    }

    public void SolveVelocities()
    {
        for (var c = 0; c < Count; c++)
        {
            ref var k = ref constraints[c];
            var n = k.Manifold.Normal;
            for (var i = 0; i < k.Manifold.Count; i++)
            {
                var ra = k.RA[i];
                var rb = k.RB[i];

                // Friction first, limited by the normal impulse of the last pass.
                var dv = BodyMath.PointVelocity(k.BodyB, rb) - BodyMath.PointVelocity(k.BodyA, ra);
                var maxF = k.Friction * k.NormalImpulse[i];
                var l1 = -Vector3.Dot(dv, k.Tangent1) * k.TangentMass1[i];
                var old1 = k.TangentImpulse1[i];
                k.TangentImpulse1[i] = Math.Clamp(old1 + l1, -maxF, maxF);
                l1 = k.TangentImpulse1[i] - old1;
                var l2 = -Vector3.Dot(dv, k.Tangent2) * k.TangentMass2[i];
                var old2 = k.TangentImpulse2[i];
                k.TangentImpulse2[i] = Math.Clamp(old2 + l2, -maxF, maxF);
                l2 = k.TangentImpulse2[i] - old2;
                var ft = (k.Tangent1 * l1) + (k.Tangent2 * l2);
                BodyMath.ApplyImpulse(k.BodyA, -ft, ra);
                BodyMath.ApplyImpulse(k.BodyB, ft, rb);

                dv = BodyMath.PointVelocity(k.BodyB, rb) - BodyMath.PointVelocity(k.BodyA, ra);
                var vn = Vector3.Dot(dv, n);
                var lambda = (k.Target[i] - vn) * k.NormalMass[i];
                var old = k.NormalImpulse[i];
                k.NormalImpulse[i] = MathF.Max(old + lambda, 0f);
                lambda = k.NormalImpulse[i] - old;
                var imp = n * lambda;
                BodyMath.ApplyImpulse(k.BodyA, -imp, ra);
                BodyMath.ApplyImpulse(k.BodyB, imp, rb);
            }
        }
    }

    public void SolvePositions()
    {
        for (var c = 0; c < Count; c++)
        {
            ref var k = ref constraints[c];
            var n = k.Manifold.Normal;
            for (var i = 0; i < k.Manifold.Count; i++)
            {
                if (k.Bias[i] <= 0f)
                {
                    continue;
                }

                var ra = k.RA[i];
                var rb = k.RB[i];
                var vn = Vector3.Dot(BodyMath.PseudoPointVelocity(k.BodyB, rb) - BodyMath.PseudoPointVelocity(k.BodyA, ra), n);
                var lambda = (k.Bias[i] - vn) * k.NormalMass[i];
                var old = k.PseudoImpulse[i];
                k.PseudoImpulse[i] = MathF.Max(old + lambda, 0f);
                lambda = k.PseudoImpulse[i] - old;
                var imp = n * lambda;
                BodyMath.ApplyPseudoImpulse(k.BodyA, -imp, ra);
                BodyMath.ApplyPseudoImpulse(k.BodyB, imp, rb);
            }
        }
    }
}
