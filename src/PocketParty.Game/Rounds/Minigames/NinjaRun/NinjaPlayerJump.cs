namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Presses the bot's flip, exactly as a human's button does.</summary>
public sealed class NinjaPlayerJump : Action
{
    public NinjaRunnerPlayer? ninjaPlayer;

    public override TaskStatus OnUpdate()
    {
        if (ninjaPlayer is null)
        {
            Log.Warning("NinjaRunnerPlayer is not assigned.");
            return TaskStatus.Failure;
        }

        ninjaPlayer.FlipDirection();
        return TaskStatus.Success;
    }
}
