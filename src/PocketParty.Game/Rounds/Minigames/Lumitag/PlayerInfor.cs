using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>One runner of a Lumitag round: its character, its slot and whether a bot drives it.</summary>
public sealed class PlayerInfor
{
    public LumitagPlayer player;
    public PlayerSlotId slotId;
    public bool isBot;

    public PlayerInfor(LumitagPlayer player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}
