namespace PocketParty.Game.Rounds.Minigames.FlashHand;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Slaps the bot's button, exactly as a human's tap zone does.</summary>
public sealed class PlayerTapHand : Action
{
    public FlashHandPlayer? player;

    public override TaskStatus OnUpdate()
    {
        if (player is null)
        {
            Log.Warning("PlayerTapHand: FlashHandPlayer not found.");
            return TaskStatus.Failure;
        }

        player.TapHand();
        return TaskStatus.Success;
    }
}
