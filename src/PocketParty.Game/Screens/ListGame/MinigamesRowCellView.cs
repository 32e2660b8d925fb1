/*
 * Fills one row of the recycling list with tiles. ListGamePopup.SetCellView calls SetData each
 * time the list gives the row an index.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Engine.UI;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.ListGame;

/// <summary>A row of the game list; a reused row drops the tiles it showed before.</summary>
public sealed class MinigamesRowCellView : Behaviour
{
    public Template? minigameButtonPrefab;
    public Template? comingSoonButtonPrefab;
    public MinigameRowData? data;
    public float rowWidth = 900f;

    public void SetData(MinigameRowData row)
    {
        data = row;
        ScreenCells.ClearChildren(Transform);
        for (var i = 0; i < row.minigameIds.Count; i++)
        {
            var id = row.minigameIds[i];
            // A missing template skips the tile but not its column, since the position below comes
            // from i.
            var template = id == MinigameId.None ? comingSoonButtonPrefab : minigameButtonPrefab;
            if (template is null)
            {
                continue;
            }

            var tile = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, Transform);
            var rect = UiObjects.RectOf(tile);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // Uses the row's capacity, not its present count: a last row holding one tile puts it
            // in the first column, not in the middle.
            rect.AnchoredPosition = new Vector2(ScreenCells.TileX(i, row.maxCountPerRow, rowWidth), 0f);
            if (id != MinigameId.None)
            {
                tile.GetComponent<MinigameButton>()?.Init(id);
            }
        }
    }
}
