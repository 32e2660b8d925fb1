using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space, turning with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Abs(value);
            MarkShapeDirty();
        }
    }

    internal override WorldShape BuildShape(Transform transform) =>
        WorldShape.Box(transform.TransformPoint(center), transform.Rotation, size * Vector3.Abs(transform.LossyScale) * 0.5f);
}
