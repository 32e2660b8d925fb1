using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds;

/// <summary>One row of a round's result: whose, which place (1 is the best; places may be shared) and whether a bot.</summary>
public sealed class LeaderBoardData
{
    public PlayerSlotId playerSlotId;
    public int rank;
    public bool isBot;

    public LeaderBoardData()
    {
    }

    public LeaderBoardData(PlayerSlotId playerSlotId, int rank, bool isBot)
    {
        this.playerSlotId = playerSlotId;
        this.rank = rank;
        this.isBot = isBot;
    }

    public override string ToString() => $"{playerSlotId}#{rank}{(isBot ? "b" : "h")}";
}
