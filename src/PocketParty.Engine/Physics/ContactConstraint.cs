/*
 * Keeps one manifold's solver state, which ContactSolver.Prepare fills and the solve passes update
 * in place through refs.
 */
using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>One manifold prepared for the solver: lever arms, effective masses and accumulated impulses per point.</summary>
internal struct ContactConstraint
{
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public Manifold Manifold;
    public float Friction;
    public float Restitution;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public Manifold.Points4 RA;
    public Manifold.Points4 RB;
    public Manifold.Floats4 NormalMass;
    public Manifold.Floats4 TangentMass1;
    public Manifold.Floats4 TangentMass2;
    public Manifold.Floats4 Target;
    /// <summary>
    /// Push-apart speed for SolvePositions: depth 0.015 at dt 0.02 gives 0.3 * (0.015 - 0.005) /
    /// 0.02 = 0.15.
    /// </summary>
    public Manifold.Floats4 Bias;
    /// <summary>
    /// The running total is clamped at zero, not each step, so later passes can take back earlier
    /// push.
    /// </summary>
    public Manifold.Floats4 NormalImpulse;
    public Manifold.Floats4 TangentImpulse1;
    public Manifold.Floats4 TangentImpulse2;
    public Manifold.Floats4 PseudoImpulse;
}
