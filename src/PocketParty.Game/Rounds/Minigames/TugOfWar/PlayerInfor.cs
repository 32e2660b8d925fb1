using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>One puller of a tug of war: its team and the pulls it made since the last comparison.</summary>
public sealed class PlayerInfor(TugOfWarPlayer player, PlayerSlotId slotId, bool isBot, int teamId)
    : RoundRecord<TugOfWarPlayer>(player, slotId, isBot)
{
    /// <summary>1 or 2.</summary>
    public int teamId = teamId;

    /// <summary>Pulls since the last comparison of the two teams.</summary>
    public int forceScore;

    /// <summary>Where the puller stood at the start, so that it can slide with the block.</summary>
    public float homeX = player.Transform.Position.X;

    public void AddForceScore() => forceScore++;

    public void RefreshForceScore() => forceScore = 0;
}
