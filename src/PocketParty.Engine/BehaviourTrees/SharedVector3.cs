namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>System.Numerics.Vector3</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedVector3 : SharedVariable<System.Numerics.Vector3>
{
    public static implicit operator SharedVector3(System.Numerics.Vector3 value) => new() { Value = value };
}
