using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>One participant of a wind-up race: the character, its seat, whether a bot plays it, and its plane.</summary>
public sealed class PlayerInfor
{
    public WindUpRacePlayer player;
    public PlayerSlotId slotId;
    public bool isBot;
    public Planes plane;

    public PlayerInfor(WindUpRacePlayer player, PlayerSlotId slotId, bool isBot, Planes plane)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
        this.plane = plane;
    }
}
