namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>string</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedString : SharedVariable<string>
{
    public static implicit operator SharedString(string value) => new() { Value = value };
}
