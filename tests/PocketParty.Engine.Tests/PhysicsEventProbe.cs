/*
 * Lets tests check which physics callbacks an object got, in what order and with what data. A
 * callback adds a readable line to one shared event list, so enters and exits can be compared in
 * sequence, and also stores its details in a typed list or counter.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

/// <summary>Records the physics callbacks its object receives.</summary>
public sealed class PhysicsEventProbe : Behaviour, ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public List<string> Events { get; } = [];

    public List<Collider> TriggerEntered { get; } = [];

    public List<Collider> TriggerExited { get; } = [];

    public List<(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, int Count)> Collisions { get; } = [];

    public int CollisionExits { get; private set; }

    public void OnCollisionEnter(Collision collision)
    {
        // Only the first contact is kept, so a collision must carry at least one. The values are
        // copied out here, so later asserts do not need the Collision object.
        var c = collision.GetContact(0);
        Collisions.Add((collision.Collider, c.Point, c.Normal, collision.RelativeVelocity, collision.ContactCount));
        Events.Add($"collision enter {collision.Collider.Name}");
    }

    public void OnCollisionExit(Collision collision)
    {
        CollisionExits++;
        Events.Add($"collision exit {collision.Collider.Name}");
    }

    public void OnTriggerEnter(Collider other)
    {
        TriggerEntered.Add(other);
        Events.Add($"trigger enter {other.Name}");
    }

    public void OnTriggerExit(Collider other)
    {
        TriggerExited.Add(other);
        Events.Add($"trigger exit {other.Name}");
    }
}
