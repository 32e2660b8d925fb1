using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;

namespace PocketParty.Game.Screens.Custom;

/// <summary>The skin list: the skin catalogue in rows of three, built once; rows are refilled as they come into view.</summary>
public sealed class SkinScrollView : Behaviour, IRecyclingListSource
{
    /// <summary>A row's height in list units; the layout's scale turns it into canvas units.</summary>
    public const float RowSize = 282.47f;

    public RecyclingScrollList? myScroller;
    public Template? selectSkinCellViewPrefab;
    public List<SkinRowData> scrollerData = [];

    /// <summary>Canvas units per list unit.</summary>
    public float unitScale = 1f;

    public void Init()
    {
        scrollerData = BuildRows(Skins.GetResourceDataList());
        if (myScroller is null)
        {
            Log.Warning($"{Name} has no scroll list; the skins are not shown.");
            return;
        }

        myScroller.DataSource = this;
        myScroller.CellTemplate = selectSkinCellViewPrefab;
        myScroller.ReloadData(1f);
    }

    /// <summary>Rows of three in catalogue order; the last row holds what is left.</summary>
    public static List<SkinRowData> BuildRows(IReadOnlyList<SkinData> catalogue)
    {
        var rows = new List<SkinRowData>();
        foreach (var record in catalogue)
        {
            if (record is null)
            {
                continue;
            }

            if (rows.Count == 0 || rows[^1].IsFullRow)
            {
                rows.Add(new SkinRowData { skinData = [record] });
            }
            else
            {
                rows[^1].skinData.Add(record);
            }
        }

        return rows;
    }

    /// <summary>Showing reloads the list from the start first, so every cell is rebuilt from the saved state.</summary>
    public void SetActive(bool value)
    {
        if (value)
        {
            ReloadData();
        }

        GameObject.SetActive(value);
    }

    public void ReloadData()
    {
        if (myScroller?.DataSource is not null)
        {
            myScroller.ReloadData(1f);
        }
    }

    public int GetCellCount(RecyclingScrollList list) => scrollerData.Count;

    public float GetCellSize(RecyclingScrollList list, int index) => RowSize * unitScale;

    public void SetCellView(RecyclingScrollList list, int index, RectTransform view)
    {
        if ((uint)index < (uint)scrollerData.Count)
        {
            view.GameObject.GetComponent<SelectSkinCellview>()?.SetData(scrollerData[index]);
        }
    }
}
