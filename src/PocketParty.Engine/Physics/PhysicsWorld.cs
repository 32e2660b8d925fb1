/*
 * Holds the colliders, bodies and joints in packed lists whose members store their own index, and
 * advances them through Run, which calls Step and then DispatchEvents. During a step the pose
 * lives in each body's SimPosition and SimRotation; the transform's version number tells whether
 * something else has moved the object since the last write. Adding or removing a member also hands
 * colliders to the right body, marks mass or joint pairs stale and wakes the bodies affected, and
 * the next step recomputes what is stale. The order inside Step matters, since each stage reads
 * what the one before it wrote: poses, mass, velocities, pairs, solved velocities, new poses and
 * sleep. Two pair trackers compare this step with the last one, and their differences become the
 * enter and exit events.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// The physics of one engine context: its colliders, bodies and joints, stepped at the fixed step after
/// FixedUpdate. Each step: read poses that game code changed, apply gravity and forces, find contacts and trigger
/// overlaps (sweep and prune over the x axis), solve contacts and joints, sweep fast bodies so they cannot pass
/// through thin walls, move the bodies, write their transforms, put still bodies to sleep, and finally tell the
/// behaviours about contacts and triggers that began or ended. Made on first use by <see cref="Of"/>.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    /// <summary>
    /// Used both to widen bounds and in the narrowphase, so a pair gets a solver contact slightly
    /// before it touches.
    /// </summary>
    internal const float ContactMargin = 0.01f;
    /// <summary>
    /// The share of a joint's position error that the velocity solve tries to remove in one step.
    /// At a step of 0.02 the factor is 0.2 / 0.02 = 10, so an error of 0.1 asks for a speed of 1.
    /// </summary>
    internal const float JointBaumgarte = 0.2f;
    private const float JointProjectionTolerance = 0.02f;
    private const int VelocityIterations = 10;
    private const int PositionIterations = 4;
    private const float SleepLinear = 0.1f;
    private const float SleepAngular = 0.1f;
    /// <summary>
    /// Seconds of unbroken stillness before a body sleeps, about 25 steps of 0.02.
    /// </summary>
    private const float SleepDelay = 0.5f;

    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Joint> joints = [];
    /// <summary>
    /// Shared by AddBody and RemoveBody, which clear it before use and again afterwards so that it
    /// does not hold on to colliders.
    /// </summary>
    private readonly List<Collider> scratch = [];
    private readonly HashSet<long> ignoredPairs = [];
    /// <summary>
    /// Pairs of bodies linked by a joint that does not allow collision between them; ConsiderPair
    /// skips their contacts. Derived from the joints list, so it is rebuilt whenever jointsDirty is
    /// set.
    /// </summary>
    private readonly HashSet<long> jointedBodies = [];
    /// <summary>
    /// Bit b of entry a is set when layers a and b collide. The table is kept symmetric, so a
    /// lookup needs to read one row only.
    /// </summary>
    private readonly int[] layerMasks = new int[32];
    private readonly PairTracker contacts = new();
    private readonly PairTracker triggers = new();
    private readonly ContactSolver solver = new();
    private readonly Collision collision = new();
    private readonly PhysicsQueries queries;
    /// <summary>
    /// The colliders again, in the order left by the last sort along x. Kept apart from the main
    /// list because removals there shuffle the order, and the sort is quick only when little has
    /// changed. Only the first sortedCount entries are in use.
    /// </summary>
    private Collider[] sorted = new Collider[64];
    private int sortedCount;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private bool jointsDirty = true;
    private bool stepping;

    internal PhysicsWorld()
    {
        // -1 has all 32 bits set, so at first each layer collides with each other one.
        Array.Fill(layerMasks, -1);
        queries = new PhysicsQueries(colliders);
    }

    public FrameStage Stage => FrameStage.FixedStep;

    /// <summary>The pull on every body that uses gravity, in metres per second squared. Changing it wakes every body.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            // Assigning the same value again must not wake the bodies, or code that sets gravity
            // each frame would keep them from sleeping.
            if (gravity == value)
            {
                return;
            }

            gravity = value;
            for (var i = 0; i < bodies.Count; i++)
            {
                bodies[i].WakeUp();
            }
        }
    }

    /// <summary>Whether queries report triggers when they do not say (the engine default is yes).</summary>
    public bool QueriesHitTriggers
    {
        get => queries.HitTriggers;
        set => queries.HitTriggers = value;
    }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    internal PhysicsQueries Queries => queries;

    /// <summary>The context's world, made and registered as a fixed-step system on first use.</summary>
    public static PhysicsWorld Of(EngineContext ctx)
    {
        var world = ctx.Services.Get<PhysicsWorld>();
        if (world is null)
        {
            // Stored as a service and added as a system together, so later calls find this world
            // and it is not registered to step twice.
            world = new PhysicsWorld();
            ctx.Services.Set(world);
            ctx.AddSystem(world);
        }

        return world;
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, -1 into 4294967295, so one
        // comparison catches both ends of the range.
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer1), "Layers run from 0 to 31.");
        }

        if (ignore)
        {
            // Both rows must change to keep the table symmetric: ignoring 3 and 5 clears bit 5 of
            // row 3 and bit 3 of row 5.
            layerMasks[layer1] &= ~(1 << layer2);
            layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1 << layer2;
            layerMasks[layer2] |= 1 << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (layerMasks[layer1] & (1 << layer2)) == 0;

    /// <summary>Makes two colliders pass through each other (and never trigger each other).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        var key = PairTracker.Key(a, b);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairTracker.Key(a, b));

    internal bool LayersCollide(int a, int b) => (layerMasks[a] & (1 << b)) != 0;

    /// <summary>
    /// Only sets a flag, so several joint changes between two steps cost a single rebuild at the
    /// start of the next.
    /// </summary>
    internal void MarkJointsDirty() => jointsDirty = true;

    // ---- Membership ---------------------------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (c.InWorld)
        {
            return;
        }

        // The count before the add is the slot the collider is about to take. RemoveCollider
        // relies on this index to find it without a search.
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        AppendSorted(c);

        // Appearing is not moving: level pieces built overlapping each other stay quiet until one of them moves.
        c.MovedStep = -10;
        // Keeps Step from treating the first shape refresh as a movement; Step clears the flag
        // after that one refresh.
        c.JustAdded = true;
        Attach(c, FindBody(c, null));
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.InWorld)
        {
            return;
        }

        var i = c.WorldIndex;
        var last = colliders.Count - 1;
        // The last collider fills the gap, so removal shifts nothing. Its stored index must
        // follow: removing slot 1 of 4 moves the collider from slot 3 to slot 1.
        if (i != last)
        {
            colliders[i] = colliders[last];
            colliders[i].WorldIndex = i;
        }

        colliders.RemoveAt(last);
        c.WorldIndex = -1;
        RemoveSorted(c);
        // Detaching marks the old body's mass stale and wakes it, since it has just lost a part.
        Attach(c, null);
        WakeTouching(c);
    }

    /// <summary>Bodies resting on a collider that leaves the world must not hang in the air asleep.</summary>
    private void WakeTouching(Collider c)
    {
        // Between steps this holds the contacts of the last step. Trigger pairs are left out
        // because nothing rests on a trigger.
        var pairs = contacts.Current;
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.A == c)
            {
                p.B.AttachedRigidbody?.WakeUp();
            }
            else if (p.B == c)
            {
                p.A.AttachedRigidbody?.WakeUp();
            }
        }
    }

    internal void AddBody(Rigidbody b)
    {
        if (b.InWorld)
        {
            return;
        }

        b.WorldIndex = bodies.Count;
        bodies.Add(b);
        // Also records the transform's version, so the first step does not mistake the starting
        // pose for a move.
        SyncFromTransform(b);
        b.KinematicVelocity = Vector3.Zero;
        b.MarkMassDirty();
        b.WakeUp();

        // Colliders below this body that were static (or held by a body higher up) now move with it.
        scratch.Clear();
        b.GameObject.GetComponentsInChildren(scratch);
        for (var i = 0; i < scratch.Count; i++)
        {
            if (scratch[i].InWorld)
            {
                // The search starts at the collider's own object, so one that sits under a nearer
                // body stays with that body.
                Attach(scratch[i], FindBody(scratch[i], null));
            }
        }

        scratch.Clear();
        jointsDirty = true;
    }

    internal void RemoveBody(Rigidbody b)
    {
        if (!b.InWorld)
        {
            return;
        }

        var i = b.WorldIndex;
        var last = bodies.Count - 1;
        if (i != last)
        {
            bodies[i] = bodies[last];
            bodies[i].WorldIndex = i;
        }

        bodies.RemoveAt(last);
        b.WorldIndex = -1;
        scratch.Clear();
        // Attach takes colliders out of b.Colliders, so the loop has to walk a copy.
        scratch.AddRange(b.Colliders);
        for (var k = 0; k < scratch.Count; k++)
        {
            // The departing body is excluded by name. Its colliders go to the next body up the
            // hierarchy, or become static when there is none.
            Attach(scratch[k], FindBody(scratch[k], b));
        }

        scratch.Clear();
        jointsDirty = true;
    }

    internal void AddJoint(Joint j)
    {
        if (j.WorldIndex >= 0)
        {
            return;
        }

        j.WorldIndex = joints.Count;
        joints.Add(j);
        // Makes PrepareJoints configure the joint again from the poses of the next step, including
        // when a joint returns after being removed.
        j.Configured = false;
        jointsDirty = true;
    }

    internal void RemoveJoint(Joint j)
    {
        if (j.WorldIndex < 0)
        {
            return;
        }

        var i = j.WorldIndex;
        var last = joints.Count - 1;
        if (i != last)
        {
            joints[i] = joints[last];
            joints[i].WorldIndex = i;
        }

        joints.RemoveAt(last);
        j.WorldIndex = -1;
        jointsDirty = true;
    }

    /// <summary>The nearest body in the world at or above the collider's object, skipping <paramref name="except"/>.</summary>
    private static Rigidbody? FindBody(Collider c, Rigidbody? except)
    {
        // Begins at the collider's own object and climbs, so the first match is the nearest. Where
        // one object holds several bodies, the first in component order wins.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            for (var i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is Rigidbody { InWorld: true } b && b != except)
                {
                    return b;
                }
            }
        }

        return null;
    }

    private static void Attach(Collider c, Rigidbody? body)
    {
        var old = c.AttachedRigidbody;
        // Without this, attaching to the same body again would wake it and force its mass to be
        // recomputed for nothing.
        if (old == body)
        {
            return;
        }

        // Both the body that loses the collider and the one that gains it have a new mass
        // distribution, so both are marked and woken.
        if (old is not null)
        {
            old.Colliders.Remove(c);
            old.MarkMassDirty();
            old.WakeUp();
        }

        c.AttachedRigidbody = body;
        if (body is not null)
        {
            body.Colliders.Add(c);
            body.MarkMassDirty();
            body.WakeUp();
        }
    }

    private void AppendSorted(Collider c)
    {
        if (sortedCount == sorted.Length)
        {
            Array.Resize(ref sorted, sorted.Length * 2);
        }

        // Goes to the end whatever its position; the insertion sort in FindPairs moves it into
        // place on the next step.
        sorted[sortedCount++] = c;
    }

    private void RemoveSorted(Collider c)
    {
        for (var i = 0; i < sortedCount; i++)
        {
            if (sorted[i] == c)
            {
                // Shifts the rest down instead of swapping in the last entry, which would disturb
                // the sorted order.
                Array.Copy(sorted, i + 1, sorted, i, sortedCount - i - 1);
                sortedCount--;
                // Clears the unused slot so the array does not keep the removed collider alive.
                sorted[sortedCount] = null!;
                return;
            }
        }
    }

    // ---- Pose sync ----------------------------------------------------------------------------------------------

    /// <summary>Takes the body's pose from its transform (it was moved by game code, a tween or a parent).</summary>
    internal void SyncFromTransform(Rigidbody b)
    {
        var t = b.Transform;
        b.SimPosition = t.Position;
        b.SimRotation = t.Rotation;
        b.WrittenVersion = t.Version;
    }

    private void SyncIn(Rigidbody b, float dt)
    {
        var t = b.Transform;
        if (b.IsKinematic)
        {
            // Kinematic velocity is worked out afresh each step from the motion asked for. Left
            // over, it would keep pushing other bodies after the kinematic body had stopped.
            b.KinematicVelocity = Vector3.Zero;
            b.KinematicAngularVelocity = Vector3.Zero;
        }

        // Write records the version after its own change, so a difference here means something
        // else moved the object.
        if (t.Version != b.WrittenVersion)
        {
            var oldPos = b.SimPosition;
            var oldRot = b.SimRotation;
            SyncFromTransform(b);
            if (b.IsKinematic)
            {
                // The body is already at its new pose; the jump is turned into a velocity so that
                // the contacts it makes still feel the motion.
                SetKinematicMotion(b, oldPos, oldRot, b.SimPosition, b.SimRotation, dt);
            }

            b.WakeUp();
        }

        if (b.HasMoveTarget || b.HasRotateTarget)
        {
            // A body given only one of the two targets keeps its current value for the other.
            var pos = b.HasMoveTarget ? b.MoveTarget : b.SimPosition;
            var rot = b.HasRotateTarget ? b.RotateTarget : b.SimRotation;
            if (b.IsKinematic)
            {
                // A kinematic body glides to its target during this step, pushing what is in the way.
                SetKinematicMotion(b, b.SimPosition, b.SimRotation, pos, rot, dt);
            }
            else
            {
                // A dynamic body jumps to its target at once and gets no velocity from it. A
                // kinematic body keeps its flags until IntegratePosition has placed it.
                b.SimPosition = pos;
                b.SimRotation = rot;
                b.HasMoveTarget = false;
                b.HasRotateTarget = false;
            }
        }
    }

    private static void SetKinematicMotion(Rigidbody b, Vector3 fromPos, Quaternion fromRot, Vector3 toPos, Quaternion toRot, float dt)
    {
        // Requires dt above zero, which Run ensures. A move of 0.1 in a step of 0.02 gives a speed
        // of 5.
        b.KinematicVelocity = (toPos - fromPos) / dt;
        var dq = Quaternion.Normalize(toRot * Quaternion.Inverse(fromRot));
        // A quaternion and its negative are the same rotation. Choosing W of zero or more takes
        // the shorter way round, so a turn of 350 degrees counts as 10 the other way.
        if (dq.W < 0f)
        {
            dq = Quaternion.Negate(dq);
        }

        var v = new Vector3(dq.X, dq.Y, dq.Z);
        var s = v.Length();
        // The vector part has length sin(angle / 2) and W is the cosine, so a quarter turn gives 2
        // * atan2(0.707, 0.707), about 1.57 radians. With almost no turn the axis is undefined,
        // hence zero.
        b.KinematicAngularVelocity = s > 1e-7f ? v / s * (2f * MathF.Atan2(s, dq.W) / dt) : Vector3.Zero;
    }

    // ---- The step -----------------------------------------------------------------------------------------------

    public void Run(float deltaTime)
    {
        // A call from inside a running step does nothing, as the lists and solver are in use. A
        // step of zero would divide by zero in the kinematic velocities and joint bias.
        if (stepping || deltaTime <= 0f)
        {
            return;
        }

        stepping = true;
        try
        {
            Step(deltaTime);
        }
        finally
        {
            // Clears the flag even if the step throws, or later calls would return without
            // stepping. The exception still goes to the caller, and that step's events are not
            // sent.
            stepping = false;
        }

        // Handlers run after the loops of the step have finished, so what they add, remove or
        // destroy does not disturb those loops.
        DispatchEvents();
    }

    private void Step(float dt)
    {
        // Raised first because MovedStep is set from this number and compared with it later in the
        // same step.
        StepCount++;
        contacts.BeginStep();
        triggers.BeginStep();
        if (jointsDirty)
        {
            RebuildJointPairs();
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // These three calls depend on their order: the world inertia needs the rotation just
            // read, and torque is applied through that inertia.
            SyncIn(b, dt);
            RefreshMass(b);
            IntegrateVelocity(b, dt);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Refresh stands first in the condition so that it runs for each collider, including
            // those on bodies. Only a collider with no body gets MovedStep, which Disturbs and the
            // trigger test read.
            if (c.Refresh() && c.AttachedRigidbody is null && !c.JustAdded)
            {
                c.MovedStep = StepCount;
            }

            c.JustAdded = false;
        }

        solver.Clear();
        FindPairs(dt);

        solver.Prepare(dt);
        PrepareJoints(dt);
        for (var it = 0; it < VelocityIterations; it++)
        {
            // Joints go before contacts in each round, so the contacts have the last word and a
            // joint cannot leave a body pressed into the floor as easily.
            SolveJoints();
            solver.SolveVelocities();
        }

        for (var it = 0; it < PositionIterations; it++)
        {
            solver.SolvePositions();
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsSimulated)
            {
                // Runs after the solver because it needs the solved velocity, and before
                // IntegratePosition because it sets the fraction of the move that is used there.
                SweepFast(b, dt);
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            IntegratePosition(bodies[i], dt);
        }

        // Must come before WriteBack so that the transforms receive the corrected poses in the
        // same step.
        ProjectJoints();
        WriteBack();
        for (var i = 0; i < bodies.Count; i++)
        {
            UpdateSleep(bodies[i], dt);
        }
    }

    internal void RefreshMass(Rigidbody b)
    {
        // Changes to colliders or mass just set the flag, so many of them cost one computation
        // here.
        if (b.MassDirty)
        {
            b.MassDirty = false;
            MassProperties.Compute(b);
        }

        if (b.IsSimulated)
        {
            // World inverse inertia, then frozen rotation axes take nothing.
            var r = Mat3.FromRotation(b.SimRotation);
            // Turns the inverse inertia from the body's axes to the world's as R * I *
            // transpose(R). It has to be redone as the body turns.
            var inv = r.Mul(Mat3.Diagonal(b.InverseInertiaLocal)).Mul(r.Transposed());
            var mask = b.Masked(Vector3.One, false);
            // Multiplying on both sides clears the row and the column of a frozen axis, which also
            // keeps the matrix symmetric. With one side alone, torque about a free axis could
            // still spin the frozen one.
            if (mask != Vector3.One)
            {
                var m = Mat3.Diagonal(mask);
                inv = m.Mul(inv).Mul(m);
            }

            b.InverseInertiaWorld = inv;
        }
    }

    private void IntegrateVelocity(Rigidbody b, float dt)
    {
        // Forces given to a body that is not being simulated are dropped here; kept, they would
        // pile up and act in one burst later.
        if (!b.IsSimulated)
        {
            b.ForceAccumulator = Vector3.Zero;
            b.TorqueAccumulator = Vector3.Zero;
            b.PendingVelocityChange = Vector3.Zero;
            b.PendingAngularVelocityChange = Vector3.Zero;
            return;
        }

        // Pending velocity changes apply in full, while a force is scaled by dt / mass: a force of
        // 10 on a mass of 2 for 0.02 seconds adds 0.1.
        var v = b.velocity + b.PendingVelocityChange + (b.ForceAccumulator * (dt / b.Mass));
        if (b.UseGravity)
        {
            v += gravity * dt;
        }

        var w = b.angularVelocity + b.PendingAngularVelocityChange + b.InverseInertiaWorld.Mul(b.TorqueAccumulator * dt);
        // Drag 1 at a step of 0.02 keeps 98 percent of the speed. The floor at zero stops a very
        // large drag from reversing the motion.
        v *= MathF.Max(0f, 1f - (b.Drag * dt));
        w *= MathF.Max(0f, 1f - (b.AngularDrag * dt));
        var wl = w.Length();
        // Scales the whole vector, so the axis of the spin stays the same while its speed is
        // capped.
        if (wl > b.MaxAngularVelocity)
        {
            w *= b.MaxAngularVelocity / wl;
        }

        b.velocity = b.Masked(v, true);
        b.angularVelocity = b.Masked(w, false);
        b.ForceAccumulator = Vector3.Zero;
        b.TorqueAccumulator = Vector3.Zero;
        b.PendingVelocityChange = Vector3.Zero;
        b.PendingAngularVelocityChange = Vector3.Zero;
        // Position corrections belong to a single step and must start from zero, or they would be
        // applied again.
        b.PseudoVelocity = Vector3.Zero;
        b.PseudoAngularVelocity = Vector3.Zero;
    }

    private void IntegratePosition(Rigidbody b, float dt)
    {
        if (b.IsKinematic)
        {
            if (b.HasMoveTarget || b.HasRotateTarget)
            {
                // Sets the exact target instead of adding velocity times dt, so rounding cannot
                // build up.
                b.SimPosition = b.HasMoveTarget ? b.MoveTarget : b.SimPosition;
                b.SimRotation = b.HasRotateTarget ? b.RotateTarget : b.SimRotation;
                b.HasMoveTarget = false;
                b.HasRotateTarget = false;
                // WriteBack passes over bodies that are not simulated, so this asks it to write
                // the pose once.
                b.WriteThisStep = true;
            }

            return;
        }

        if (!b.IsSimulated)
        {
            return;
        }

        if (!Rigidbody.IsFinite(b.velocity) || !Rigidbody.IsFinite(b.angularVelocity))
        {
            // A broken value must not reach the transform: stop the body where it was and say so.
            Log.Warning($"Rigidbody on {b.Name}: its motion stopped being a number; it stops where it was.");
            b.velocity = Vector3.Zero;
            b.angularVelocity = Vector3.Zero;
            b.PseudoVelocity = Vector3.Zero;
            b.PseudoAngularVelocity = Vector3.Zero;
            b.SweepFraction = 1f;
            return;
        }

        var fraction = b.SweepFraction;
        // Used up here, so a body stopped short in this step moves freely in the next unless it is
        // swept again.
        b.SweepFraction = 1f;
        // The sweep shortens only the move from the real velocity; the correction velocity applies
        // in full. Neither survives along a frozen position axis.
        var move = b.Masked(b.PseudoVelocity + (b.velocity * fraction), true) * dt;
        b.SimPosition += move;
        b.SimRotation = BodyMath.Integrate(b.SimRotation, b.angularVelocity + b.PseudoAngularVelocity, dt);
        b.PseudoVelocity = Vector3.Zero;
        b.PseudoAngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Puts the moved bodies' poses into their transforms. A body under another body in the hierarchy is moved
    /// again when its parent is written, so such bodies are written once more until every pose holds.
    /// </summary>
    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsSimulated || b.WriteThisStep)
            {
                b.WriteThisStep = false;
                Write(b);
            }
        }

        // Handles a child written before its parent, whose write then moves the child and changes
        // its version. It ends at the first pass that rewrites nothing, and the limit bounds the
        // work.
        for (var pass = 0; pass < 8; pass++)
        {
            var again = false;
            for (var i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                if (b.IsSimulated && b.Transform.Version != b.WrittenVersion)
                {
                    Write(b);
                    again = true;
                }
            }

            if (!again)
            {
                break;
            }
        }
    }

    private static void Write(Rigidbody b)
    {
        var t = b.Transform;
        // Writing an unchanged pose is avoided, since setting a transform can touch everything
        // below it.
        if (t.Position != b.SimPosition || t.Rotation != b.SimRotation)
        {
            t.SetPositionAndRotation(b.SimPosition, b.SimRotation);
        }

        // Without this the next SyncIn would take the body's own write for a move by game code and
        // wake it each step, so it would not fall asleep.
        b.WrittenVersion = t.Version;
    }

    private static void UpdateSleep(Rigidbody b, float dt)
    {
        if (!b.IsSimulated)
        {
            return;
        }

        // Kinetic energy per unit mass, so a small limb rocking gently counts as still while a big crate turning does not.
        var energy = b.velocity.LengthSquared() + (b.angularVelocity.LengthSquared() * b.InertiaPerMass);
        // Compared as squares: the energy must be under 0.01, a speed of 0.1 with no spin, and the
        // squared spin under 0.04, which is 0.2 radians per second.
        if (energy < SleepLinear * SleepLinear && b.angularVelocity.LengthSquared() < SleepAngular * SleepAngular * 4f)
        {
            // ConsiderPair and PrepareJoints read this timer too: above zero it marks a body that
            // is settling, which must not wake its sleeping neighbours.
            b.SleepTimer += dt;
            if (b.SleepTimer >= SleepDelay)
            {
                b.Sleep();
            }
        }
        else
        {
            b.SleepTimer = 0f;
        }
    }

    // ---- Pairs --------------------------------------------------------------------------------------------------

    private void FindPairs(float dt)
    {
        // Insertion sort by min x: the order barely changes between steps, so this is close to linear.
        var arr = sorted;
        // Bounds come from the refresh earlier in Step, so sorting and testing see the same values
        // throughout.
        var n = sortedCount;
        for (var i = 1; i < n; i++)
        {
            var c = arr[i];
            var key = c.CachedBounds.Min.X;
            var j = i - 1;
            // The strict comparison leaves equal keys in their old order. Keys 1, 3, 2 need a
            // single shift: 3 moves up and 2 takes its place.
            while (j >= 0 && arr[j].CachedBounds.Min.X > key)
            {
                arr[j + 1] = arr[j];
                j--;
            }

            arr[j + 1] = c;
        }

        for (var i = 0; i < n; i++)
        {
            var a = arr[i];
            // Widening one box of the pair is enough to find a gap of up to the margin.
            var ba = a.CachedBounds.Expanded(ContactMargin);
            for (var j = i + 1; j < n; j++)
            {
                var b = arr[j];
                var bb = b.CachedBounds;
                // Later entries start at least as far along x as this one, so none of them can
                // reach a either and the inner loop may end.
                if (bb.Min.X > ba.Max.X)
                {
                    break;
                }

                // Overlap on x already follows from the sort and the test above, which leaves y
                // and z to check.
                if (bb.Min.Y > ba.Max.Y || bb.Max.Y < ba.Min.Y || bb.Min.Z > ba.Max.Z || bb.Max.Z < ba.Min.Z)
                {
                    continue;
                }

                ConsiderPair(a, b, dt);
            }
        }
    }

    private void ConsiderPair(Collider a, Collider b, float dt)
    {
        var ra = a.AttachedRigidbody;
        var rb = b.AttachedRigidbody;
        // Parts of one body do not collide with each other. The null check keeps two static
        // colliders from counting as one body.
        if (ra is not null && ra == rb)
        {
            return;
        }

        // Two solid static colliders have nothing that could move, but a trigger among them must
        // still be tracked.
        if (ra is null && rb is null && !a.IsTrigger && !b.IsTrigger)
        {
            return;
        }

        if (!LayersCollide(a.Layer, b.Layer))
        {
            return;
        }

        var key = PairTracker.Key(a, b);
        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(key))
        {
            return;
        }

        if (a.IsTrigger || b.IsTrigger)
        {
            // Static against static only counts once one of them moves; a pair once inside stays tracked.
            var eligible = ra is not null || rb is not null || a.MovedStep >= StepCount - 1 || b.MovedStep >= StepCount - 1 || triggers.WasPresent(key);
            // Without the WasPresent part, a static pair would drop out soon after it stopped
            // moving and send an exit while still overlapping.
            if (eligible && Narrowphase.Overlaps(a.Shape, b.Shape))
            {
                triggers.Add(a, b, default, Vector3.Zero);
            }

            // Leaves before the solver part, so triggers report overlaps but do not push.
            return;
        }

        var dynA = ra is { IsKinematic: false };
        var dynB = rb is { IsKinematic: false };
        // Static and kinematic bodies are not moved by contacts, so a pair without a dynamic body
        // needs none and gives no collision events.
        if (!dynA && !dynB)
        {
            return;
        }

        if (ra is not null && rb is not null && jointedBodies.Count > 0 && jointedBodies.Contains(BodyPairKey(ra, rb)))
        {
            return;
        }

        var awakeA = dynA && !ra!.Sleeping;
        var awakeB = dynB && !rb!.Sleeping;
        if (!awakeA && !awakeB)
        {
            // Both at rest: keep the contact as it was, unless something moved into the sleeper.
            if (Disturbs(ra, a) || Disturbs(rb, b))
            {
                ra?.WakeUp();
                rb?.WakeUp();
            }
            else
            {
                // Keeps the pair present without running the narrowphase. If it were dropped, a
                // stack falling asleep would report that its contacts had ended.
                contacts.Carry(key);
                return;
            }
        }
        else if (awakeA != awakeB)
        {
            // A body that is really moving wakes the sleeper it touches; one that is settling leans on it.
            var mover = awakeA ? ra! : rb!;
            var sleeper = awakeA ? rb : ra;
            // The pattern also fails for null, so a static collider on the other side is passed
            // over. A timer of zero means the mover was too fast to count as still when last
            // checked.
            if (sleeper is { IsKinematic: false, Sleeping: true } && mover.SleepTimer <= 0f)
            {
                sleeper.WakeUp();
            }
        }

        if (!Narrowphase.Collide(a.Shape, b.Shape, ContactMargin, out var m))
        {
            return;
        }

        ref var k = ref solver.Add();
        k.BodyA = ra;
        k.BodyB = rb;
        k.Manifold = m;
        var ma = a.SurfaceMaterial;
        var mb = b.SurfaceMaterial;
        k.Friction = PhysicMaterial.Combine(ma.DynamicFriction, mb.DynamicFriction, ma.FrictionCombine, mb.FrictionCombine);
        k.Restitution = PhysicMaterial.Combine(ma.Bounciness, mb.Bounciness, ma.BounceCombine, mb.BounceCombine);
        var p = m.Points[0];
        // The velocity of B relative to A at the first contact point, taken before the solver
        // runs, so events report the speed of the impact and not what is left after it.
        var rel = BodyMath.PointVelocity(rb, rb is null ? Vector3.Zero : p - rb.SimPosition) -
                  BodyMath.PointVelocity(ra, ra is null ? Vector3.Zero : p - ra.SimPosition);

        // Touching within the margin but still apart does not count as a contact for events.
        if (m.MaxDepth >= -ContactSolver.Slop || contacts.WasPresent(key))
        {
            // Once counted, a pair stays counted as long as the narrowphase finds it within the
            // margin. This keeps a body hovering around the threshold from sending exit and enter
            // over and over.
            contacts.Add(a, b, m, rel);
        }
    }

    /// <summary>Whether the other side of a pair with a sleeping body is a moving kinematic body or a static collider that just moved.</summary>
    private bool Disturbs(Rigidbody? body, Collider c)
    {
        if (body is null)
        {
            // A collider without a body disturbs a sleeper only in the very step it moved.
            return c.MovedStep == StepCount;
        }

        return body.IsKinematic && (body.KinematicVelocity != Vector3.Zero || body.KinematicAngularVelocity != Vector3.Zero);
    }

    /// <summary>
    /// The smaller id goes in the high half, so both orders give one key: ids 3 and 7 give (3
    /// &lt;&lt; 32) | 7 either way. The uint cast keeps a sign from spreading into the high half.
    /// </summary>
    private static long BodyPairKey(Rigidbody a, Rigidbody b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    // ---- Fast bodies --------------------------------------------------------------------------------------------

    /// <summary>
    /// A body that would move more than half its thickness this step is swept as the largest ball inside each of its
    /// colliders; at the first solid hit it stops there and loses its speed into the surface (keeping any bounce).
    /// </summary>
    private void SweepFast(Rigidbody b, float dt)
    {
        var motion = b.velocity * dt;
        var len = motion.Length();
        // Avoids dividing by a length near zero; such a small move needs no sweep.
        if (len < 1e-4f)
        {
            return;
        }

        var dir = motion / len;
        var best = float.MaxValue;
        Collider? hitCollider = null;
        Collider? ownCollider = null;
        var hitPoint = Vector3.Zero;
        var hitNormal = Vector3.Zero;
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var own = b.Colliders[i];
            if (own.IsTrigger)
            {
                continue;
            }

            ref readonly var shape = ref own.Shape;
            var r = shape.InnerRadius;
            // With an inner radius of 0.5 the sweep starts only when the move exceeds 0.25, so
            // slow bodies are left to the ordinary contacts.
            if (len <= r * 0.5f)
            {
                continue;
            }

            // Each of the body's solid colliders may meet something different, and the nearest hit
            // limits the body as a whole.
            if (queries.SweepSolid(own, shape.Center, r, dir, len, this, out var t, out var other, out var point, out var normal) && t < best)
            {
                best = t;
                hitCollider = other;
                ownCollider = own;
                hitPoint = point;
                hitNormal = normal;
            }
        }

        if (hitCollider is null || ownCollider is null)
        {
            return;
        }

        var key = PairTracker.Key(ownCollider, hitCollider);
        // Read before the velocity is changed below, so the event carries the speed at impact. The
        // order is B minus A, with the body's own collider as A.
        var rel = BodyMath.Velocity(hitCollider.AttachedRigidbody) - b.velocity;
        // The part of the path up to the hit: a hit at 0.3 on a move of 1.2 gives 0.25.
        b.SweepFraction = best / len;
        var vn = Vector3.Dot(b.velocity, hitNormal);
        if (vn < 0f)
        {
            var mat = PhysicMaterial.Combine(ownCollider.SurfaceMaterial.Bounciness, hitCollider.SurfaceMaterial.Bounciness, ownCollider.SurfaceMaterial.BounceCombine, hitCollider.SurfaceMaterial.BounceCombine);
            // Removing vn once leaves no speed along the normal, and the bounce adds its share on
            // top. At vn = -10 with bounciness 0.5 the factor is 1.5 and the body leaves at 5,
            // provided 10 is above the threshold.
            b.velocity = b.Masked(b.velocity - (hitNormal * (vn * (1f + (-vn > ContactSolver.BounceThreshold ? mat : 0f)))), true);
        }

        // FindPairs may already have recorded this pair in the same step; its manifold is then
        // kept and no second entry is made.
        if (!contacts.IsPresent(key))
        {
            var m = default(Manifold);
            // The hit normal points back at the moving body, while this pair lists that body
            // first, so the sign is turned round.
            m.Normal = -hitNormal;
            m.Add(hitPoint, 0f);
            contacts.Add(ownCollider, hitCollider, m, rel);
        }
    }

    // ---- Joints -------------------------------------------------------------------------------------------------

    private void RebuildJointPairs()
    {
        jointsDirty = false;
        jointedBodies.Clear();
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            // A joint that allows collision, or has no second body, gives no pair to exclude.
            if (j.EnableCollision || !j.Resolve() || j.ConnectedBody is null)
            {
                continue;
            }

            jointedBodies.Add(BodyPairKey(j.Body!, j.ConnectedBody));
        }
    }

    private void PrepareJoints(float dt)
    {
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (!j.Resolve())
            {
                continue;
            }

            // Happens on the first step after the joint was added, once its bodies are resolved
            // and their poses have been read.
            if (!j.Configured)
            {
                j.Configure();
            }

            var a = j.Body!;
            var b = j.Other;

            // A limb that really moves wakes the sleeping body it hangs on; one that is only settling leans on it,
            // so that a resting figure can fall asleep part by part.
            if (b is not null && a.IsSimulated != b.IsSimulated && !a.IsKinematic && !b.IsKinematic)
            {
                var mover = a.IsSimulated ? a : b;
                if (mover.SleepTimer <= 0f)
                {
                    a.WakeUp();
                    b.WakeUp();
                }
            }

            // Both arms run from the body's position to the anchor in world directions. They stay
            // fixed for the solver rounds that follow.
            j.RA = Vector3.Transform(j.Anchor, a.SimRotation);
            j.RB = b is null ? Vector3.Zero : j.WorldAnchorB() - b.SimPosition;
            var error = j.WorldAnchorB() - (a.SimPosition + j.RA);
            // Turns the gap from A's anchor to B's into a speed, so the solver closes part of it
            // in each step instead of all at once.
            j.LinearBias = error * (JointBaumgarte / dt);
            var k = Mat3.Diagonal(BodyMath.InverseMass(a) + BodyMath.InverseMass(b));
            var sa = Mat3.Skew(j.RA);
            var sb = Mat3.Skew(j.RB);
            // The response of the anchors to an impulse is the sum of the inverse masses plus a
            // term for turning. The transpose of a skew matrix is its negative, so that term is
            // subtracted here. The inverse then turns a velocity error into an impulse.
            k -= sa.Mul(BodyMath.InverseInertia(a)).Mul(sa);
            k -= sb.Mul(BodyMath.InverseInertia(b)).Mul(sb);
            j.LinearMass = k.Inverse();
            j.PrepareAngular(dt);
        }
    }

    private void SolveJoints()
    {
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (j.Body is not { InWorld: true } a)
            {
                continue;
            }

            var b = j.Other;
            var cdot = BodyMath.PointVelocity(b, j.RB) - BodyMath.PointVelocity(a, j.RA);
            // Aims at a relative velocity of -LinearBias, which carries B's anchor back towards
            // A's.
            var impulse = j.LinearMass.Mul(-cdot - j.LinearBias);
            // Equal and opposite impulses, so the joint itself adds no momentum to the pair.
            BodyMath.ApplyImpulse(a, -impulse, j.RA);
            BodyMath.ApplyImpulse(b, impulse, j.RB);
            j.SolveAngular();
        }
    }

    /// <summary>Pulls joint anchors back together after the move, so limbs never drift apart even under hard hits.</summary>
    private void ProjectJoints()
    {
        for (var pass = 0; pass < 1; pass++)
        {
            for (var i = 0; i < joints.Count; i++)
            {
                var j = joints[i];
                if (j.Body is not { InWorld: true } a || !j.Configured)
                {
                    continue;
                }

                var b = j.Other;
                // A body that is not simulated has weight zero and stays put, so the other one
                // takes the whole correction.
                var wa = a.IsSimulated ? 1f / a.Mass : 0f;
                var wb = b is { IsSimulated: true } ? 1f / b.Mass : 0f;
                // With neither side able to move there is nothing to correct, and the share below
                // would divide by zero.
                if (wa + wb <= 0f)
                {
                    continue;
                }

                // Only a real stretch is pulled back; the velocity solve owns the last centimetres, so joints and
                // contacts do not fight over a resting figure.
                var error = j.WorldAnchorB() - j.WorldAnchorA();
                var len = error.Length();
                if (len <= JointProjectionTolerance)
                {
                    continue;
                }

                // Removes only the excess: a stretch of 0.05 is scaled by 0.6, which corrects 0.03
                // and leaves the tolerated 0.02.
                error *= (len - JointProjectionTolerance) / len;
                var share = 1f / (wa + wb);
                // Split by inverse mass, so the lighter body moves more: with masses of 1 and 3, a
                // takes three quarters and b one quarter.
                a.SimPosition += a.Masked(error * (wa * share), true);
                if (b is not null && wb > 0f)
                {
                    b.SimPosition -= b.Masked(error * (wb * share), true);
                }
            }
        }
    }

    // ---- Events -------------------------------------------------------------------------------------------------

    private void DispatchEvents()
    {
        // Sends trigger exits, trigger enters, collision exits and collision enters, in that
        // order. Both colliders of a pair are told, each with the other as its partner.
        var prevTriggers = triggers.Previous;
        for (var i = 0; i < prevTriggers.Count; i++)
        {
            var p = prevTriggers[i];
            if (!triggers.IsPresent(p.Key))
            {
                DeliverTrigger(p.A, p.B, false);
                DeliverTrigger(p.B, p.A, false);
            }
        }

        var curTriggers = triggers.Current;
        for (var i = 0; i < curTriggers.Count; i++)
        {
            var p = curTriggers[i];
            if (!triggers.WasPresent(p.Key))
            {
                DeliverTrigger(p.A, p.B, true);
                DeliverTrigger(p.B, p.A, true);
            }
        }

        var prev = contacts.Previous;
        for (var i = 0; i < prev.Count; i++)
        {
            var p = prev[i];
            if (!contacts.IsPresent(p.Key))
            {
                // The pair no longer touches, so an exit carries no points and no speed, just the
                // last known normal.
                var none = default(Manifold);
                none.Normal = p.Manifold.Normal;
                DeliverCollision(p.A, p.B, Vector3.Zero, none, true, false);
                DeliverCollision(p.B, p.A, Vector3.Zero, none, false, false);
            }
        }

        var cur = contacts.Current;
        for (var i = 0; i < cur.Count; i++)
        {
            var p = cur[i];
            if (!contacts.WasPresent(p.Key))
            {
                DeliverCollision(p.A, p.B, p.RelativeVelocity, p.Manifold, true, true);
                // The second collider sees the same impact from the other side: the velocity
                // changes sign, and selfIsA tells how to read the shared manifold.
                DeliverCollision(p.B, p.A, -p.RelativeVelocity, p.Manifold, false, true);
            }
        }
    }

    private static void DeliverTrigger(Collider self, Collider other, bool enter)
    {
        // A handler called earlier in this round may have destroyed the collider.
        if (!self.IsAlive)
        {
            return;
        }

        var go = self.GameObject;
        DeliverTriggerTo(go, other, enter);
        var body = self.AttachedRigidbody;
        // Scripts on a body's object also hear about colliders on its children. Comparing the
        // objects prevents telling the same one twice.
        if (body is not null && body.IsAlive && body.GameObject != go)
        {
            DeliverTriggerTo(body.GameObject, other, enter);
        }
    }

    private static void DeliverTriggerTo(GameObject go, Collider other, bool enter)
    {
        for (var i = 0; i < go.ComponentCount; i++)
        {
            // Checked on each turn, as is the component count, because the handler just called may
            // have destroyed the object or changed its components.
            if (!go.IsAlive)
            {
                return;
            }

            var c = go.GetComponentAt(i);
            if (c is not Behaviour { IsActiveAndEnabled: true } || !c.IsAlive)
            {
                continue;
            }

            try
            {
                if (enter && c is ITriggerEnterHandler h)
                {
                    h.OnTriggerEnter(other);
                }
                else if (!enter && c is ITriggerExitHandler x)
                {
                    x.OnTriggerExit(other);
                }
            }
            catch (Exception ex)
            {
                // One failing handler is logged, and the remaining handlers and pairs still get
                // their events.
                Log.Exception(ex, $"{c.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on {go.Name}");
            }
        }
    }

    private void DeliverCollision(Collider self, Collider other, Vector3 relativeVelocity, in Manifold m, bool selfIsA, bool enter)
    {
        if (!self.IsAlive)
        {
            return;
        }

        // The same Collision object is refilled for each delivery, so a handler must read what it
        // needs during the call and not keep the reference.
        collision.Set(self, other, relativeVelocity, m, selfIsA);
        var go = self.GameObject;
        DeliverCollisionTo(go, enter);
        var body = self.AttachedRigidbody;
        if (body is not null && body.IsAlive && body.GameObject != go)
        {
            DeliverCollisionTo(body.GameObject, enter);
        }
    }

    /// <summary>
    /// Takes its data from the collision field, so DeliverCollision must have filled that first.
    /// </summary>
    private void DeliverCollisionTo(GameObject go, bool enter)
    {
        for (var i = 0; i < go.ComponentCount; i++)
        {
            if (!go.IsAlive)
            {
                return;
            }

            var c = go.GetComponentAt(i);
            // Checked at the moment of delivery, so a behaviour disabled by an earlier handler in
            // this round hears nothing more.
            if (c is not Behaviour { IsActiveAndEnabled: true } || !c.IsAlive)
            {
                continue;
            }

            try
            {
                if (enter && c is ICollisionEnterHandler h)
                {
                    h.OnCollisionEnter(collision);
                }
                else if (!enter && c is ICollisionExitHandler x)
                {
                    x.OnCollisionExit(collision);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.{(enter ? "OnCollisionEnter" : "OnCollisionExit")} on {go.Name}");
            }
        }
    }
}
