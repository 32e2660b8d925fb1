using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>One finger's state as the event system sees it. One instance per pointer id, reused from press to press.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Window pixels, origin top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last drag event (or since the press, for the first).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object under the finger when it went down.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the finger now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared once the finger has dragged: lifting it then is not a click.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; set; }

    /// <summary>The widget's rect that handles the event converts the position into its own space with this.</summary>
    public bool ToLocal(RectTransform rect, out Vector2 local) => rect.ScreenToLocal(Position, out local);

    internal Vector2 LastDragPosition;
    internal GameObject? ClickHandler;
}
