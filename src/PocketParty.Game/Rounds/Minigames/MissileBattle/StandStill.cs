namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Lets go of the bot's stick: with nobody to chase it stops rather than drifting on.</summary>
public sealed class StandStill : Action
{
    public SharedMissileBattlePlayer self = new();

    public override TaskStatus OnUpdate()
    {
        self.Value?.Move(Vector3.Zero);
        return TaskStatus.Success;
    }
}
