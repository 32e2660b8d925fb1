using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>One smasher of a hammer round: its team (1 or 2) and the blows it has landed.</summary>
public sealed class PlayerInfor(TeamHammerPlayer player, PlayerSlotId slotId, bool isBot, int teamId) : RoundRecord<TeamHammerPlayer>(player, slotId, isBot)
{
    public int teamId = teamId;
    public int score;
}
