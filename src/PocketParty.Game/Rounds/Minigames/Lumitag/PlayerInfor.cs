using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>One runner of a Lumitag round.</summary>
public sealed class PlayerInfor(LumitagPlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<LumitagPlayer>(player, slotId, isBot);
