namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds once per green phase, the first time it is asked: the moment a bot may start late.</summary>
public sealed class CanRandomDelayWhenGreenLight : Conditional
{
    public SharedBool canRandomDelayWhenGreenLight = new();

    public override TaskStatus OnUpdate()
    {
        if (!canRandomDelayWhenGreenLight.Value)
        {
            return TaskStatus.Failure;
        }

        canRandomDelayWhenGreenLight.Value = false;
        return TaskStatus.Success;
    }
}
