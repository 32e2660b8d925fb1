/*
 * Builds the row of slot buttons from the saved slots, spacing them across the row and giving each
 * its own slot record through SelectPlayerButton.Init. It runs only when Init is called;
 * afterwards the buttons follow the bus themselves.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Custom;

/// <summary>The row of slot buttons, one per saved slot in saved order.</summary>
public sealed class SelectPlayerGrid : Behaviour
{
    public Template? buttonPrefab;
    public RectTransform? buttonPlacement;

    /// <summary>Width the buttons share, canvas units.</summary>
    public float rowWidth = 1000f;

    public void Init()
    {
        // Both references are needed, so this returns before clearing and leaves any existing
        // children in place.
        if (buttonPrefab is null || buttonPlacement is null)
        {
            Log.Warning($"{Name} has no slot button template or placement; no slot buttons.");
            return;
        }

        // Old buttons go first, so calling Init again replaces the row rather than adding a second
        // set.
        ScreenCells.ClearChildren(buttonPlacement.Transform);
        var slots = PlayerEquipment.GetAllSlotEquipment();
        for (var i = 0; i < slots.Count; i++)
        {
            var go = GameObject.Instantiate(buttonPrefab, Vector3.Zero, Quaternion.Identity, buttonPlacement.Transform);
            var rect = UiObjects.RectOf(go);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // Centre anchors make this an offset from the middle of the placement. The slot count
            // is also the column count, so the buttons share the width however many slots are
            // saved.
            rect.AnchoredPosition = new Vector2(ScreenCells.TileX(i, slots.Count, rowWidth), 0f);
            go.GetComponent<SelectPlayerButton>()?.Init(slots[i]);
        }
    }
}
