using PocketParty.Game.Core.Ids;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.ListGame;

/// <summary>
/// The game list: every minigame of the catalogue as a tile, three to a row, then the coming-soon tile. The rows
/// are rebuilt from the catalogue at every show and the list opens at the top.
/// </summary>
public sealed class ListGamePopup : BasePopup, IRecyclingListSource
{
    /// <summary>A row's height: 163 list units at two canvas units each.</summary>
    public const float RowSize = 163f * 2f;

    public RecyclingScrollList? myScroller;
    public Template? minigamesCellViewPrefab;
    public List<MinigameRowData> scrollerData = [];

    public override void InitData()
    {
        base.InitData();
        scrollerData = BuildRows(Minigames.GetMinigameIds());
    }

    /// <summary>Rows of three in catalogue order; the coming-soon tile always ends the last row.</summary>
    public static List<MinigameRowData> BuildRows(IReadOnlyList<MinigameId> catalogue)
    {
        var rows = new List<MinigameRowData>();
        var ids = new List<MinigameId>(catalogue) { MinigameId.None };
        foreach (var id in ids)
        {
            if (rows.Count == 0 || rows[^1].IsFullRow)
            {
                rows.Add(new MinigameRowData { minigameIds = [id] });
            }
            else
            {
                rows[^1].minigameIds.Add(id);
            }
        }

        return rows;
    }

    public override void Init()
    {
        base.Init();
        if (myScroller is null)
        {
            return;
        }

        myScroller.DataSource = this;
        myScroller.CellTemplate = minigamesCellViewPrefab;
        myScroller.ReloadData(1f);
    }

    public override void OnClickCloseListener()
    {
        base.OnClickCloseListener();
        if (GameManager.Instance is { } manager)
        {
            manager.gameMode = GameMode.None;
        }
    }

    public int GetCellCount(RecyclingScrollList list) => scrollerData.Count;

    public float GetCellSize(RecyclingScrollList list, int index) => RowSize;

    public void SetCellView(RecyclingScrollList list, int index, RectTransform view)
    {
        if ((uint)index < (uint)scrollerData.Count)
        {
            view.GameObject.GetComponent<MinigamesRowCellView>()?.SetData(scrollerData[index]);
        }
    }
}
