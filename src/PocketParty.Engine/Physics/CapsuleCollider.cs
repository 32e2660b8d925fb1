using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Center"/>: a cylinder with round ends along the local axis <see cref="Direction"/>
/// (0 = X, 1 = Y, 2 = Z). <see cref="Height"/> runs from tip to tip and is never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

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

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A capsule runs along axis 0, 1 or 2.");
            MarkShapeDirty();
        }
    }

    internal override WorldShape BuildShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        var localAxis = direction == 0 ? Vector3.UnitX : (direction == 1 ? Vector3.UnitY : Vector3.UnitZ);
        var axisScale = direction == 0 ? scale.X : (direction == 1 ? scale.Y : scale.Z);
        var radial = direction == 0 ? MathF.Max(scale.Y, scale.Z) : (direction == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y));
        var r = radius * radial;
        var h = MathF.Max(height * axisScale, 2f * r);
        var c = transform.TransformPoint(center);
        var axis = Vector3.Transform(localAxis, transform.Rotation);
        var half = (h * 0.5f) - r;
        return WorldShape.Capsule(c - (axis * half), c + (axis * half), r);
    }
}
