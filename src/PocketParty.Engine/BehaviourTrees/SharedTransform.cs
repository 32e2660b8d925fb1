namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>PocketParty.Engine.Core.Transform</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedTransform : SharedVariable<PocketParty.Engine.Core.Transform?>
{
    public static implicit operator SharedTransform(PocketParty.Engine.Core.Transform? value) => new() { Value = value };
}
