namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds while the bot's arrow points at the zone it picked.</summary>
public sealed class IsMatchWithDecide : Conditional
{
    public SharedQuickTimeEventResult decided = new();
    public SharedPoleClimbPlayer poleClimbPlayer = new();

    public override TaskStatus OnUpdate() =>
        poleClimbPlayer.Value is { } climber && decided.Value == climber.CurrentResult ? TaskStatus.Success : TaskStatus.Failure;
}
