namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>bool</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedBool : SharedVariable<bool>
{
    public static implicit operator SharedBool(bool value) => new() { Value = value };
}
