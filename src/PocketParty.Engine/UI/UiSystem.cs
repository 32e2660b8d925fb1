using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Text;

namespace PocketParty.Engine.UI;

/// <summary>
/// The UI of one game: the enabled canvases in drawing order, their layout, the pointer targets, the event
/// system and the frame's draw list. At the input stage it lays the canvases out and routes pointers; at the
/// end of the frame it lays them out again and builds the draw list the window replays.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly EngineContext context;
    private readonly List<Canvas> canvases = [];
    private readonly List<RaycastEntry> raycasts = [];
    private readonly UiDrawList hitClips = new();
    private readonly DrawStep drawStep;
    private bool orderDirty;
    private int enableCounter;
    private int stamp;

    private UiSystem(EngineContext context)
    {
        this.context = context;
        Events = new EventSystem(this, context);
        drawStep = new DrawStep(this);
    }

    public FrameStage Stage => FrameStage.Input;

    public EventSystem Events { get; }

    /// <summary>The quads of the last built frame.</summary>
    public UiDrawList DrawList { get; } = new();

    public TextEngine Text { get; } = new();

    /// <summary>Window pixels per canvas unit of the canvas being laid out.</summary>
    public float CurrentScaleFactor { get; private set; } = 1f;

    public int CanvasCount => canvases.Count;

    /// <summary>The game's UI system, made and hooked into the frame on first use.</summary>
    public static UiSystem For(EngineContext context)
    {
        var ui = context.Services.Get<UiSystem>();
        if (ui is null)
        {
            ui = new UiSystem(context);
            context.Services.Set(ui);
            context.AddSystem(ui);
            context.AddSystem(ui.drawStep);
        }

        return ui;
    }

    public static UiSystem? Find(EngineContext? context) => context?.Services.Get<UiSystem>();

    public void Run(float deltaTime)
    {
        Rebuild(false);
        Events.Process(context.Input);
    }

    /// <summary>Lays out every canvas and rebuilds the draw list (the window calls this at the end of each frame).</summary>
    public void BuildDrawList() => Rebuild(true);

    /// <summary>The topmost graphic that catches pointers at a window pixel, as of the last layout.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (var i = raycasts.Count - 1; i >= 0; i--)
        {
            var e = raycasts[i];
            var g = e.Graphic;
            if (!g.IsAlive || !g.IsActiveAndEnabled || !g.RaycastTarget)
            {
                continue;
            }

            if (e.Clip >= 0 && !hitClips.GetClip(e.Clip).Contains(screen))
            {
                continue;
            }

            ref readonly var f = ref g.RectTransform.Frame;
            if (!f.Invertible)
            {
                continue;
            }

            var local = Vector2.Transform(screen, f.ScreenToLocal);
            if (f.LocalRect.Contains(local) && g.HitsLocalPoint(local))
            {
                return g;
            }
        }

        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.EnableOrder = enableCounter++;
            canvases.Add(canvas);
            orderDirty = true;
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void MarkOrderDirty() => orderDirty = true;

    private void Rebuild(bool draw)
    {
        if (orderDirty)
        {
            SortCanvases();
        }

        stamp++;
        raycasts.Clear();
        hitClips.Clear();
        if (draw)
        {
            DrawList.Clear();
            Text.Frame = (int)context.Time.FrameCount;
        }

        var list = draw ? DrawList : hitClips;
        var sw = context.Screen.Width;
        var sh = context.Screen.Height;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsAlive || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            CurrentScaleFactor = canvas.ComputeScaleFactor(sw, sh);
            var rect = canvas.RectTransform;
            var frame = rect.RootFrame(sw, sh);
            Visit(rect, frame, list, 1f, true, -1, draw);
        }
    }

    private void Visit(RectTransform rect, in RectFrame frame, UiDrawList list, float alpha, bool blocks, int clip, bool draw)
    {
        rect.Frame = frame;
        rect.FrameStamp = stamp;
        var go = rect.GameObject;
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }

        var layout = go.GetComponent<LayoutGroup>();
        if (layout is not null && layout.IsActiveAndEnabled)
        {
            layout.Arrange(rect, frame);
        }

        var graphic = go.GetComponent<Graphic>();
        var mask = go.GetComponent<Mask>();
        var masking = mask is not null && mask.IsActiveAndEnabled;
        if (graphic is not null && graphic.IsActiveAndEnabled)
        {
            if (draw && (!masking || mask!.ShowGraphic))
            {
                list.CurrentClip = clip;
                list.CurrentAlpha = alpha;
                graphic.Populate(list, frame, this);
            }

            if (graphic.RaycastTarget && blocks)
            {
                raycasts.Add(new RaycastEntry(graphic, clip));
            }
        }

        if (masking)
        {
            var bounds = frame.ScreenBounds;
            clip = list.AddClip(clip >= 0 ? UiRect.Intersect(list.GetClip(clip), bounds) : bounds);
        }

        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var childObject = t.GetChild(i).GameObject;
            if (!childObject.ActiveSelf)
            {
                continue;
            }

            var child = childObject.GetComponent<RectTransform>();
            if (child is null)
            {
                continue;
            }

            UiLayout.PrepareSelf(child);
            var childFrame = child.ChildFrame(frame);
            Visit(child, childFrame, list, alpha, blocks, clip, draw);
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly sorted already.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }

        orderDirty = false;
    }

    private static bool Before(Canvas a, Canvas b) => a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.EnableOrder < b.EnableOrder);

    private readonly record struct RaycastEntry(Graphic Graphic, int Clip);

    /// <summary>The end-of-frame half: the draw list.</summary>
    private sealed class DrawStep(UiSystem ui) : IFrameSystem
    {
        public FrameStage Stage => FrameStage.LateFrame;

        public void Run(float deltaTime) => ui.BuildDrawList();
    }
}
