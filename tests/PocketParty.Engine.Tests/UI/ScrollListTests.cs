/*
 * Exercises the recycling list and the pager on a bare engine, with no real screen or input
 * device. MakeList builds a masked list over a Rows source whose cell sizes and counters let a
 * test predict which cells are in sight and how many views were built; the pager test builds its
 * own strip of three pages and drags it with injected fingers. Layout, scrolling and snapping
 * advance only as the fixture runs frames, so each action is followed by f.Frames before its
 * result is read.
 */
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ScrollListTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private sealed class Rows(int count) : IRecyclingListSource
    {
        /// <summary>
        /// Raised by the template callback in MakeList, not by SetCellView, so it counts views
        /// built, while Filled logs each cell bound to a view.
        /// </summary>
        public int Made;

        public List<int> Filled { get; } = [];

        public int GetCellCount(RecyclingScrollList list) => count;

        /// <summary>
        /// Alternating sizes make every pair of cells 300 units long, so cell 2n starts at 300n,
        /// and an offset can't be had by multiplying an index by one size.
        /// </summary>
        public float GetCellSize(RecyclingScrollList list, int index) => index % 2 == 0 ? 100f : 200f;

        public void SetCellView(RecyclingScrollList list, int index, RectTransform view)
        {
            Filled.Add(index);
            view.GameObject.Name = "Row " + index;
        }
    }

    private (RecyclingScrollList List, Rows Rows, ScrollRect Scroll) MakeList(int count)
    {
        var canvas = UiTestKit.Canvas();
        var view = UiTestKit.Box(canvas, "List", new(0.5f, 0.5f), new(600, 1000), Vector2.Zero);
        view.GameObject.AddComponent<RectMask>();
        var content = UiObjects.CreateChild(view, "Content");
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = view.GameObject.AddComponent<RecyclingScrollList>();
        var rows = new Rows(count);
        list.DataSource = rows;
        list.CellTemplate = Template.Of("Cell", go =>
        {
            rows.Made++;
            UiObjects.RectOf(go);
            go.AddComponent<Image>();
        });
        // With no extra cells kept beyond the viewport, the number of shown views follows from the
        // cell sizes alone.
        list.Overscan = 0;
        list.ReloadData();
        f.Frames(1);
        return (list, rows, scroll);
    }

    [Fact]
    public void Only_the_cells_in_sight_have_views_and_views_are_reused_as_the_list_scrolls()
    {
        var (list, rows, scroll) = MakeList(500);

        // 1000 units of viewport over rows of 100 and 200: cells 0..6 start inside it.
        Assert.Equal(7, list.ShownCount);
        Assert.Equal(250 * (100f + 200f), scroll.Content!.Size.Y, 0);
        var made = rows.Made;

        // Half of the 74000 units of travel (75000 of content less 1000 of viewport) puts 37000 to
        // 38000 in sight; cell 250 starts at 37500.
        scroll.VerticalNormalizedPosition = 0.5f;
        f.Frames(2);
        Assert.Null(list.ViewAt(0));
        Assert.NotNull(list.ViewAt(250));
        Assert.True(list.ShownCount <= 8);
        Assert.True(rows.Made <= made + 1, "scrolling reuses views instead of making new ones");

        // Each shown view sits where its cell is: cell 250 starts at 125 pairs of rows down.
        var view = list.ViewAt(250)!;
        Assert.Equal(-250 / 2 * 300f, view.AnchoredPosition.Y, 1);
        Assert.Equal(100f, view.Size.Y, 1);
    }

    [Fact]
    public void Reloading_at_the_end_shows_the_last_cells()
    {
        var (list, rows, _) = MakeList(40);
        // Forgets the cells bound by MakeList, so finding 39 below proves that the second reload
        // filled it.
        rows.Filled.Clear();
        list.ReloadData(0f);
        f.Frames(1);
        Assert.NotNull(list.ViewAt(39));
        Assert.Null(list.ViewAt(0));
        Assert.Contains(39, rows.Filled);
    }

    [Fact]
    public void Pages_snap_to_the_nearest_and_a_flick_turns_one_page()
    {
        var canvas = UiTestKit.Canvas();
        var view = UiTestKit.Box(canvas, "Pages", new(0.5f, 0.5f), new(1000, 800), Vector2.Zero);
        view.GameObject.AddComponent<RectMask>();
        var content = UiObjects.CreateChild(view, "Content");
        for (var i = 0; i < 3; i++)
        {
            UiObjects.CreateChild(content, "Page " + i).GameObject.AddComponent<Image>();
        }

        var pager = view.GameObject.AddComponent<PageScroller>();
        pager.Content = content;
        var changes = new List<int>();
        pager.OnPageChanged.AddListener(changes.Add);
        f.Frames(1);
        Assert.Equal(3, pager.PageCount);

        pager.GoToPage(2);
        f.Frames(60);
        Assert.Equal(-2000f, content.AnchoredPosition.X, 1);

        // A slow drag of a third of a page to the right settles back on page 2.
        var p = new Vector2(270, 480);
        // The finger moves 80 px, or 160 of the page's 1000 units, over 60 frames: too slow for a
        // flick and too short to make page 1 the nearest.
        UiTestKit.Down(f, 1, p);
        f.Frames(1);
        for (var i = 1; i <= 20; i++)
        {
            UiTestKit.Down(f, 1, p + new Vector2(4f * i, 0));
            f.Frames(3);
        }

        UiTestKit.Up(f, 1, p + new Vector2(80, 0));
        f.Frames(60);
        Assert.Equal(2, pager.CurrentPage);
        Assert.Equal(-2000f, content.AnchoredPosition.X, 1);

        // A quick flick to the right turns back one page even though it moved little.
        UiTestKit.Down(f, 1, p);
        f.Frames(1);
        // Now 60 px pass in two frames, so speed and not distance must turn the page.
        UiTestKit.Down(f, 1, p + new Vector2(30, 0));
        f.Frames(1);
        UiTestKit.Down(f, 1, p + new Vector2(60, 0));
        f.Frames(1);
        UiTestKit.Up(f, 1, p + new Vector2(60, 0));
        f.Frames(60);
        Assert.Equal(1, pager.CurrentPage);
        Assert.Equal(-1000f, content.AnchoredPosition.X, 1);
        // The slow drag that settled back on page 2 reports no change.
        Assert.Equal([2, 1], changes);
    }
}
