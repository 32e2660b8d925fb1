namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds once per red phase, the first time it is asked: the moment a bot may be caught running on.</summary>
public sealed class CanRandomDieWhenRedLight : Conditional
{
    public SharedBool canRandomDieWhenRedLight = new();

    public override TaskStatus OnUpdate()
    {
        if (!canRandomDieWhenRedLight.Value)
        {
            return TaskStatus.Failure;
        }

        canRandomDieWhenRedLight.Value = false;
        return TaskStatus.Success;
    }
}
