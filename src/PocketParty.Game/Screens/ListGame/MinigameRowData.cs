using PocketParty.Game.Core.Ids;
namespace PocketParty.Game.Screens.ListGame;

/// <summary>One row of the game list: up to three minigames (<see cref="MinigameId.None"/> is the coming-soon tile).</summary>
public sealed class MinigameRowData
{
    public List<MinigameId> minigameIds = [];
    public int maxCountPerRow = 3;

    public bool IsFullRow => minigameIds.Count >= maxCountPerRow;
}
