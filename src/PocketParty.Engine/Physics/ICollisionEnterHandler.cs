namespace PocketParty.Engine.Physics;

/// <summary>Implemented by a behaviour that wants to know when a solid contact between this object's collider and another begins.</summary>
/// <remarks>Delivered after the physics step to running behaviours on the collider's object and on its body's object.</remarks>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
