using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>One participant of a climb: its climber, its slot and whether a bot drives it.</summary>
public sealed class PlayerInfor(PoleClimbPlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<PoleClimbPlayer>(player, slotId, isBot);
