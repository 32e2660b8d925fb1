namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Holds the bot to the zone it picked until it has tapped on it.</summary>
public sealed class MarkDecided : Action
{
    public SharedBool isDecided = new();

    public override TaskStatus OnUpdate()
    {
        isDecided.Value = true;
        return TaskStatus.Success;
    }
}
