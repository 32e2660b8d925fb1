/*
 * Fills one row of the skin list. SkinScrollView.SetCellView passes it a SkinRowData, and SetData
 * clears the old cards, then creates one button per skin and initialises it.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Custom;

/// <summary>A row of skin cards; a reused row drops the cards it showed before.</summary>
public sealed class SelectSkinCellview : Behaviour
{
    public Template? selectSkinButtonPrefab;
    public SkinRowData? data;
    public float rowWidth = 1000f;

    public void SetData(SkinRowData row)
    {
        data = row;
        ScreenCells.ClearChildren(Transform);
        if (selectSkinButtonPrefab is null)
        {
            return;
        }

        for (var i = 0; i < row.skinData.Count; i++)
        {
            var go = GameObject.Instantiate(selectSkinButtonPrefab, Vector3.Zero, Quaternion.Identity, Transform);
            var rect = UiObjects.RectOf(go);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // The column count is maxCountPerRow, not skinData.Count, so a last row with one skin
            // uses the same columns as a full row.
            rect.AnchoredPosition = new Vector2(ScreenCells.TileX(i, row.maxCountPerRow, rowWidth), 0f);
            go.GetComponent<SelectSkinButton>()?.Init(row.skinData[i]);
        }
    }
}
