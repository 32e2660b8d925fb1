using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it. The world reuses one instance for every event, so it is valid only during
/// the callback: copy the values you keep.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts = new ContactPoint[Manifold.MaxPoints];

    internal Collision()
    {
    }

    /// <summary>The collider that was hit (the other side).</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The receiving side's own collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other body's transform when it has a body, otherwise its collider's.</summary>
    public Transform Transform => Collider.AttachedRigidbody?.Transform ?? Collider.Transform;

    /// <summary>The other side's velocity minus this side's, at the moment they met (before the contact pushed back).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(Collider self, Collider other, Vector3 relativeVelocity, in Manifold manifold, bool selfIsA)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = manifold.Count;

        // Manifold normals point from A to B; each side is told the normal that points at itself.
        var n = selfIsA ? -manifold.Normal : manifold.Normal;
        for (var i = 0; i < manifold.Count; i++)
        {
            contacts[i] = new ContactPoint(manifold.Points[i], n, -manifold.Depths[i], self, other);
        }
    }
}
