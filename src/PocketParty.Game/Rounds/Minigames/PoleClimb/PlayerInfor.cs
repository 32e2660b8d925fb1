using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>One participant of a climb: its climber, its slot and whether a bot drives it.</summary>
public sealed class PlayerInfor
{
    public PoleClimbPlayer player;
    public PlayerSlotId slotId;
    public bool isBot;

    public PlayerInfor(PoleClimbPlayer player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}
