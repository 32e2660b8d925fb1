using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>What a ray or shape cast hit: the point on the collider, its surface normal there, and how far the cast travelled.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>The hit surface's normal, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>From the cast's origin to the hit (for shape casts: how far the shape's centre travelled).</summary>
    public float Distance { get; }

    public Collider? Collider { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The body's transform when the collider has a body, otherwise the collider's own.</summary>
    public Transform? Transform => Collider is null ? null : (Collider.AttachedRigidbody?.Transform ?? Collider.Transform);

    public GameObject? GameObject => Collider?.GameObject;
}
