using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>One runner of a hurdle round.</summary>
public sealed class PlayerInfor(HurdlePlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<HurdlePlayer>(player, slotId, isBot);
