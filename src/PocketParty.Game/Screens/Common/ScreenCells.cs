namespace PocketParty.Game.Screens.Common;

/// <summary>Helpers for the cells of the screens' recycling lists.</summary>
public static class ScreenCells
{
    /// <summary>
    /// Removes every child of a reused cell at once: they are switched off now (so they neither draw nor take taps
    /// this frame) and destroyed at the frame's end.
    /// </summary>
    public static void ClearChildren(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).GameObject;
            child.SetActive(false);
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }

    /// <summary>The x of tile <paramref name="index"/> of <paramref name="perRow"/> across a row <paramref name="rowWidth"/> wide (centre anchored).</summary>
    public static float TileX(int index, int perRow, float rowWidth) => ((index + 0.5f) * (rowWidth / perRow)) - (rowWidth * 0.5f);
}
