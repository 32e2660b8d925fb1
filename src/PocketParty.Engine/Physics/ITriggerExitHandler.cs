namespace PocketParty.Engine.Physics;

/// <summary>Implemented by a behaviour that wants to know when an overlap with a trigger ends, also when one side was switched off, deactivated or destroyed.</summary>
/// <remarks>Delivered after the physics step to running behaviours on the collider's object and on its body's object.</remarks>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
