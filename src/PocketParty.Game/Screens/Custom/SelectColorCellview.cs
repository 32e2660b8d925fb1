/*
 * Fills one list row with colour swatches, rebuilding them from the template each time SetData is
 * called and handing each its colour through SelectColorButton.Init.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Custom;

/// <summary>A row of colour swatches; a reused row drops the swatches it showed before.</summary>
public sealed class SelectColorCellview : Behaviour
{
    public Template? selectColorButtonPrefab;
    public ColorRowData? data;
    public float rowWidth = 1000f;

    public void SetData(ColorRowData row)
    {
        data = row;
        // Clearing comes before the template check, so a row without a template ends up empty
        // instead of showing old colours.
        ScreenCells.ClearChildren(Transform);
        if (selectColorButtonPrefab is null)
        {
            return;
        }

        for (var i = 0; i < row.skinColorData.Count; i++)
        {
            var go = GameObject.Instantiate(selectColorButtonPrefab, Vector3.Zero, Quaternion.Identity, Transform);
            var rect = UiObjects.RectOf(go);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // Spacing uses the row's maximum, not its actual count, so a partly filled row keeps
            // the same columns as a full one.
            rect.AnchoredPosition = new Vector2(ScreenCells.TileX(i, row.maxCountPerRow, rowWidth), 0f);
            go.GetComponent<SelectColorButton>()?.Init(row.skinColorData[i]);
        }
    }
}
