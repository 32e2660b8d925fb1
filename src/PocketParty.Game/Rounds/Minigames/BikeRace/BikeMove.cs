namespace PocketParty.Game.Rounds.Minigames.BikeRace;

using PocketParty.Engine.BehaviourTrees;

/// <summary>One pedal push of a bot's bike; the tree around it decides how often.</summary>
public sealed class BikeMove : Action
{
    public Bike? bike;

    public override TaskStatus OnUpdate()
    {
        if (bike is null || !bike.IsAlive)
        {
            Log.Warning("Bike component not found.");
            return TaskStatus.Failure;
        }

        bike.Move();
        return TaskStatus.Success;
    }
}
