using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>One seat at the coin table and its score, which may go below zero.</summary>
public sealed class PlayerInfor
{
    public FlashHandPlayer player;
    public PlayerSlotId slotId;
    public bool isBot;
    public int score;

    public PlayerInfor(FlashHandPlayer player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}
