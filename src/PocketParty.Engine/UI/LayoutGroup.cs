using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Places the active children of its object each frame (rows, columns, grids); children with an ignoring layout element are left alone.</summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = [];

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children this group places, in sibling order (refilled at every call).</summary>
    protected List<RectTransform> CollectChildren(RectTransform rect)
    {
        children.Clear();
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveSelf)
            {
                continue;
            }

            var r = go.GetComponent<RectTransform>();
            if (r is null)
            {
                continue;
            }

            var e = go.GetComponent<LayoutElement>();
            if (e is not null && e.IgnoreLayout)
            {
                continue;
            }

            children.Add(r);
        }

        return children;
    }

    /// <summary>Sets the children's rects inside <paramref name="rect"/>, laid out in <paramref name="frame"/>.</summary>
    internal abstract void Arrange(RectTransform rect, in RectFrame frame);

    /// <summary>The size the group wants along an axis (0 width, 1 height).</summary>
    internal abstract float Preferred(RectTransform rect, int axis);

    protected float AlignFraction(int axis)
    {
        var a = (int)ChildAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }
}
