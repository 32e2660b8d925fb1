using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>One seat at the coin table and its score, which may go below zero.</summary>
public sealed class PlayerInfor(FlashHandPlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<FlashHandPlayer>(player, slotId, isBot)
{
    public int score;
}
