/*
 * Builds the game list popup and the nested templates its rows are made from. The popup hands the
 * row template to the recycling list as its cell, and each row then creates its own tiles from the
 * minigame and coming-soon templates. Sizes here must agree with ListGamePopup.RowSize, which the
 * list uses for spacing.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.ListGame;

/// <summary>A tall card: the title, the scrolling rows of minigame tiles and the random pick at the bottom.</summary>
public sealed class ListGamePopupLayout : IPopupLayout
{
    /// <summary>
    /// Fits the list's width of 920, which is the 1000 wide card less 40 at each side. The row's
    /// rect and its tile spacing both use this value.
    /// </summary>
    private const float RowWidth = 900f;

    public string TemplateName => "ListGamePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<ListGamePopup>(root, new Vector2(1000f, 1640f), closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;
        ScreenKit.Label(panel, "Title", "CHOOSE A GAME", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(1000f, 800f), 120f), new Vector2(0f, -40f), 80f, ScreenKit.BackdropDeep);

        var listRect = UiObjects.CreateChild(panel, "List").Stretch(40f, 40f, 180f, 250f);
        // Clear, so the card shows through, yet still a graphic that a drag between the tiles can
        // hit.
        listRect.GameObject.AddComponent<Image>().Color = Color.Clear;
        listRect.GameObject.AddComponent<RectMask>();
        // The content gets no size or rows here; ListGamePopup.Init sets the data source and the
        // cell template and then reloads the list.
        var content = UiObjects.CreateChild(listRect, "Content");
        var scroll = listRect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = listRect;
        var list = listRect.GameObject.AddComponent<RecyclingScrollList>();
        popup.myScroller = list;
        popup.minigamesCellViewPrefab = RowTemplate();

        ScreenKit.Button<RandomButton>(panel, "RandomButton", "RANDOM", UiKit.Warm, new Vector2(0.5f, 0f), new Vector2(560f, 170f), new Vector2(0f, 50f), 72f);
    });

    private static Template RowTemplate()
    {
        // Both tile templates are made once per row template and captured by the lambda, so rows
        // built from it share them.
        var tile = TileTemplate();
        var soon = ComingSoonTemplate();
        return Template.Of("MinigamesRowCellView", go =>
        {
            // The height is 326 (163 times 2), the same as GetCellSize reports; a different height
            // would make rows overlap or drift apart. Tiles are 300 high, which leaves 26 between
            // rows.
            UiObjects.RectOf(go).SizeDelta = new Vector2(RowWidth, ListGamePopup.RowSize);
            var cell = go.AddComponent<MinigamesRowCellView>();
            cell.minigameButtonPrefab = tile;
            cell.comingSoonButtonPrefab = soon;
            cell.rowWidth = RowWidth;
        });
    }

    private static Template TileTemplate() => Template.Of("MinigameButton", go =>
    {
        var rect = UiObjects.RectOf(go);
        // Three tiles take 840 of the row's 900 units. The coming-soon tile has the same size so
        // that it fits the same columns.
        rect.SizeDelta = new Vector2(280f, 300f);
        var bg = go.AddComponent<Image>();
        UiSprites.Panel(bg, 40f);
        bg.Color = UiKit.Soft;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = bg;
        var mg = go.AddComponent<MinigameButton>();

        var iconRect = UiObjects.CreateChild(rect, "Icon", new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -16f));
        var icon = iconRect.GameObject.AddComponent<Image>();
        UiSprites.Panel(icon, 50f);
        icon.RaycastTarget = false;
        // MinigameButton.Init colours this plate and puts the picture on the art image above it.
        mg.iconImage = icon;
        // The picture needs an object of its own: one object draws one graphic, and this one already draws the tile.
        var art = UiObjects.CreateChild(iconRect, "Art").Stretch(10f, 10f, 10f, 10f).GameObject.AddComponent<Image>();
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        mg.iconArt = art;

        var title = UiObjects.CreateChild(rect, "Title", new Vector2(0.5f, 0f), new Vector2(260f, 70f), new Vector2(0f, 10f));
        // Empty until MinigameButton.Init writes the name. Long names shrink from 38 down to 20 on
        // a single line, as wrapping is off.
        mg.titleText = UiKit.Label(title, string.Empty, 38f, UiKit.Ink);
        mg.titleText.BestFit = true;
        mg.titleText.MinSize = 20f;
        mg.titleText.Wrap = false;
    });

    private static Template ComingSoonTemplate() => Template.Of("ComingSoonButton", go =>
    {
        var rect = UiObjects.RectOf(go);
        rect.SizeDelta = new Vector2(280f, 300f);
        var bg = go.AddComponent<Image>();
        UiSprites.Panel(bg, 40f);
        bg.Color = new Color(0.86f, 0.84f, 0.93f);
        // This tile has no button component and takes no pointer hits, so tapping it chooses
        // nothing.
        bg.RaycastTarget = false;
        var mark = UiKit.Label(UiObjects.CreateChild(rect, "Mark", new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -16f)), "...", 110f, new Color(0.6f, 0.56f, 0.75f));
        _ = mark;
        var title = UiKit.Label(UiObjects.CreateChild(rect, "Title", new Vector2(0.5f, 0f), new Vector2(260f, 70f), new Vector2(0f, 10f)), "COMING SOON", 34f, new Color(0.5f, 0.46f, 0.66f));
        title.BestFit = true;
        title.MinSize = 20f;
    });
}
