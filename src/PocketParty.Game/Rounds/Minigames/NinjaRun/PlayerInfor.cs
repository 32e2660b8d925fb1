using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>One runner of a ninja run.</summary>
public sealed class PlayerInfor
{
    public NinjaRunnerPlayer player;
    public PlayerSlotId slotId;
    public bool isBot;

    public PlayerInfor(NinjaRunnerPlayer player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}
