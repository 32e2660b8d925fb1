namespace PocketParty.Engine.UI;

/// <summary>What a recycling list shows: how many cells, how tall (or wide) each is, and what goes into a cell's view.</summary>
public interface IRecyclingListSource
{
    int GetCellCount(RecyclingScrollList list);

    /// <summary>The cell's size along the scroll direction, canvas units.</summary>
    float GetCellSize(RecyclingScrollList list, int index);

    /// <summary>Fills a (possibly reused) view with the cell's content; called whenever a view takes a new index.</summary>
    void SetCellView(RecyclingScrollList list, int index, RectTransform view);
}
