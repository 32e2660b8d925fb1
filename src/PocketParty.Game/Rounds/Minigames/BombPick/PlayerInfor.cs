using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>One participant of a bomb round: its character, its slot and whether a bot plays it.</summary>
public sealed class PlayerInfor(BombPickPlayer player, PlayerSlotId slotId, bool isBot)
{
    public BombPickPlayer player = player;
    public PlayerSlotId slotId = slotId;
    public bool isBot = isBot;
}
