/*
 * Stores a local pose and works out the world pose only when it is read. Local setters go through
 * MarkDirty, which flags this transform and its descendants; EnsureWorld later rebuilds the cache,
 * pulling in the parent's first. World setters convert the value into the parent's space and then
 * use the local setters. SetParent keeps the hierarchy consistent: a transform is in its parent's
 * child list or, without a parent, among the scene's roots.
 */
using System.Numerics;

namespace PocketParty.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent, with the world pose derived and cached.
/// Every object has exactly one.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    /// <summary>
    /// The cached world pose, valid only while worldDirty is false.
    /// </summary>
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool worldDirty = true;

    internal Transform()
    {
    }

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and physics compare it to notice moves.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized so that rounding errors do not build up over repeated turns.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return worldMatrix.Translation;
        }
        // Under an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores a local
        // position of (2, 0, 0).
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse on the left gives the
        // local one.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>The world scale, exact when no ancestor is both rotated and scaled unevenly.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return worldMatrix;
        }
    }

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale, gives the identity, so
    /// InverseTransformPoint then returns its input.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathx.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.SceneRootIndex();

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.SetSceneRootIndex(index);
            return;
        }

        parent.children.Remove(this);
        // The clamp uses the list after removal: with three children, int.MaxValue becomes 2, the
        // last place. SetAsLastSibling relies on this when there is a parent.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        // Sibling order does not affect the pose, so the cache stays valid and descendants are not
        // touched.
        Version++;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Each part is matched against direct children only and the first match is taken, with
            // no return to try a later child of the same name.
            foreach (var c in t.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it is true for itself; SetParent relies on that to refuse
        // parenting an object to itself.
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reparents; by default the world pose stays where it was and the local pose is recomputed.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {newParent.Name}.");
        }

        // Read the world pose before the links change, since a stale cache would otherwise be
        // rebuilt against the new parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        var oldParent = parent;
        oldParent?.children.Remove(this);
        if (oldParent is null)
        {
            GameObject.LeaveSceneRoots();
        }

        parent = newParent;
        if (newParent is null)
        {
            // Null to null returned early, so there is an old parent here and its scene is passed
            // on.
            GameObject.JoinSceneRoots(oldParent?.GameObject.Scene);
        }
        else
        {
            newParent.children.Add(this);
        }

        if (worldPositionStays)
        {
            // The parent is already the new one, so these setters convert the saved pose into its
            // space.
            Position = worldPos;
            Rotation = worldRot;
            if (newParent is not null)
            {
                // A world scale of 6 under a parent scale of 2 gives a local scale of 3.
                var ps = newParent.LossyScale;
                LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
            else
            {
                LocalScale = worldScale;
            }
        }

        // Needed when the local pose is kept, because no setter has run and the world pose still
        // changes with the parent.
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// A parent scale near zero would give a huge or infinite result, so the world value is kept.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the field directly; the rotation setter then marks the subtree dirty once for
        // both.
        localPosition = position;
        LocalRotation = rotation;
    }

    /// <summary>
    /// Points take scale, rotation and translation; directions only rotation; vectors rotation and
    /// scale. For an unrotated object at (5, 0, 0) with scale 2, (1, 0, 0) becomes (7, 0, 0), (1,
    /// 0, 0) and (2, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    /// <summary>
    /// In Self space the delta is turned but not scaled, so the object moves by the delta's length
    /// in world units.
    /// </summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Turns by Euler angles in degrees, about the object's own axes by default.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = Mathx.Euler(eulerDegrees);
        if (relativeTo == Space.Self)
        {
            // The right-hand factor applies first, so the turn is about the object's own axes; on
            // the left, as below, it is about the world's.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var q = Mathx.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Mathx.AngleAxis(degrees, axis);
        // Turns the offset from the point: around the origin, (1, 0, 0) turned 180 degrees about Y
        // lands on (-1, 0, 0). The rotation then turns by the same amount.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        // A target at almost the same position gives no usable direction, so the rotation is left
        // alone.
        if (dir.LengthSquared() > 1e-10f)
        {
            Rotation = Mathx.LookRotation(dir, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>
    /// Lets foreach walk the direct children; changing the child list during the loop makes the
    /// next step throw.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    internal void RemoveChildForDestroy(Transform child) => children.Remove(child);

    /// <summary>
    /// Unlike SetParent, this neither joins the scene's roots nor recomputes the pose.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private void EnsureWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        // Vectors multiply from the left here, so scale applies first, then rotation, then
        // translation, and the parent's matrix last.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes its cache first, up to the nearest ancestor
            // that is already current.
            worldMatrix = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        worldDirty = false;
    }

    private void MarkDirty()
    {
        worldDirty = true;
        Version++;
        // Goes down even if this transform was already dirty, because each descendant's Version
        // has to rise with every change.
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }
}
