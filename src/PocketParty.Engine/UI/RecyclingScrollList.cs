using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// A long scroll list that only keeps views for the cells in sight: views are made from one template and handed
/// from cells that scroll out to cells that scroll in, so a list of hundreds costs a screenful of objects. Sits
/// beside a <see cref="ScrollRect"/>; cells run top to bottom (or left to right when horizontal).
/// </summary>
public sealed class RecyclingScrollList : Behaviour
{
    private readonly List<RectTransform> pool = [];
    private readonly Dictionary<int, RectTransform> shown = [];
    private readonly List<int> scratch = [];
    private float[] starts = [];
    private int count;
    private bool loaded;

    public IRecyclingListSource? DataSource { get; set; }

    /// <summary>The view every cell is made from.</summary>
    public Template? CellTemplate { get; set; }

    public float Spacing { get; set; }

    /// <summary>Extra cells kept ready beyond each edge, so a quick flick does not show gaps.</summary>
    public int Overscan { get; set; } = 1;

    public int CellCount => count;

    public int ShownCount => shown.Count;

    public ScrollRect Scroll => GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"{Name} needs a ScrollRect beside its recycling list.");

    private bool Horizontal => Scroll.Horizontal && !Scroll.Vertical;

    /// <summary>The view showing a cell now, if it is in sight.</summary>
    public RectTransform? ViewAt(int index) => shown.TryGetValue(index, out var v) ? v : null;

    /// <summary>Asks the data source again and shows the list from <paramref name="normalizedPosition"/> (1 the start, 0 the end).</summary>
    public void ReloadData(float normalizedPosition = 1f)
    {
        var source = DataSource ?? throw new InvalidOperationException($"{Name} has no data source.");
        var scroll = Scroll;
        var content = scroll.Content ?? throw new InvalidOperationException($"{Name}'s scroll view has no content.");
        foreach (var (_, view) in shown)
        {
            Recycle(view);
        }

        shown.Clear();
        count = Math.Max(0, source.GetCellCount(this));
        if (starts.Length < count + 1)
        {
            starts = new float[count + 1];
        }

        var pos = 0f;
        for (var i = 0; i < count; i++)
        {
            starts[i] = pos;
            pos += Math.Max(0f, source.GetCellSize(this, i)) + (i < count - 1 ? Spacing : 0f);
        }

        starts[count] = pos;
        var horizontal = Horizontal;
        content.Pivot = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        content.AnchorMin = horizontal ? new Vector2(0f, 0f) : new Vector2(0f, 1f);
        content.AnchorMax = horizontal ? new Vector2(0f, 1f) : new Vector2(1f, 1f);
        content.SizeDelta = horizontal ? new Vector2(pos, 0f) : new Vector2(0f, pos);
        content.AnchoredPosition = Vector2.Zero;
        scroll.StopMovement();
        if (horizontal)
        {
            scroll.HorizontalNormalizedPosition = 1f - normalizedPosition;
        }
        else
        {
            scroll.VerticalNormalizedPosition = normalizedPosition;
        }

        loaded = true;
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (loaded)
        {
            Refresh();
        }
    }

    /// <summary>Shows the cells in sight and recycles the rest.</summary>
    public void Refresh()
    {
        var scroll = Scroll;
        var content = scroll.Content;
        if (content is null || DataSource is null)
        {
            return;
        }

        var horizontal = Horizontal;
        var viewSize = (scroll.Viewport ?? UiObjects.RectOf(GameObject)).Size;
        var offset = horizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        var extent = horizontal ? viewSize.X : viewSize.Y;
        var first = Math.Max(0, FirstAt(offset) - Overscan);
        var last = Math.Min(count - 1, FirstAt(offset + extent - 0.01f) + Overscan);

        scratch.Clear();
        foreach (var (index, _) in shown)
        {
            if (index < first || index > last)
            {
                scratch.Add(index);
            }
        }

        for (var i = 0; i < scratch.Count; i++)
        {
            Recycle(shown[scratch[i]]);
            shown.Remove(scratch[i]);
        }

        for (var i = first; i <= last; i++)
        {
            if (shown.ContainsKey(i))
            {
                continue;
            }

            var view = Take(content);
            var size = starts[i + 1] - starts[i] - (i < count - 1 ? Spacing : 0f);
            if (horizontal)
            {
                view.AnchorMin = new Vector2(0f, 0f);
                view.AnchorMax = new Vector2(0f, 1f);
                view.Pivot = new Vector2(0f, 0.5f);
                view.SizeDelta = new Vector2(size, 0f);
                view.AnchoredPosition = new Vector2(starts[i], 0f);
            }
            else
            {
                view.AnchorMin = new Vector2(0f, 1f);
                view.AnchorMax = new Vector2(1f, 1f);
                view.Pivot = new Vector2(0.5f, 1f);
                view.SizeDelta = new Vector2(0f, size);
                view.AnchoredPosition = new Vector2(0f, -starts[i]);
            }

            shown[i] = view;
            DataSource.SetCellView(this, i, view);
        }
    }

    /// <summary>The index of the cell at a distance from the list's start (binary search over the cell starts).</summary>
    private int FirstAt(float distance)
    {
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (starts[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    private RectTransform Take(RectTransform content)
    {
        if (pool.Count > 0)
        {
            var v = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            v.GameObject.SetActive(true);
            return v;
        }

        var template = CellTemplate ?? throw new InvalidOperationException($"{Name} has no cell template.");
        var go = GameObject.Instantiate(template, content.Transform);
        return UiObjects.RectOf(go);
    }

    private void Recycle(RectTransform view)
    {
        if (view.IsAlive)
        {
            view.GameObject.SetActive(false);
            pool.Add(view);
        }
    }
}
