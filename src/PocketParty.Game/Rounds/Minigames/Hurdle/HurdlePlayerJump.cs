namespace PocketParty.Game.Rounds.Minigames.Hurdle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Presses the bot's jump, exactly as a human's button does.</summary>
public sealed class HurdlePlayerJump : Action
{
    public HurdlePlayer? hurdlePlayer;

    public override TaskStatus OnUpdate()
    {
        if (hurdlePlayer is null)
        {
            Log.Warning("HurdlePlayer component not found.");
            return TaskStatus.Failure;
        }

        hurdlePlayer.Jump();
        return TaskStatus.Success;
    }
}
