using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>One participant of a bomb round.</summary>
public sealed class PlayerInfor(BombPickPlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<BombPickPlayer>(player, slotId, isBot);
