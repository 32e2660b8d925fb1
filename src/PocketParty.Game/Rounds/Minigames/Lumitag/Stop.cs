namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Lets go of the bot's stick; under red light that is what keeps it alive.</summary>
public sealed class Stop : Action
{
    public SharedLumitagPlayer self = new();

    public override TaskStatus OnUpdate()
    {
        self.Value?.Move(Vector3.Zero);
        return TaskStatus.Success;
    }
}
