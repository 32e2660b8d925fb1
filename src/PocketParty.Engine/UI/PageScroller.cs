using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.UI;

/// <summary>
/// Pages side by side that snap: each child of the content is one viewport wide; a drag moves them with the finger
/// and letting go settles on the nearest page, or the next one after a flick. <see cref="GoToPage"/> moves there
/// from code. Put a <see cref="RectMask"/> on the viewport (this object) to hide the neighbours.
/// </summary>
public sealed class PageScroller : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<RectTransform> pages = [];
    private bool dragging;
    private float target;
    private float velocity;
    private int current;
    private Vector2 lastLocal;

    public RectTransform? Content { get; set; }

    /// <summary>Seconds a snap takes, about.</summary>
    public float SnapTime { get; set; } = 0.25f;

    /// <summary>Speed (canvas units a second) past which a release turns the page in the drag's direction.</summary>
    public float FlickSpeed { get; set; } = 900f;

    public SceneEvent<int> OnPageChanged { get; } = new();

    public int CurrentPage => current;

    public int PageCount => pages.Count;

    public bool IsDragging => dragging;

    private RectTransform View => UiObjects.RectOf(GameObject);

    public void GoToPage(int page, bool animate = true)
    {
        LayoutPages();
        if (pages.Count == 0)
        {
            return;
        }

        page = Math.Clamp(page, 0, pages.Count - 1);
        target = -page * View.Size.X;
        if (!animate && Content is not null)
        {
            Content.AnchoredPosition = new Vector2(target, Content.AnchoredPosition.Y);
        }

        SetCurrent(page);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = 0f;
        View.ScreenToLocal(eventData.Position - eventData.Delta, out lastLocal);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null || !View.ScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        var dx = local.X - lastLocal.X;
        lastLocal = local;
        var width = View.Size.X;
        var min = -(Math.Max(1, pages.Count) - 1) * width;
        var x = Math.Clamp(Content.AnchoredPosition.X + dx, min - (width * 0.25f), width * 0.25f);
        Content.AnchoredPosition = new Vector2(x, Content.AnchoredPosition.Y);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            velocity = (velocity * 0.5f) + (dx / dt * 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (Content is null || pages.Count == 0)
        {
            return;
        }

        var width = View.Size.X;
        var exact = -Content.AnchoredPosition.X / MathF.Max(1f, width);
        var page = (int)MathF.Round(exact);
        if (MathF.Abs(velocity) > FlickSpeed)
        {
            page = velocity < 0f ? (int)MathF.Floor(exact) + 1 : (int)MathF.Ceiling(exact) - 1;
        }

        GoToPage(page);
    }

    protected override void Start() => GoToPage(current, false);

    protected override void LateUpdate()
    {
        LayoutPages();
        if (dragging || Content is null)
        {
            return;
        }

        var p = Content.AnchoredPosition;
        if (p.X != target)
        {
            var k = 1f - MathF.Exp(-Time.UnscaledDeltaTime * (4f / MathF.Max(0.01f, SnapTime)));
            var x = p.X + ((target - p.X) * k);
            if (MathF.Abs(target - x) < 0.5f)
            {
                x = target;
            }

            Content.AnchoredPosition = new Vector2(x, p.Y);
        }
    }

    /// <summary>Each active child of the content becomes a page one viewport in size, side by side.</summary>
    private void LayoutPages()
    {
        pages.Clear();
        if (Content is null)
        {
            return;
        }

        var size = View.Size;
        var t = Content.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            var r = go.ActiveSelf ? go.GetComponent<RectTransform>() : null;
            if (r is null)
            {
                continue;
            }

            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 0.5f);
            r.SizeDelta = new Vector2(size.X, 0f);
            r.AnchoredPosition = new Vector2(pages.Count * size.X, 0f);
            pages.Add(r);
        }

        Content.AnchorMin = new Vector2(0f, 0f);
        Content.AnchorMax = new Vector2(0f, 1f);
        Content.Pivot = new Vector2(0f, 0.5f);
        Content.SizeDelta = new Vector2(Math.Max(1, pages.Count) * size.X, 0f);
    }

    private void SetCurrent(int page)
    {
        if (page != current)
        {
            current = page;
            OnPageChanged.Invoke(page);
        }
    }
}
