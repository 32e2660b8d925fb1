namespace PocketParty.Game.Rounds.Minigames.BombPick;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The bot's press: the same press a human's button makes.</summary>
public sealed class BotPump : Action
{
    public BombPickPlayer? player;

    public override TaskStatus OnUpdate()
    {
        if (player is null)
        {
            Log.Warning("BotPump has no player to press for.");
            return TaskStatus.Failure;
        }

        player.PlayerPump();
        return TaskStatus.Success;
    }
}
