/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle rect. A press
 * or drag goes through FollowPointer to a 0..1 position, NormalizedValue maps that onto the range,
 * and Set clamps, stores, redraws and then notifies. Value, the bounds and SetValueWithoutNotify
 * also end in Set, the one place that writes the value. Assigning the rects, Direction or
 * WholeNumbers does not redraw; the change shows at the next Set or Awake.
 */
using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill rect grows to
/// the value and the handle sits at it (both by their anchors inside their parent).
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float min;
    private float max = 1f;

    public Slider() => PressedScale = 1f; // a squeezed track would move the value under the finger

    public SceneEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            // Re-clamps the stored value without raising the event: with the value at 8, lowering
            // the maximum to 5 silently makes it 5.
            Set(this.value, false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        // In a range of 10 to 20, 0.25 gives 12.5; going through Value tells the listeners.
        set => Value = min + ((max - min) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            FollowPointer(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            FollowPointer(eventData);
        }
    }

    private void FollowPointer(PointerEventData e)
    {
        // The track is the fill's or the handle's parent when there is one: it is the span the value maps onto.
        var track = FillRect?.ParentRect ?? HandleRect?.ParentRect ?? RectTransform;
        if (!track.ScreenToLocal(e.Position, out var local))
        {
            return;
        }

        var r = track.Rect;
        // With r.X at -100 and a width of 200, local.X of -50 gives 0.25 left to right and 0.75
        // right to left. The floor on the size avoids dividing by zero, and NormalizedValue clamps
        // positions beyond the ends.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.X) / MathF.Max(1e-3f, r.Width),
            SliderDirection.RightToLeft => 1f - ((local.X - r.X) / MathF.Max(1e-3f, r.Width)),
            SliderDirection.BottomToTop => (local.Y - r.Y) / MathF.Max(1e-3f, r.Height),
            _ => 1f - ((local.Y - r.Y) / MathF.Max(1e-3f, r.Height)),
        };
        NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when the minimum exceeds the maximum, so an empty or inverted range
        // yields the minimum instead.
        var clamped = max > min ? Math.Clamp(v, min, max) : min;
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        var changed = clamped != value;
        value = clamped;
        // Runs even when the value is unchanged, because a moved bound shifts its normalized
        // position, and before the event so listeners find the rects up to date.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { IsAlive: true } fill)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            if (horizontal)
            {
                if (reverse)
                {
                    aMin.X = 1f - t;
                }
                else
                {
                    aMax.X = t;
                }
            }
            else if (reverse)
            {
                aMin.Y = 1f - t;
            }
            else
            {
                aMax.Y = t;
            }

            fill.AnchorMin = aMin;
            fill.AnchorMax = aMax;
        }

        if (HandleRect is { IsAlive: true } handle)
        {
            // Both anchors share p along the slider and span the parent across it, so only the
            // position follows the value.
            var p = reverse ? 1f - t : t;
            handle.AnchorMin = horizontal ? new Vector2(p, 0f) : new Vector2(0f, p);
            handle.AnchorMax = horizontal ? new Vector2(p, 1f) : new Vector2(1f, p);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }
}
