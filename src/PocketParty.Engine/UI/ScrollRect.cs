using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.UI;

/// <summary>
/// A scroll view: dragging moves the content inside the viewport (put a <see cref="RectMask"/> on the viewport),
/// letting go leaves it gliding and slowing down, and it never goes past its ends: content smaller than the
/// viewport stays at the top left. Buttons inside still click when tapped; a drag goes to the scroll view.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 velocity;
    private Vector2 lastLocal;
    private bool dragging;
    private Vector2 lastPosition;
    private bool hasLastPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rect unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>Raised with the normalized position when the content moves.</summary>
    public SceneEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport ?? UiObjects.RectOf(GameObject);

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (c, v) = Bounds();
            var range = c.Width - v.Width;
            return range > 0f ? Math.Clamp((v.X - c.X) / range, 0f, 1f) : 0f;
        }

        set => SetNormalized(0, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (c, v) = Bounds();
            var range = c.Height - v.Height;
            return range > 0f ? Math.Clamp((v.Y - c.Y) / range, 0f, 1f) : 1f;
        }

        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
        View.ScreenToLocal(eventData.Position - eventData.Delta, out lastLocal);
        hasLastPosition = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null || !View.ScreenToLocal(eventData.Position, out var local))
        {
            return;
        }

        var delta = local - lastLocal;
        lastLocal = local;
        Move(delta);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            var v = Mask(delta) / dt;
            velocity = Vector2.Lerp(velocity, v, 0.5f);
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (!dragging && Inertia && velocity != Vector2.Zero && dt > 0f)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (velocity.LengthSquared() < 1f)
            {
                velocity = Vector2.Zero;
            }

            Move(velocity * dt);
        }
        else if (!Inertia && !dragging)
        {
            velocity = Vector2.Zero;
        }

        // The content may have changed size: keep it within its ends.
        var fix = ClampOffset();
        if (fix != Vector2.Zero)
        {
            Content.AnchoredPosition += fix;
        }

        var pos = new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        if (!hasLastPosition || pos != lastPosition)
        {
            if (hasLastPosition)
            {
                OnValueChanged.Invoke(pos);
            }

            lastPosition = pos;
            hasLastPosition = true;
        }
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    private void Move(Vector2 delta)
    {
        if (Content is null)
        {
            return;
        }

        Content.AnchoredPosition += Mask(delta);
        var fix = ClampOffset();
        if (fix != Vector2.Zero)
        {
            Content.AnchoredPosition += fix;

            // Hitting an end stops the glide along that axis.
            if (fix.X != 0f)
            {
                velocity.X = 0f;
            }

            if (fix.Y != 0f)
            {
                velocity.Y = 0f;
            }
        }
    }

    /// <summary>The content's and the viewport's rects in the viewport's local space.</summary>
    private (UiRect Content, UiRect View) Bounds()
    {
        var view = View;
        var vFrame = view.ComputeFrame();
        var vr = vFrame.LocalRect;
        if (Content is null)
        {
            return (vr, vr);
        }

        var cFrame = Content.ComputeFrame();
        var cr = cFrame.LocalRect;
        if (!vFrame.Invertible)
        {
            return (vr, vr);
        }

        var a = Vector2.Transform(cFrame.ToScreen(cr.Min), vFrame.ScreenToLocal);
        var b = Vector2.Transform(cFrame.ToScreen(cr.Max), vFrame.ScreenToLocal);
        return (UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)), vr);
    }

    /// <summary>The move that brings the content back within its ends (zero when it is).</summary>
    private Vector2 ClampOffset()
    {
        var (c, v) = Bounds();
        var fix = Vector2.Zero;
        if (c.Width <= v.Width)
        {
            fix.X = Horizontal ? v.X - c.X : 0f;
        }
        else if (c.X > v.X)
        {
            fix.X = v.X - c.X;
        }
        else if (c.XMax < v.XMax)
        {
            fix.X = v.XMax - c.XMax;
        }

        if (c.Height <= v.Height)
        {
            fix.Y = Vertical ? v.YMax - c.YMax : 0f;
        }
        else if (c.YMax < v.YMax)
        {
            fix.Y = v.YMax - c.YMax;
        }
        else if (c.Y > v.Y)
        {
            fix.Y = v.Y - c.Y;
        }

        return fix;
    }

    private void SetNormalized(int axis, float t)
    {
        if (Content is null)
        {
            return;
        }

        t = Math.Clamp(t, 0f, 1f);
        var (c, v) = Bounds();
        var p = Content.AnchoredPosition;
        if (axis == 0)
        {
            var range = c.Width - v.Width;
            if (range > 0f)
            {
                p.X += (v.X - (range * t)) - c.X;
            }
        }
        else
        {
            var range = c.Height - v.Height;
            if (range > 0f)
            {
                p.Y += (v.Y - (range * t)) - c.Y;
            }
        }

        Content.AnchoredPosition = p;
    }
}
