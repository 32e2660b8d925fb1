/*
 * Verifies the arithmetic that turns anchors, pivots, offsets, canvas scaling and layout groups
 * into rectangles. Most tests place rects under a 1080 x 1920 canvas shown in a 540 x 960 window,
 * so one unit is half a pixel, and compare with values worked out by hand. Canvas units count
 * upwards while window pixels count downwards, so vertical checks have to flip. Direct geometry is
 * read right after it is set, whereas layout groups need at least one frame before sizes are read.
 */
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class RectLayoutTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    // The parent is a 400 x 200 panel centred on a 540 x 960 window: the 1080 x 1920 canvas shows at 0.5 px per unit.
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect in parent space (min corner relative to parent's min, size)
        { "centred fixed size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new UiRect(150, 75, 100, 50) },
        { "top-left anchor and pivot", new(0f, 1f), new(0f, 1f), new(0f, 1f), new(10, -20), new(100, 50), new UiRect(10, 130, 100, 50) },
        { "bottom-right, pivot centre", new(1f, 0f), new(1f, 0f), new(0.5f, 0.5f), new(-60, 40), new(100, 50), new UiRect(290, 15, 100, 50) },
        { "stretched both ways", new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new UiRect(0, 0, 400, 200) },
        { "stretched with insets", new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(5, 0), new(-30, -20), new UiRect(20, 10, 370, 180) },
        { "stretched width, fixed height at top", new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0, 40), new UiRect(0, 160, 400, 40) },
        { "half-width anchors", new(0.5f, 0f), new(1f, 1f), new(0f, 0f), Vector2.Zero, Vector2.Zero, new UiRect(200, 0, 200, 200) },
    };

    /// <summary>
    /// Worked through for the row with insets: the anchors span the 400 x 200 parent, so sizeDelta
    /// (-30, -20) gives 370 x 180. The pivot lies at the parent's centre moved by 5, x = 205, and
    /// half the width to its left is 205 - 185 = 20; vertically 100 - 90 = 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivots_and_offsets_place_the_rect(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, UiRect expected)
    {
        // The name only labels the row in the test report; the discard marks the parameter as
        // used.
        _ = name;
        var canvas = UiTestKit.Canvas();
        var parent = UiObjects.CreateChild(canvas, "Parent").Place(new(0.5f, 0.5f), new(400, 200), Vector2.Zero);
        var child = UiObjects.CreateChild(parent, "Child");
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = size;

        // Canvas is 1080 x 1920 units at 0.5 px per unit; the parent's min corner sits at (340, 860) units.
        var r = child.ScreenRect;
        var minUnitsX = (r.X / 0.5f) - 340f;
        // Window y grows downwards, so the lower edge of the rect is YMax, and taking it from the
        // window height gives the distance from the bottom. The offsets are the parent's margins:
        // (1080 - 400) / 2 = 340 and (1920 - 200) / 2 = 860.
        var minUnitsY = ((960f - r.YMax) / 0.5f) - 860f;
        Assert.Equal(expected.X, minUnitsX, 2);
        Assert.Equal(expected.Y, minUnitsY, 2);
        Assert.Equal(expected.Width, r.Width / 0.5f, 2);
        Assert.Equal(expected.Height, r.Height / 0.5f, 2);
        Assert.Equal(expected.Size, child.Size);
        // This rect is already in canvas units with y up, so it needs the parent's corner but no
        // scaling or flip.
        var inCanvas = child.CanvasRect;
        Assert.Equal(expected.X + 340f, inCanvas.X, 2);
        Assert.Equal(expected.Y + 860f, inCanvas.Y, 2);
    }

    [Fact]
    public void Offsets_round_trip_through_anchored_position_and_size()
    {
        var canvas = UiTestKit.Canvas();
        var r = UiObjects.CreateChild(canvas, "R");
        r.AnchorMin = new(0.2f, 0.1f);
        r.AnchorMax = new(0.8f, 0.3f);
        r.Pivot = new(0.25f, 0.75f);
        r.OffsetMin = new(12, -8);
        // Setting the second corner must leave the first where it was, which is why both are read
        // back. The size delta is their difference: -30 - 12 = -42 and 44 + 8 = 52.
        r.OffsetMax = new(-30, 44);
        Assert.Equal(new Vector2(12, -8), r.OffsetMin);
        Assert.Equal(new Vector2(-30, 44), r.OffsetMax);
        Assert.Equal(new Vector2(-42, 52), r.SizeDelta);
        var size = r.Size;
        // The anchors span 0.6 of the width and 0.2 of the height, so the size is 648 - 42 = 606
        // by 384 + 52 = 436.
        Assert.Equal((1080 * 0.6f) - 42, size.X, 2);
        Assert.Equal((1920 * 0.2f) + 52, size.Y, 2);
    }

    [Fact]
    public void Transform_scale_and_rotation_turn_the_rect_about_its_pivot()
    {
        var canvas = UiTestKit.Canvas();
        // The pivot is the lower left corner and sits at the window centre, (270, 480) px, so it
        // should stay there under scaling and turning.
        var r = UiObjects.CreateChild(canvas, "R").Place(new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(0f, 0f));
        r.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var s = r.ScreenRect;
        Assert.Equal(270f, s.X, 2);
        // At scale 2 the rect is 200 x 100 px and grows up and to the right from the pivot, so its
        // top edge is 100 px above 480 while the left edge stays at 270.
        Assert.Equal(480f - 100f, s.Y, 2);
        Assert.Equal(200f, s.Width, 2);

        r.Transform.LocalScale = Vector3.One;
        // A quarter turn anticlockwise swaps the sides to 50 x 100 px and swings the rect to the
        // left of the pivot, so x = 270 - 50 = 220.
        r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        s = r.ScreenRect;
        Assert.Equal(50f, s.Width, 1);
        Assert.Equal(100f, s.Height, 1);
        Assert.Equal(220f, s.X, 1);

        // With zero scale there is no way back from window to local coordinates; the test must
        // answer false, even for the pivot point itself.
        r.Transform.LocalScale = Vector3.Zero;
        Assert.False(r.ContainsScreenPoint(new Vector2(270, 480)));
    }

    /// <summary>
    /// Match 0 takes the width ratio and 1 the height ratio. For 1080 x 2400 these are 1 and 1.25,
    /// and the middle is their geometric mean, sqrt(1.25) = 1.118; a plain average would give
    /// 1.125.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 2400, 0f, 1f)]
    [InlineData(1080, 2400, 1f, 1.25f)]
    [InlineData(1080, 2400, 0.5f, 1.118034f)]
    [InlineData(1920, 1080, 0f, 1.7777778f)]
    public void Scaler_blends_width_and_height_in_log_space(int w, int h, float match, float expected)
    {
        Assert.Equal(expected, CanvasScaler.Compute(w, h, new Vector2(1080, 1920), match), 4);
    }

    /// <summary>
    /// Expand takes the smaller of the two ratios, so neither side falls below the reference. For
    /// 1280 x 720 they are 1.185 and 0.375; dividing by 0.375 gives 3413.3 x 1920.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080f, 1920f)]
    [InlineData(540, 1170, 1080f, 2340f)]
    [InlineData(1280, 720, 3413.3f, 1920f)]
    [InlineData(768, 1024, 1440f, 1920f)]
    public void An_expanding_canvas_keeps_the_whole_reference_size_in_any_window(int w, int h, float width, float height)
    {
        var canvas = UiTestKit.Canvas();
        canvas.Scaler!.ScaleMode = CanvasScaleMode.Expand;
        // The window changes after the canvas was made and no frame is run, so Size has to follow
        // the current screen values.
        f.Context.Screen.Width = w;
        f.Context.Screen.Height = h;
        Assert.Equal(width, canvas.Size.X, 0);
        Assert.Equal(height, canvas.Size.Y, 0);
    }

    [Fact]
    public void Canvas_fills_the_window_in_canvas_units_and_follows_a_resize()
    {
        var canvas = UiTestKit.Canvas();
        Assert.Equal(new Vector2(1080, 1920), canvas.Size);
        f.Context.Screen.Width = 1080;
        f.Context.Screen.Height = 2400;
        canvas.Scaler!.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.Scaler.MatchWidthOrHeight = 1f;
        // Matching the height alone gives 2400 / 1920 = 1.25. The width is then 1080 / 1.25 = 864
        // units, narrower than the reference, which this mode allows and Expand does not.
        Assert.Equal(1.25f, canvas.ScaleFactor, 4);
        Assert.Equal(1920f, canvas.Size.Y, 2);
        Assert.Equal(864f, canvas.Size.X, 2);
    }

    [Fact]
    public void Layout_groups_place_children_in_rows_columns_and_grids()
    {
        var canvas = UiTestKit.Canvas();
        var row = UiObjects.CreateChild(canvas, "Row").Place(new(0f, 1f), new(1000, 200), Vector2.Zero);
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 20;
        h.Padding = new RectOffset(10, 10, 5, 5);
        // The group sets the children's height: 200 less 5 above and below leaves 190. Their
        // widths come from the preferred 100 and 300, and the remaining space in the row is left
        // empty.
        h.ControlChildHeight = true;
        h.ChildForceExpandHeight = true;
        var a = UiObjects.CreateChild(row, "A");
        a.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var b = UiObjects.CreateChild(row, "B");
        b.GameObject.AddComponent<LayoutElement>().PreferredWidth = 300;
        f.Frames(1);
        Assert.Equal(new Vector2(100, 190), a.Size);
        Assert.Equal(new Vector2(300, 190), b.Size);
        // Left padding, A's width and one gap put B at 130 units, or 65 px, counted from the left
        // edge of the window where the row starts.
        Assert.Equal((10 + 100 + 20) * 0.5f, b.ScreenRect.X, 2);

        var grid = UiObjects.CreateChild(canvas, "Grid").Place(new(0f, 1f), new(700, 1000), Vector2.Zero);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new(200, 100);
        g.Spacing = new(10, 10);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
        {
            cells.Add(UiObjects.CreateChild(grid, "Cell" + i));
        }

        f.Frames(1);

        // Three columns fit 700 units (3 x 200 + 2 x 10).
        Assert.Equal(cells[0].ScreenRect.Y, cells[2].ScreenRect.Y, 2);
        // A fourth column would need 830 units, so cell 3 starts the second row below cell 0. The
        // row step is cell height plus gap, 110 units or 55 px, and positive because window y
        // grows downwards.
        Assert.Equal(cells[0].ScreenRect.X, cells[3].ScreenRect.X, 2);
        Assert.Equal(110 * 0.5f, cells[3].ScreenRect.Y - cells[0].ScreenRect.Y, 2);

        var column = UiObjects.CreateChild(canvas, "Column").Place(new(0.5f, 0.5f), new(300, 10), Vector2.Zero);
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 10;
        // The fitter replaces the starting height of 10 with what the group needs: three items of
        // 50 and two gaps of 10 make 170.
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            UiObjects.CreateChild(column, "Item" + i).GameObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        }

        f.Frames(1);
        Assert.Equal(170f, column.Size.Y, 2);
    }

    [Fact]
    public void A_column_of_wrapped_labels_grows_with_their_text()
    {
        var canvas = UiTestKit.Canvas();
        var column = UiObjects.CreateChild(canvas, "Column").Place(new(0.5f, 1f), new(400, 10), Vector2.Zero, new(0.5f, 1f));
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // Stretches the labels to the column's 400 units. Their heights depend on this width,
        // since it decides where the text wraps.
        v.ChildForceExpandWidth = true;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var shortLabel = UiObjects.CreateChild(column, "Short").GameObject.AddComponent<PocketParty.Engine.UI.Text>();
        shortLabel.Value = "Hi";
        shortLabel.FontSize = 40;
        var longLabel = UiObjects.CreateChild(column, "Long").GameObject.AddComponent<PocketParty.Engine.UI.Text>();
        longLabel.Value = "A much longer line of text that has to wrap over several lines in a narrow column";
        longLabel.FontSize = 40;
        f.Frames(3);
        Assert.Equal(400f, longLabel.RectTransform.Size.X, 1);
        // More than 2.5 times the one-line label means at least three lines at the same font size,
        // without relying on exact font metrics. The message prints both heights when it fails.
        Assert.True(longLabel.RectTransform.Size.Y > shortLabel.RectTransform.Size.Y * 2.5f, $"{longLabel.RectTransform.Size.Y} vs {shortLabel.RectTransform.Size.Y}");
        // No spacing or padding is set, so the fitted column is exactly as high as its two labels
        // together.
        Assert.Equal(shortLabel.RectTransform.Size.Y + longLabel.RectTransform.Size.Y, column.Size.Y, 1);
    }
}
