using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>One participant of a wind-up race: the character, its seat, whether a bot plays it, and its plane.</summary>
public sealed class PlayerInfor(WindUpRacePlayer player, PlayerSlotId slotId, bool isBot, Planes plane) : RoundRecord<WindUpRacePlayer>(player, slotId, isBot)
{
    public Planes plane = plane;
}
