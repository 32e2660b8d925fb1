using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>The layout rules applied while rects are laid out: size fitters first, then the parent's layout group.</summary>
internal static class UiLayout
{
    /// <summary>Before a child's frame is computed on demand: its parent's group places it, then its own fitter sizes it.</summary>
    public static void Prepare(RectTransform parent, RectTransform child, in RectFrame parentFrame)
    {
        var group = parent.GameObject.GetComponent<LayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            group.Arrange(parent, parentFrame);
        }

        PrepareSelf(child);
    }

    public static void PrepareSelf(RectTransform rect)
    {
        var fitter = rect.GameObject.GetComponent<ContentSizeFitter>();
        if (fitter is null || !fitter.IsActiveAndEnabled)
        {
            return;
        }

        var d = rect.SizeDelta;
        if (fitter.HorizontalFit == FitMode.PreferredSize)
        {
            d.X = Preferred(rect, 0);
        }

        if (fitter.VerticalFit == FitMode.PreferredSize)
        {
            rect.SizeDelta = d;
            d.Y = Preferred(rect, 1);
        }

        rect.SizeDelta = d;
    }

    /// <summary>What a rect wants along an axis (0 width, 1 height), in canvas units.</summary>
    public static float Preferred(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        var element = go.GetComponent<LayoutElement>();
        if (element is not null)
        {
            var p = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (p >= 0f)
            {
                return p;
            }
        }

        var group = go.GetComponent<LayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            return group.Preferred(rect, axis);
        }

        var text = go.GetComponent<Text>();
        if (text is not null && text.IsActiveAndEnabled)
        {
            return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        }

        var image = go.GetComponent<Image>();
        if (image?.Sprite is { } sprite && image.Type != ImageType.Sliced)
        {
            return axis == 0 ? sprite.Size.X : sprite.Size.Y;
        }

        var s = rect.SizeDelta;
        return axis == 0 ? s.X : s.Y;
    }

    public static float Flexible(RectTransform rect, int axis)
    {
        var element = rect.GameObject.GetComponent<LayoutElement>();
        if (element is null)
        {
            return 0f;
        }

        return MathF.Max(0f, axis == 0 ? element.FlexibleWidth : element.FlexibleHeight);
    }

    /// <summary>Places a child by its top-left corner inside the parent's rect, keeping its own pivot.</summary>
    public static void PlaceTopLeft(RectTransform child, Vector2 parentSize, float x, float yFromTop, float w, float h)
    {
        _ = parentSize;
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(w, h);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + (w * p.X), -yFromTop - (h * (1f - p.Y)));
    }
}
