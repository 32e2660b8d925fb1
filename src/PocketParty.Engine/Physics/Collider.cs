using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>
/// A shape that takes part in physics: solid (bodies bounce off it) or a trigger (it reports what passes through).
/// A collider under a <see cref="Rigidbody"/> (on its object or a descendant) moves with that body; one without
/// a body is part of the level and only moves when its transform is moved. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;
    private bool isTrigger;
    private PhysicMaterial? material;
    private WorldShape shape;
    private Aabb bounds;
    private int shapeVersion = -1;
    private bool shapeDirty = true;

    protected Collider()
    {
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>
    /// Whether the collider takes part in physics. Switching it off takes it out of the world at once: queries and
    /// new contacts no longer see it. The triggers that held it (and, for a trigger, the colliders inside it) hear
    /// <see cref="ITriggerExitHandler.OnTriggerExit"/> at the next physics step, and solid contacts it was in end with
    /// <see cref="ICollisionExitHandler.OnCollisionExit"/> at that step, on every side whose behaviour still runs.
    /// Switching it back on while it still overlaps makes it enter again, with a new enter event, at the following
    /// step. Enter and exit compare the world from one step to the next, so turning it off and on again between two
    /// steps changes nothing. Deactivating or destroying its object acts the same, except that the object's own
    /// behaviours, no longer running, hear nothing.
    /// </summary>
    public new bool Enabled
    {
        get => base.Enabled;
        set => base.Enabled = value;
    }

    /// <summary>A trigger reports overlaps through enter and exit events and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                AttachedRigidbody?.MarkMassDirty();
            }
        }
    }

    /// <summary>The surface used for friction and bounce; <see cref="PhysicMaterial.Default"/> when none is set.</summary>
    public PhysicMaterial? Material
    {
        get => material;
        set => material = value;
    }

    internal PhysicMaterial SurfaceMaterial => material ?? PhysicMaterial.Default;

    /// <summary>The body this collider moves with, or none for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    public int Layer => GameObject.Layer;

    /// <summary>World-space box around the collider as placed now.</summary>
    public Bounds Bounds => Bounds.FromMinMax(WorldBounds.Min, WorldBounds.Max);

    internal Aabb WorldBounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    internal int Id { get; }

    /// <summary>The bounds from the last refresh, for the broadphase, which refreshed every collider first.</summary>
    internal Aabb CachedBounds => bounds;

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Slot in the world's collider list, -1 while out of the world.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>The last physics step at which the shape moved, for triggers between colliders that have no body.</summary>
    internal long MovedStep { get; set; } = -10;

    internal bool InWorld => WorldIndex >= 0;

    /// <summary>Set until the first step after it joined the world.</summary>
    internal bool JustAdded { get; set; }

    /// <summary>The placed shape, recomputed when the transform or a size changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            Refresh();
            return ref shape;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => Geometry.ClosestPoint(Shape, position);

    /// <summary>A ray against this collider alone, whatever its layer or trigger setting.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var len = direction.Length();
        if (len < Geometry.Epsilon)
        {
            return false;
        }

        if (!ShapeCasts.Ray(Shape, origin, direction / len, maxDistance, out var dist, out var normal))
        {
            return false;
        }

        hit = new RaycastHit(origin + (direction / len * dist), normal, dist, this);
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) => Raycast(ray.Origin, ray.Direction, out hit, maxDistance);

    /// <summary>The shape from the transform as it is now (subclasses read their own sizes).</summary>
    internal abstract WorldShape BuildShape(Transform transform);

    /// <summary>Called when a size changes.</summary>
    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        AttachedRigidbody?.MarkMassDirty();
    }

    /// <summary>Recomputes the shape if the transform moved; returns true when it changed.</summary>
    internal bool Refresh()
    {
        var t = Transform;
        var v = t.Version;
        if (!shapeDirty && v == shapeVersion)
        {
            return false;
        }

        shape = BuildShape(t);
        bounds = shape.ComputeBounds();
        shapeVersion = v;
        shapeDirty = false;
        return true;
    }

    protected sealed override void OnEnable()
    {
        World = PhysicsWorld.Of(EngineContext.Current);
        shapeDirty = true;
        World.AddCollider(this);
    }

    protected sealed override void OnDisable() => World?.RemoveCollider(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
