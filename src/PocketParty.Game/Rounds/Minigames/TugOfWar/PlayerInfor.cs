using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>One puller of a tug of war: its character, seat, team and the pulls it made since the last comparison.</summary>
public sealed class PlayerInfor
{
    public TugOfWarPlayer player;
    public PlayerSlotId slotId;
    public bool isBot;

    /// <summary>1 or 2.</summary>
    public int teamId;

    /// <summary>Pulls since the last comparison of the two teams.</summary>
    public int forceScore;

    public PlayerInfor(TugOfWarPlayer player, PlayerSlotId slotId, bool isBot, int teamId)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
        this.teamId = teamId;
    }

    public void AddForceScore() => forceScore++;

    public void RefreshForceScore() => forceScore = 0;
}
