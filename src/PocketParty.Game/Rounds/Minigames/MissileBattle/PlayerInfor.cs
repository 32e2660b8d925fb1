using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>One fighter of a battle and the points it has scored.</summary>
public sealed class PlayerInfor
{
    public MissileBattlePlayer player;
    public PlayerSlotId slotId;
    public bool isBot;
    public int score;

    public PlayerInfor(MissileBattlePlayer player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}
