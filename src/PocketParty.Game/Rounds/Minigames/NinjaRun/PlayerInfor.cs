using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>One runner of a ninja run.</summary>
public sealed class PlayerInfor(NinjaRunnerPlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<NinjaRunnerPlayer>(player, slotId, isBot);
