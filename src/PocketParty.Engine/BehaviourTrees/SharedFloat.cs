namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>float</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedFloat : SharedVariable<float>
{
    public static implicit operator SharedFloat(float value) => new() { Value = value };
}
