namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>int</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedInt : SharedVariable<int>
{
    public static implicit operator SharedInt(int value) => new() { Value = value };
}
