/*
 * Derives a column count from the constraint and the inner width, then places children by index in
 * cells of one size. Preferred and Arrange both take their columns from Columns, so the measured
 * size and the placement follow the same rule.
 */
using System.Numerics;

namespace PocketParty.Engine.UI;

/// <summary>Children in equal cells, row by row from the top left (skin pickers, the game list).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(200f, 200f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    private int Columns(float innerWidth, int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                // Rounds up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
                return Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount));
            default:
                var step = CellSize.X + Spacing.X;
                // The last column has no gap after it, so one spacing is added before dividing:
                // cells of 200 with gaps of 10 fit 4 times in 830, since 840 / 210 = 4. The 0.001
                // absorbs rounding error.
                return Math.Max(1, step > 0f ? (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / step) : 1);
        }
    }

    internal override float Preferred(RectTransform rect, int axis)
    {
        var kids = CollectChildren(rect);
        // Before the first layout the frame has no width, so SizeDelta stands in.
        var width = rect.Frame.Size.X > 0f ? rect.Frame.Size.X : rect.SizeDelta.X;
        var cols = Columns(width - Padding.Horizontal, kids.Count);
        if (axis == 0)
        {
            var c = Math.Min(cols, Math.Max(1, kids.Count));
            return Padding.Horizontal + (c * CellSize.X) + ((c - 1) * Spacing.X);
        }

        // An empty grid still asks for one row.
        var rows = Math.Max(1, (kids.Count + cols - 1) / cols);
        return Padding.Vertical + (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
    }

    internal override void Arrange(RectTransform rect, in RectFrame frame)
    {
        var kids = CollectChildren(rect);
        if (kids.Count == 0)
        {
            return;
        }

        var innerW = frame.Size.X - Padding.Horizontal;
        var innerH = frame.Size.Y - Padding.Vertical;
        var cols = Columns(innerW, kids.Count);
        var rows = (kids.Count + cols - 1) / cols;
        var usedW = (Math.Min(cols, kids.Count) * CellSize.X) + ((Math.Min(cols, kids.Count) - 1) * Spacing.X);
        var usedH = (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
        // Only leftover space is shared out by alignment; an overflowing grid starts at the
        // padding.
        var x0 = Padding.Left + (MathF.Max(0f, innerW - usedW) * AlignFraction(0));
        var y0 = Padding.Top + (MathF.Max(0f, innerH - usedH) * AlignFraction(1));
        for (var i = 0; i < kids.Count; i++)
        {
            var c = i % cols;
            var r = i / cols;
            UiLayout.PlaceTopLeft(kids[i], frame.Size, x0 + (c * (CellSize.X + Spacing.X)), y0 + (r * (CellSize.Y + Spacing.Y)), CellSize.X, CellSize.Y);
        }
    }
}
