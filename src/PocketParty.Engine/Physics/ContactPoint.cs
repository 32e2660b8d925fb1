using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>One point where two colliders touch, seen from the collider receiving the event.</summary>
public readonly struct ContactPoint
{
    public ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
        ThisCollider = thisCollider;
        OtherCollider = otherCollider;
    }

    public Vector3 Point { get; }

    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>Negative while the two overlap.</summary>
    public float Separation { get; }

    public Collider ThisCollider { get; }

    public Collider OtherCollider { get; }
}
