using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>One fighter of a battle and the points it has scored.</summary>
public sealed class PlayerInfor(MissileBattlePlayer player, PlayerSlotId slotId, bool isBot) : RoundRecord<MissileBattlePlayer>(player, slotId, isBot)
{
    public int score;
}
