namespace PocketParty.Engine.Physics;

/// <summary>Implemented by a behaviour that wants to know when a solid contact ends (no contact points are given).</summary>
/// <remarks>Delivered after the physics step to running behaviours on the collider's object and on its body's object.</remarks>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
