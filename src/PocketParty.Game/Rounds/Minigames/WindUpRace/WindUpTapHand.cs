namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

using PocketParty.Engine.BehaviourTrees;

/// <summary>One tap of a bot on its plane's key; the tree around it decides how often.</summary>
public sealed class WindUpTapHand : Action
{
    public WindUpRacePlayer? player;

    public override TaskStatus OnUpdate()
    {
        if (player is null || !player.IsAlive)
        {
            Log.Warning("WindUpTapHand has no player.");
            return TaskStatus.Failure;
        }

        player.TapHand();
        return TaskStatus.Success;
    }
}
