namespace PocketParty.Game.Rounds.Minigames.FlashHand;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Success while the bot is free to tap, Failure while it is stunned.</summary>
public sealed class IsStun : Conditional
{
    public FlashHandPlayer? player;

    public override TaskStatus OnUpdate()
    {
        if (player is null)
        {
            Log.Warning("IsStun: FlashHandPlayer not found.");
            return TaskStatus.Failure;
        }

        return player.isStun ? TaskStatus.Failure : TaskStatus.Success;
    }
}
