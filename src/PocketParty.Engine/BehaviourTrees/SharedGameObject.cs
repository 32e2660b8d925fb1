namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared <c>PocketParty.Engine.Core.GameObject</c>; a plain value converts into a new (unnamed) one.</summary>
public sealed class SharedGameObject : SharedVariable<PocketParty.Engine.Core.GameObject?>
{
    public static implicit operator SharedGameObject(PocketParty.Engine.Core.GameObject? value) => new() { Value = value };
}
