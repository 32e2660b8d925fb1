using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>A ball around <see cref="Center"/> (in the object's local space). Its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    internal override WorldShape BuildShape(Transform transform) =>
        WorldShape.Sphere(transform.TransformPoint(center), radius * MaxAbs(transform.LossyScale));
}
