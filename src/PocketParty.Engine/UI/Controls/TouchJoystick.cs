using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI.Controls;

/// <summary>
/// An on-screen stick: a finger pressing its base pulls the knob (<see cref="Handle"/>) within the base's radius,
/// and <see cref="OnValueChanged"/> reports the offset as a vector of length up to one each time it changes,
/// returning to zero when the finger lifts. The stick follows one finger, the first that pressed it, so four
/// people on four sticks steer independently. Its <see cref="Keys"/> steer it from the keyboard while no finger
/// holds it.
/// </summary>
public sealed class TouchJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int NoPointer = -1;

    private int pointerId = NoPointer;
    private Vector2 touchValue;

    /// <summary>Raised with the new value each time it changes, zero included (so movers stop).</summary>
    public SceneEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Value { get; private set; }

    /// <summary>The knob that follows the finger; its resting place is the base's centre.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the knob travels, as a fraction of the base's half size.</summary>
    public float HandleRange { get; set; } = 0.6f;

    /// <summary>Offsets shorter than this (as a fraction of the reach) read as zero, so a resting thumb does not creep.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>The camera the stick's canvas is seen through; kept for canvases drawn by a scene camera.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The keyboard stand-in; none for touch only.</summary>
    public JoystickKeySet? Keys { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Whether a finger is steering the stick now.</summary>
    public bool IsHeld => pointerId != NoPointer;

    /// <summary>Lets go of any finger and puts the knob back at rest, raising zero when the value was not.</summary>
    public void Init()
    {
        pointerId = NoPointer;
        touchValue = Vector2.Zero;
        PlaceHandle(Vector2.Zero);
        SetValue(Vector2.Zero);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (pointerId != NoPointer || !CanUse())
        {
            return;
        }

        pointerId = eventData.PointerId;
        Track(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == pointerId)
        {
            Track(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == pointerId)
        {
            pointerId = NoPointer;
            touchValue = Vector2.Zero;
        }
    }

    protected override void Update()
    {
        if (!CanUse())
        {
            if (pointerId != NoPointer || Value != Vector2.Zero)
            {
                Init();
            }

            return;
        }

        if (pointerId != NoPointer)
        {
            // Drag events wait for the drag threshold; reading the finger each frame makes the stick answer at once.
            FollowPointer();
        }

        var value = pointerId != NoPointer ? touchValue : Keys is { } keys ? keys.Read(EngineContext.Current.Input) : Vector2.Zero;
        PlaceHandle(value);
        SetValue(value);
    }

    protected override void OnDisable()
    {
        pointerId = NoPointer;
        touchValue = Vector2.Zero;
        Value = Vector2.Zero;
        PlaceHandle(Vector2.Zero);
    }

    private bool CanUse() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    private void FollowPointer()
    {
        var pointers = EngineContext.Current.Input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.Id != pointerId)
            {
                continue;
            }

            if (p.IsDown)
            {
                Track(p.Position);
            }
            else
            {
                pointerId = NoPointer;
                touchValue = Vector2.Zero;
            }

            return;
        }

        // The finger is gone without an up (the window lost it): let go.
        pointerId = NoPointer;
        touchValue = Vector2.Zero;
    }

    private void Track(Vector2 screen)
    {
        var rect = UiObjects.RectOf(GameObject);
        if (!rect.ScreenToLocal(screen, out var local))
        {
            return;
        }

        var r = rect.Rect;
        var reach = MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.5f * HandleRange);
        var v = (local - r.Center) / reach;
        var length = v.Length();
        if (length > 1f)
        {
            v /= length;
        }
        else if (length < DeadZone)
        {
            v = Vector2.Zero;
        }

        touchValue = v;
    }

    private void PlaceHandle(Vector2 value)
    {
        if (Handle is not { IsAlive: true } handle)
        {
            return;
        }

        var r = UiObjects.RectOf(GameObject).Rect;
        var reach = MathF.Min(r.Width, r.Height) * 0.5f * HandleRange;
        handle.AnchoredPosition = value * reach;
    }

    private void SetValue(Vector2 value)
    {
        if (value == Value)
        {
            return;
        }

        Value = value;
        OnValueChanged.Invoke(value);
    }
}
