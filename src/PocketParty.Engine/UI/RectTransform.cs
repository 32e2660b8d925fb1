using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// The UI rectangle of an object, beside its <see cref="Transform"/>. The rectangle is placed in its parent's rectangle
/// by anchors (fractions of the parent), a pivot (fraction of itself), the pivot's offset from the anchors and the
/// size beyond the anchors. The hierarchy is the Transform's; the Transform's local scale and Z rotation turn and
/// scale the rectangle about its pivot (popup animations), its local position is not used. Canvas space has Y up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    /// <summary>The pivot's offset from the anchor point (the anchors' rectangle at the pivot's fraction).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    /// <summary>The size beyond the anchors' rectangle; the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>An extra scale about the pivot that belongs to the UI (a pressed button's squeeze), on top of the Transform's.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>The last layout of this rect made by the UI system (drawing and hit tests use it).</summary>
    internal RectFrame Frame;

    internal int FrameStamp = -1;

    /// <summary>The rect transform of the parent object, if it has one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in local space (origin at the pivot), laid out now.</summary>
    public UiRect Rect => ComputeFrame().LocalRect;

    public Vector2 Size => ComputeFrame().Size;

    /// <summary>The rectangle's bounds in window pixels (origin top left).</summary>
    public UiRect ScreenRect => ComputeFrame().ScreenBounds;

    /// <summary>The rectangle's bounds in its canvas's units, origin at the canvas's lower-left corner (Y up).</summary>
    public UiRect CanvasRect
    {
        get
        {
            var px = ScreenRect;
            var canvas = GetComponentInParent<Canvas>();
            var screen = EngineContext.Current.Screen;
            var k = canvas?.ComputeScaleFactor(screen.Width, screen.Height) ?? 1f;
            return new UiRect(px.X / k, (screen.Height - px.YMax) / k, px.Width / k, px.Height / k);
        }
    }

    /// <summary>The centre of the rectangle in window pixels: where a finger presses this widget.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var f = ComputeFrame();
            return f.ToScreen(f.LocalRect.Center);
        }
    }

    public bool ContainsScreenPoint(Vector2 screen) => ComputeFrame().ContainsScreenPoint(screen);

    /// <summary>A window pixel in this rect's local space; false when the rect is scaled to nothing.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var f = ComputeFrame();
        local = f.Invertible ? Vector2.Transform(screen, f.ScreenToLocal) : Vector2.Zero;
        return f.Invertible;
    }

    public Vector2 LocalToScreen(Vector2 local) => ComputeFrame().ToScreen(local);

    /// <summary>Anchors at the parent's corners, with the given edge insets (canvas units).</summary>
    public RectTransform Stretch(float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent, a fixed size, an offset from that point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var d = sizeDelta;
        if (axis == 0)
        {
            d.X = size - (parentSize.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            d.Y = size - (parentSize.Y * (anchorMax.Y - anchorMin.Y));
        }

        sizeDelta = d;
    }

    /// <summary>Lays this rect out now from its ancestors (for code that needs a size before the next frame).</summary>
    public RectFrame ComputeFrame()
    {
        var parentRect = ParentRect;
        if (parentRect is null || IsRootCanvas())
        {
            return RootFrame(EngineContext.Current.Screen.Width, EngineContext.Current.Screen.Height);
        }

        var parentFrame = parentRect.ComputeFrame();
        UiLayout.Prepare(parentRect, this, parentFrame);
        return ChildFrame(parentFrame);
    }

    internal bool IsRootCanvas()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        return canvas is not null && canvas.IsRootCanvas;
    }

    /// <summary>The frame of a canvas root: the whole window in canvas units.</summary>
    internal RectFrame RootFrame(int screenWidth, int screenHeight)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        var scale = canvas?.ComputeScaleFactor(screenWidth, screenHeight) ?? 1f;
        var f = new RectFrame
        {
            Size = new Vector2(screenWidth / scale, screenHeight / scale),
            Pivot = pivot,
        };
        f.LocalToScreen = Matrix3x2.CreateTranslation(f.Size * pivot)
            * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(0f, screenHeight);
        f.FinishInverse();
        return f;
    }

    /// <summary>This rect's frame inside its parent's frame.</summary>
    internal RectFrame ChildFrame(in RectFrame parent)
    {
        var parentMin = -parent.Size * parent.Pivot;
        var aMin = parentMin + (parent.Size * anchorMin);
        var aMax = parentMin + (parent.Size * anchorMax);
        var span = aMax - aMin;
        var size = span + sizeDelta;
        var pivotPos = aMin + (span * pivot) + anchoredPosition;

        var t = Transform;
        var s = t.LocalScale;
        var local = Matrix3x2.CreateScale(s.X * VisualScale, s.Y * VisualScale);
        var angle = ZAngle(t.LocalRotation);
        if (angle != 0f)
        {
            local *= Matrix3x2.CreateRotation(angle);
        }

        local *= Matrix3x2.CreateTranslation(pivotPos);
        var f = new RectFrame
        {
            Size = new Vector2(MathF.Max(0f, size.X), MathF.Max(0f, size.Y)),
            Pivot = pivot,
            LocalToScreen = local * parent.LocalToScreen,
        };
        f.FinishInverse();
        return f;
    }

    /// <summary>The turn about Z in radians, counter-clockwise in canvas space (Y up).</summary>
    private static float ZAngle(Quaternion q)
    {
        if (q.X == 0f && q.Y == 0f && q.Z == 0f)
        {
            return 0f;
        }

        var right = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(right.Y, right.X);
    }
}
