namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds while a tap would be taken: in play, not yet up, no hop under way.</summary>
public sealed class CanClimb : Conditional
{
    public SharedPoleClimbPlayer poleClimbPlayer = new();

    public override TaskStatus OnUpdate() =>
        GameplayController.Instance is PoleClimbController { State: PoleClimbGameState.Playing }
        && poleClimbPlayer.Value is { isFinish: false } climber
        && climber.ClimbPart is { isClimbing: false }
            ? TaskStatus.Success
            : TaskStatus.Failure;
}
