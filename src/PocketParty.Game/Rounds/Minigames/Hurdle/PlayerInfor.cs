using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>One runner of a hurdle round.</summary>
public sealed class PlayerInfor
{
    public HurdlePlayer player;
    public PlayerSlotId slotId;
    public bool isBot;

    public PlayerInfor(HurdlePlayer player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}
