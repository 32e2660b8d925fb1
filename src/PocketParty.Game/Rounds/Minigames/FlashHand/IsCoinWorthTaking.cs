namespace PocketParty.Game.Rounds.Minigames.FlashHand;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Success when the coin shows a positive face.</summary>
public sealed class IsCoinWorthTaking : Conditional
{
    public override TaskStatus OnUpdate() =>
        Rounds.GameplayController.Instance is FlashHandController { valueCoin: > 0 } ? TaskStatus.Success : TaskStatus.Failure;
}
