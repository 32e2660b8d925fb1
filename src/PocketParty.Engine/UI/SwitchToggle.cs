/*
 * Eases a toggle between its two looks by moving a 0..1 progress toward the current state.
 * ShowState sets the starting progress, Update advances it each frame, and both call Place to
 * apply it.
 */
using System.Numerics;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.UI;

/// <summary>A toggle drawn as a switch: its knob slides to the on side and the on-colour fades in, on real time.</summary>
public class SwitchToggle : Toggle
{
    /// <summary>
    /// Negative until the first ShowState, which snaps to the state without animating.
    /// </summary>
    private float shown = -1f;

    public RectTransform? Knob { get; set; }

    /// <summary>Seconds the knob takes to cross.</summary>
    public float SlideTime { get; set; } = 0.12f;

    protected override void ShowState()
    {
        if (shown < 0f)
        {
            shown = IsOn ? 1f : 0f;
        }

        Place();
    }

    protected override void Update()
    {
        base.Update();
        var target = IsOn ? 1f : 0f;
        if (shown != target)
        {
            var step = SlideTime > 0f ? Time.UnscaledDeltaTime / SlideTime : 1f;
            // Min and Max land exactly on the target, which ends the animation; a SlideTime of
            // zero gets there in one step.
            shown = shown < target ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
            Place();
        }
    }

    private void Place()
    {
        var t = shown < 0f ? 0f : shown;
        var eased = t * t * (3f - (2f * t));
        if (Graphic is { IsAlive: true } g)
        {
            // Stays enabled while off, since alpha does the hiding and a fade-out must remain
            // visible.
            g.Enabled = true;
            g.Alpha = eased;
        }

        if (Knob is { IsAlive: true } knob)
        {
            var inset = 8f;
            var h = RectTransform.SizeDelta.Y;
            var w = RectTransform.SizeDelta.X;
            var size = h - (2f * inset);
            knob.AnchorMin = new Vector2(0f, 0.5f);
            knob.AnchorMax = new Vector2(0f, 0.5f);
            knob.Pivot = new Vector2(0.5f, 0.5f);
            knob.SizeDelta = new Vector2(size, size);
            // For a 160 by 80 rect the knob is 64 wide and its centre runs from 40 to 120.
            knob.AnchoredPosition = new Vector2(inset + (size * 0.5f) + ((w - size - (2f * inset)) * eased), 0f);
        }
    }
}
