/*
 * Sizes and places a line of children, one subclass axis being the main one and the other the
 * cross axis. Preferred reports the size the group wants, while Arrange takes a finished frame and
 * writes the children's rects through UiLayout. Both gather the children with CollectChildren,
 * which refills one shared list, so its result must not be kept across calls. ChildSize measures
 * for both, which keeps the wanted size and the placed size in step.
 */
using System.Numerics;

namespace PocketParty.Engine.UI;

/// <summary>A row or a column: children one after another with spacing, sized by what they want or stretched to fill.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Whether the group sets the children's size along each axis (otherwise they keep their own).</summary>
    public bool ControlChildWidth { get; set; } = true;

    public bool ControlChildHeight { get; set; } = true;

    /// <summary>Whether children share the space left over along each axis.</summary>
    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    public bool ReverseArrangement { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>
    /// Sums the children along the main axis but takes the largest across it, then adds padding. In
    /// a row, widths 50 and 100 with spacing 10 want 160 plus padding.
    /// </summary>
    internal override float Preferred(RectTransform rect, int axis)
    {
        var kids = CollectChildren(rect);
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var total = 0f;
        for (var i = 0; i < kids.Count; i++)
        {
            var p = ChildSize(kids[i], axis);
            total = axis == MainAxis ? total + p : MathF.Max(total, p);
        }

        if (axis == MainAxis && kids.Count > 1)
        {
            total += Spacing * (kids.Count - 1);
        }

        return total + pad;
    }

    /// <summary>
    /// A controlled child is measured by what it wants, an uncontrolled one by its own SizeDelta.
    /// </summary>
    private float ChildSize(RectTransform child, int axis)
    {
        var controls = axis == 0 ? ControlChildWidth : ControlChildHeight;
        if (controls)
        {
            return UiLayout.Preferred(child, axis);
        }

        var s = child.SizeDelta;
        return axis == 0 ? s.X : s.Y;
    }

    internal override void Arrange(RectTransform rect, in RectFrame frame)
    {
        var kids = CollectChildren(rect);
        if (kids.Count == 0)
        {
            return;
        }

        var main = MainAxis;
        var cross = 1 - main;
        var inner = new Vector2(frame.Size.X - Padding.Horizontal, frame.Size.Y - Padding.Vertical);
        var innerMain = main == 0 ? inner.X : inner.Y;
        var innerCross = main == 0 ? inner.Y : inner.X;
        var controlMain = main == 0 ? ControlChildWidth : ControlChildHeight;
        var controlCross = main == 0 ? ControlChildHeight : ControlChildWidth;
        var expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var expandCross = main == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;

        // The first pass totals sizes and flexible weights, since no share can be worked out
        // before both sums are known.
        var used = Spacing * (kids.Count - 1);
        var flexTotal = 0f;
        for (var i = 0; i < kids.Count; i++)
        {
            used += ChildSize(kids[i], main);
            flexTotal += expandMain ? 1f : UiLayout.Flexible(kids[i], main);
        }

        // Overfull groups get no negative share: children keep their sizes and run past the end.
        var leftover = MathF.Max(0f, innerMain - used);
        // Flexible children use up the leftover, so alignment shifts the line only when no child
        // takes a share.
        var start = flexTotal > 0f ? 0f : leftover * AlignFraction(main) * (main == 1 ? 1f : 1f);
        var pos = start;
        for (var n = 0; n < kids.Count; n++)
        {
            var child = kids[ReverseArrangement ? kids.Count - 1 - n : n];
            var size = ChildSize(child, main);
            // With 300 inside, children of 50 and 100 and spacing 10, the leftover is 140; equal
            // weights add 70 each, giving slots of 120 and 170.
            var share = flexTotal > 0f ? leftover * ((expandMain ? 1f : UiLayout.Flexible(child, main)) / flexTotal) : 0f;
            float slot = size + share;
            if (controlMain)
            {
                size = slot;
            }

            // An uncontrolled child keeps its size and is aligned within its wider slot; for a
            // controlled one this offset is zero.
            var along = pos + ((slot - size) * AlignFraction(main));
            var crossSize = controlCross ? (expandCross ? innerCross : MathF.Min(innerCross, UiLayout.Preferred(child, cross))) : ChildSize(child, cross);
            var crossPos = (innerCross - crossSize) * AlignFraction(cross);
            if (main == 0)
            {
                UiLayout.PlaceTopLeft(child, frame.Size, Padding.Left + along, Padding.Top + crossPos, size, crossSize);
            }
            else
            {
                UiLayout.PlaceTopLeft(child, frame.Size, Padding.Left + crossPos, Padding.Top + along, crossSize, size);
            }

            pos += slot + Spacing;
        }
    }
}
