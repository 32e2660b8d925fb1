using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Puts its object under the physics step: gravity, forces, contacts and joints move it, and the step writes its
/// pose back to the transform. A kinematic body is moved by game code (<see cref="MovePosition"/>, tweens or the
/// transform) and pushes dynamic bodies without being pushed. A body whose speed stays tiny for a moment falls
/// asleep and stands perfectly still until something touches, moves or pushes it. A body switched off (or on an
/// inactive object) leaves the simulation and its colliders act as static level pieces until it is back.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private static int nextId;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    internal Vector3 velocity;
    internal Vector3 angularVelocity;
    internal Mat3 InverseInertiaWorld;
    internal Vector3 PseudoVelocity;
    internal Vector3 PseudoAngularVelocity;

    public Rigidbody()
    {
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Mass in kilograms; at least 1e-4.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(1e-4f, value);
            MarkMassDirty();
        }
    }

    /// <summary>Linear damping per second: each step keeps 1 - drag x step of the velocity.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    /// <summary>Whether the world's gravity pulls this body (each body chooses for itself).</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            if (useGravity != value)
            {
                useGravity = value;
                WakeUp();
            }
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value)
            {
                isKinematic = value;
                KinematicVelocity = Vector3.Zero;
                KinematicAngularVelocity = Vector3.Zero;
                MarkMassDirty();
                WakeUp();
            }
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            MarkMassDirty();
            velocity = Masked(velocity, true);
            angularVelocity = Masked(angularVelocity, false);
        }
    }

    /// <summary>Metres per second. Setting it wakes the body; the frozen axes stay at zero.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (value == velocity)
            {
                return;
            }

            if (!IsFinite(value))
            {
                Log.Warning($"Rigidbody on {Name}: ignored a velocity that is not a number ({value}).");
                return;
            }

            velocity = Masked(value, true);
            WakeUp();
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            if (value == angularVelocity)
            {
                return;
            }

            if (!IsFinite(value))
            {
                Log.Warning($"Rigidbody on {Name}: ignored an angular velocity that is not a number ({value}).");
                return;
            }

            angularVelocity = Masked(value, false);
            WakeUp();
        }
    }

    /// <summary>The spin is capped at this many radians per second, so that a hard hit cannot make a body blur.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    /// <summary>The body's world position (the transform's, when game code moved it since the last step); setting it moves the body and its transform at once (a teleport).</summary>
    public Vector3 Position
    {
        get => IsAlive && InWorld && Transform.Version == WrittenVersion ? SimPosition : Transform.Position;
        set
        {
            Transform.Position = value;
            if (InWorld)
            {
                World!.SyncFromTransform(this);
            }

            WakeUp();
        }
    }

    public Quaternion Rotation
    {
        get => IsAlive && InWorld && Transform.Version == WrittenVersion ? SimRotation : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (InWorld)
            {
                World!.SyncFromTransform(this);
            }

            WakeUp();
        }
    }

    public bool IsSleeping => Sleeping;

    internal int Id { get; }

    internal PhysicsWorld? World { get; private set; }

    internal int WorldIndex { get; set; } = -1;

    internal bool InWorld => WorldIndex >= 0;

    internal bool Sleeping { get; set; }

    internal float SleepTimer { get; set; }

    internal Vector3 SimPosition { get; set; }

    internal Quaternion SimRotation { get; set; } = Quaternion.Identity;

    internal int WrittenVersion { get; set; } = -1;

    internal Vector3 ForceAccumulator { get; set; }

    internal Vector3 TorqueAccumulator { get; set; }

    internal Vector3 PendingVelocityChange { get; set; }

    internal Vector3 PendingAngularVelocityChange { get; set; }

    internal bool HasMoveTarget { get; set; }

    /// <summary>A kinematic body reached a move target this step, so its pose goes to the transform.</summary>
    internal bool WriteThisStep { get; set; }

    internal Vector3 MoveTarget { get; set; }

    internal bool HasRotateTarget { get; set; }

    internal Quaternion RotateTarget { get; set; }

    internal Vector3 KinematicVelocity { get; set; }

    internal Vector3 KinematicAngularVelocity { get; set; }

    internal bool MassDirty { get; set; } = true;

    /// <summary>How much of this step's motion is left after a sweep stopped the body at a wall.</summary>
    internal float SweepFraction { get; set; } = 1f;

    /// <summary>Inverse mass per world axis (zero on frozen axes, zero for kinematic bodies).</summary>
    internal Vector3 InverseMass { get; set; }

    internal Vector3 InverseInertiaLocal { get; set; }

    /// <summary>Mean moment of inertia over mass (square metres): weighs spin against speed when deciding sleep.</summary>
    internal float InertiaPerMass { get; set; } = 0.1f;

    /// <summary>The solid colliders and triggers that move with this body.</summary>
    internal List<Collider> Colliders { get; } = new(2);

    /// <summary>Dynamic and awake: integrated and solved this step.</summary>
    internal bool IsSimulated => !isKinematic && !Sleeping;

    /// <summary>The velocity the solver sees: kinematic bodies move at the speed game code gave their pose.</summary>
    internal Vector3 SolverVelocity => isKinematic ? KinematicVelocity : velocity;

    internal Vector3 SolverAngularVelocity => isKinematic ? KinematicAngularVelocity : angularVelocity;

    /// <summary>Adds a force in one of four modes; it acts at the next physics step. Wakes the body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || force == Vector3.Zero)
        {
            return;
        }

        if (!IsFinite(force))
        {
            Log.Warning($"Rigidbody on {Name}: ignored a force that is not a number ({force}).");
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                ForceAccumulator += force;
                break;
            case ForceMode.Acceleration:
                ForceAccumulator += force * mass;
                break;
            case ForceMode.Impulse:
                PendingVelocityChange += force / mass;
                break;
            default:
                PendingVelocityChange += force;
                break;
        }

        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A torque about world axes, in the same four modes as forces (mass read as the body's inertia).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || torque == Vector3.Zero || !IsFinite(torque))
        {
            return;
        }

        World?.RefreshMass(this);
        switch (mode)
        {
            case ForceMode.Force:
                TorqueAccumulator += torque;
                break;
            case ForceMode.Acceleration:
                PendingAngularVelocityChange += torque * EngineContext.Current.Time.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                PendingAngularVelocityChange += InverseInertiaWorld.Mul(torque);
                break;
            default:
                PendingAngularVelocityChange += torque;
                break;
        }

        WakeUp();
    }

    /// <summary>A force at a world point: it pushes and, off the centre, also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>The world velocity of a point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => SolverVelocity + Vector3.Cross(SolverAngularVelocity, worldPoint - Position);

    /// <summary>Moves a kinematic body to a world position at the next step, at the speed that takes it there; a dynamic body jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        MoveTarget = position;
        HasMoveTarget = true;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        RotateTarget = Quaternion.Normalize(rotation);
        HasRotateTarget = true;
        WakeUp();
    }

    /// <summary>Stops the body and puts it to sleep until something wakes it.</summary>
    public void Sleep()
    {
        if (isKinematic)
        {
            return;
        }

        Sleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        Sleeping = false;
        SleepTimer = 0f;
    }

    internal void MarkMassDirty() => MassDirty = true;

    /// <summary>Zeroes the frozen axes of a linear (or angular) vector.</summary>
    internal Vector3 Masked(Vector3 v, bool linear)
    {
        var c = constraints;
        if (c == RigidbodyConstraints.None)
        {
            return v;
        }

        if (linear)
        {
            return new Vector3(
                (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
                (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
                (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);
        }

        return new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : v.X,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : v.Y,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : v.Z);
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(EngineContext.Current);
        World.AddBody(this);
    }

    protected override void OnDisable() => World?.RemoveBody(this);

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
