namespace PocketParty.Engine.Physics;

/// <summary>Implemented by a behaviour that wants to know when a collider starts to overlap a trigger; both sides are told, each given the other's collider.</summary>
/// <remarks>Delivered after the physics step to running behaviours on the collider's object and on its body's object.</remarks>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
