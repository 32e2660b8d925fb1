namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

using PocketParty.Engine.BehaviourTrees;

/// <summary>A bot's tap: it swings its hammer (a tap during a swing does nothing, as for a player).</summary>
public sealed class TeamHammerSmash : Action
{
    public TeamHammerPlayer? player;

    public override TaskStatus OnUpdate()
    {
        player?.Smash();
        return TaskStatus.Success;
    }
}
