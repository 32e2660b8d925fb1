using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/> (or to its place in the world when none is set)
/// at a shared anchor point. The two bodies of a joint do not collide with each other unless
/// <see cref="EnableCollision"/> is set. Subclasses add an angular rule.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private bool enableCollision;
    private bool warned;

    /// <summary>The other body; none ties this body to a fixed world point.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Configured = false;
            World?.MarkJointsDirty();
        }
    }

    /// <summary>The anchor in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Configured = false;
        }
    }

    /// <summary>
    /// The anchor in the connected body's local space (world space without a body). Worked out from the pose the
    /// two have when the joint first runs, unless <see cref="AutoConfigureConnectedAnchor"/> is off.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            AutoConfigureConnectedAnchor = false;
        }
    }

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            World?.MarkJointsDirty();
        }
    }

    internal PhysicsWorld? World { get; private set; }

    internal int WorldIndex { get; set; } = -1;

    internal bool Configured { get; set; }

    /// <summary>The connected body's rotation inverted times this body's, at rest.</summary>
    internal Quaternion RestRelative { get; set; } = Quaternion.Identity;

    internal Rigidbody? Body { get; set; }

    // Per-step solver state.
    internal Vector3 RA;
    internal Vector3 RB;
    internal Vector3 LinearBias;
    internal Mat3 LinearMass;
    internal Vector3 AngularAxis;
    internal float AngularImpulse;

    /// <summary>Finds this object's body; false (with one warning) when there is none to hold.</summary>
    internal bool Resolve()
    {
        Body ??= GetComponent<Rigidbody>();
        if (Body is { IsAlive: true, InWorld: true })
        {
            return true;
        }

        if (!warned)
        {
            warned = true;
            Log.Warning($"Joint on {Name} has no rigid body on its object; it holds nothing.");
        }

        return false;
    }

    internal void Configure()
    {
        var a = Body!;
        if (AutoConfigureConnectedAnchor)
        {
            var worldAnchor = a.SimPosition + Vector3.Transform(anchor, a.SimRotation);
            connectedAnchor = connectedBody is { InWorld: true } b
                ? Vector3.Transform(worldAnchor - b.SimPosition, Quaternion.Inverse(b.SimRotation))
                : worldAnchor;
        }

        var qb = connectedBody is { InWorld: true } cb ? cb.SimRotation : Quaternion.Identity;
        RestRelative = Quaternion.Normalize(Quaternion.Inverse(qb) * a.SimRotation);
        Configured = true;
    }

    /// <summary>The connected body when it takes part, none when the joint holds to the world.</summary>
    internal Rigidbody? Other => connectedBody is { InWorld: true } b ? b : null;

    internal Vector3 WorldAnchorA() => Body!.SimPosition + Vector3.Transform(anchor, Body.SimRotation);

    internal Vector3 WorldAnchorB()
    {
        var b = Other;
        return b is null ? connectedAnchor : b.SimPosition + Vector3.Transform(connectedAnchor, b.SimRotation);
    }

    /// <summary>How far this body has turned from its rest pose relative to the other, as a world rotation.</summary>
    internal Quaternion Deviation()
    {
        var qb = Other?.SimRotation ?? Quaternion.Identity;
        var rel = Quaternion.Inverse(qb) * Body!.SimRotation;
        var dev = rel * Quaternion.Inverse(RestRelative);
        var world = qb * dev * Quaternion.Inverse(qb);
        return world.W < 0f ? Quaternion.Negate(world) : world;
    }

    /// <summary>Prepares the angular part for this step.</summary>
    internal abstract void PrepareAngular(float dt);

    /// <summary>One pass of the angular part.</summary>
    internal abstract void SolveAngular();

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(EngineContext.Current);
        World.AddJoint(this);
    }

    protected override void OnDisable() => World?.RemoveJoint(this);
}
