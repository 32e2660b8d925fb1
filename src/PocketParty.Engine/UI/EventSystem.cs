using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Input;

namespace PocketParty.Engine.UI;

/// <summary>
/// Routes every pointer, each on its own (four people press four buttons at once), to the topmost raycast target
/// under it, bubbling up to the first object that handles the event: down, up, click (down and up on the same
/// handler without a drag), begin drag past the threshold, drag with the movement since the last drag event,
/// end drag, and enter and exit as the finger moves between objects.
/// </summary>
public sealed class EventSystem
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragMove = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> PotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);

    private readonly UiSystem ui;
    private readonly Dictionary<int, PointerEventData> pointers = [];

    internal EventSystem(UiSystem ui, EngineContext context)
    {
        this.ui = ui;
        _ = context;
    }

    /// <summary>How far (window pixels) a finger moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the event system reads pointers at all (off while a full-screen simulated ad has the input).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The state of a pointer id, or none if it was never seen.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.TryGetValue(pointerId, out var d) ? d : null;

    /// <summary>
    /// No finger that is down now may click when it lifts: an input shield has just come up (a popup opening or
    /// closing), so whatever those fingers pressed is no longer theirs to press. Two fingers on Buy buy once.
    /// </summary>
    public void CancelPendingClicks()
    {
        foreach (var data in pointers.Values)
        {
            if (data.IsDown)
            {
                data.EligibleForClick = false;
            }
        }
    }

    /// <summary>Whether a window pixel is over a UI raycast target (world input ignores such touches).</summary>
    public bool IsOverUi(Vector2 screen) => ui.Raycast(screen) is not null;

    internal void Process(InputState input)
    {
        if (!Enabled)
        {
            return;
        }

        var list = input.Pointers;
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (!pointers.TryGetValue(p.Id, out var data))
            {
                data = new PointerEventData(p.Id);
                pointers[p.Id] = data;
            }

            var hit = ui.Raycast(p.Position)?.GameObject;
            data.Position = p.Position;
            switch (p.Phase)
            {
                case PointerPhase.Began:
                    Press(data, hit);
                    break;
                case PointerPhase.Moved or PointerPhase.Stationary:
                    if (!data.IsDown)
                    {
                        Press(data, hit);
                    }
                    else
                    {
                        Hover(data, hit);
                        Move(data);
                    }

                    break;
                case PointerPhase.Ended:
                    if (data.IsDown)
                    {
                        Release(data, hit);
                    }

                    break;
            }
        }
    }

    private void Press(PointerEventData data, GameObject? hit)
    {
        data.IsDown = true;
        data.Used = false;
        data.PressPosition = data.Position;
        data.LastDragPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.EligibleForClick = true;
        Hover(data, hit);
        data.RawPointerPress = hit;
        var pressed = ExecuteHierarchy(hit, data, Down);
        var click = FindHandler<IPointerClickHandler>(hit);
        data.PointerPress = pressed ?? click;
        data.ClickHandler = click;
        data.PointerDrag = FindHandler<IDragHandler>(hit);
        if (data.PointerDrag is not null)
        {
            ExecuteOn(data.PointerDrag, data, PotentialDrag);
        }
    }

    private void Move(PointerEventData data)
    {
        var drag = data.PointerDrag;
        if (drag is null || !drag.IsAlive)
        {
            return;
        }

        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            data.Delta = data.Position - data.LastDragPosition;
            ExecuteOn(drag, data, BeginDrag);

            // The press turns into a drag: whatever showed itself pressed is released now.
            if (data.PointerPress is not null && data.PointerPress != drag)
            {
                ExecuteOn(data.PointerPress, data, Up);
                data.PointerPress = null;
            }
        }

        if (data.Dragging)
        {
            var delta = data.Position - data.LastDragPosition;
            if (delta != Vector2.Zero)
            {
                data.Delta = delta;
                data.LastDragPosition = data.Position;
                ExecuteOn(drag, data, DragMove);
            }
        }
    }

    private void Release(PointerEventData data, GameObject? hit)
    {
        data.Delta = Vector2.Zero;
        if (data.PointerPress is { IsAlive: true } press)
        {
            ExecuteOn(press, data, Up);
        }

        var click = data.ClickHandler;
        if (data.EligibleForClick && click is { IsAlive: true } && StillOnClickTarget(click, FindHandler<IPointerClickHandler>(hit), data.Position))
        {
            ExecuteOn(click, data, Click);
        }

        if (data.Dragging && data.PointerDrag is { IsAlive: true } drag)
        {
            ExecuteOn(drag, data, EndDrag);
        }

        data.IsDown = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.ClickHandler = null;
        data.PointerDrag = null;
        data.RawPointerPress = null;
        Hover(data, null);
    }

    /// <summary>
    /// Whether a finger lifting at <paramref name="position"/> lifts on the control it pressed. A pressed control
    /// squeezes a little, so a finger near its edge may end up just outside it: that still counts when nothing
    /// else that clicks is under the finger.
    /// </summary>
    private static bool StillOnClickTarget(GameObject click, GameObject? under, Vector2 position)
    {
        if (under == click)
        {
            return true;
        }

        if (under is not null && !click.Transform.IsChildOf(under.Transform))
        {
            return false;
        }

        var rect = click.GetComponent<RectTransform>();
        if (rect is null || !rect.ScreenToLocal(position, out var local))
        {
            return false;
        }

        return rect.Rect.Contains(local * rect.VisualScale);
    }

    /// <summary>Exit from the old object up to the common ancestor, then enter from the new object up to it.</summary>
    private static void Hover(PointerEventData data, GameObject? hit)
    {
        var old = data.PointerEnter;
        if (old is not null && !old.IsAlive)
        {
            old = null;
        }

        if (old == hit)
        {
            data.PointerEnter = hit;
            return;
        }

        var common = CommonAncestor(old, hit);
        for (var t = old?.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteOn(t.GameObject, data, Exit);
        }

        data.PointerEnter = hit;
        for (var t = hit?.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteOn(t.GameObject, data, Enter);
        }
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with a running handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        for (var i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is T && Runs(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Runs(Component c) => c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null)
        {
            ExecuteOn(target, data, call);
        }

        return target;
    }

    /// <summary>Calls every running handler of <typeparamref name="T"/> on exactly this object.</summary>
    private static void ExecuteOn<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        for (var i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is T handler && Runs(c))
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    Diagnostics.Log.Exception(ex, $"UI event {typeof(T).Name} on {go.Name}");
                }
            }
        }
    }
}
