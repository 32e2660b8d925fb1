/*
 * Draws a sprite or plain rectangle into the UI draw list, choosing the geometry by image type.
 * Populate works out the local rect, the sprite's texture region and the colour, then emits one
 * quad, a grid of up to nine quads for slices, or a partial shape for fills. Linear fills cut rect
 * and texture region by the same fraction, while radial fills build a triangle fan. Local Y runs
 * up and texture V runs down, so each path that cuts the sprite has to flip between them.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI;

/// <summary>
/// A sprite in a rect: stretched, nine-sliced (panels and buttons that keep round corners at any size) or filled
/// (bars and the radial countdown dials). Without a sprite it is a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a sliced image draws its middle (off for frames).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Keeps the sprite's shape, fitted inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit for slice borders; 2 halves the corners of a sliced image.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        var r = RectTransform;
        r.AnchorMax = r.AnchorMin;
        r.SizeDelta = Sprite.Size;
    }

    internal override void Populate(UiDrawList list, in RectFrame frame, UiSystem ui)
    {
        var rect = frame.LocalRect;
        var uv = SpriteUv(Sprite);
        var tex = Sprite?.Texture;
        var color = DrawColor;
        switch (Type)
        {
            // A sliced image with no sprite or no border falls through to the plain quad, where
            // PreserveAspect applies; real slices ignore it.
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                AddSliced(list, frame, rect, uv, color, tex);
                break;
            case ImageType.Filled:
                rect = PreserveAspect ? FitAspect(rect) : rect;
                AddFilled(list, frame, rect, uv, color, tex);
                break;
            default:
                list.AddRect(frame, PreserveAspect ? FitAspect(rect) : rect, uv, color, tex);
                break;
        }
    }

    /// <summary>The sprite's region of its texture in 0..1 coordinates, V down.</summary>
    internal static UiRect SpriteUv(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new UiRect(0f, 0f, 1f, 1f);
        }

        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var r = sprite.Rect;
        return new UiRect(r.X / tw, r.Y / th, r.Width / tw, r.Height / th);
    }

    /// <summary>
    /// Shrinks one side to match the sprite's shape and keeps the centre. A 200 by 100 sprite in a
    /// 100 by 100 rect has aspect 2, so the height becomes 50. Empty sprites or rects come back
    /// unchanged, which avoids dividing by zero.
    /// </summary>
    private UiRect FitAspect(UiRect rect)
    {
        if (Sprite is null || Sprite.Rect.Width <= 0 || Sprite.Rect.Height <= 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var aspect = (float)Sprite.Rect.Width / Sprite.Rect.Height;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }

        var c = rect.Center;
        return new UiRect(c.X - (w * 0.5f), c.Y - (h * 0.5f), w, h);
    }

    private void AddSliced(UiDrawList list, in RectFrame frame, UiRect rect, UiRect uv, Color color, Texture2D? tex)
    {
        var sprite = Sprite!;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        // Zero or negative multipliers count as 1. A 20 pixel border with a multiplier of 2 is
        // drawn 10 units wide.
        var ppu = PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f;
        var l = b.X / ppu;
        var bo = b.Y / ppu;
        var r = b.Z / ppu;
        var t = b.W / ppu;

        // A rect smaller than its corners shrinks them evenly instead of folding them over.
        var k = 1f;
        if (l + r > rect.Width && l + r > 0f)
        {
            k = rect.Width / (l + r);
        }

        if (bo + t > rect.Height && bo + t > 0f)
        {
            // The smaller factor wins and scales all four borders, so corners keep their
            // proportions. Borders of 20 and 20 in a width of 20 give 0.5, or 10 each.
            k = MathF.Min(k, rect.Height / (bo + t));
        }

        l *= k;
        r *= k;
        bo *= k;
        t *= k;

        Span<float> xs = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax];
        // Texture cuts use the unscaled pixel borders: shrinking a corner on screen must still
        // show the whole corner of the sprite.
        Span<float> us = [uv.XMin, uv.XMin + (b.X / tw), uv.XMax - (b.Z / tw), uv.XMax];

        // Texture rows run down while canvas Y runs up.
        Span<float> vs = [uv.YMax, uv.YMax - (b.Y / th), uv.YMin + (b.W / th), uv.YMin];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter)
                {
                    continue;
                }

                var local = new UiRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // Row j + 1 holds the smaller V, so it is the region's origin and the height stays
                // positive.
                var part = new UiRect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                list.AddRect(frame, local, part, color, tex);
            }
        }
    }

    private void AddFilled(UiDrawList list, in RectFrame frame, UiRect rect, UiRect uv, Color color, Texture2D? tex)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Top counts as Right here, so the default origin fills from the right; the
                // remaining origins fill from the left.
                var fromMax = FillOrigin is FillOrigin.Right or FillOrigin.Top;
                var w = rect.Width * fillAmount;
                var uw = uv.Width * fillAmount;
                var local = fromMax ? new UiRect(rect.XMax - w, rect.Y, w, rect.Height) : new UiRect(rect.X, rect.Y, w, rect.Height);
                var part = fromMax ? new UiRect(uv.XMax - uw, uv.Y, uw, uv.Height) : new UiRect(uv.X, uv.Y, uw, uv.Height);
                list.AddRect(frame, local, part, color, tex);
                break;
            }

            case FillMethod.Vertical:
            {
                var fromTop = FillOrigin is FillOrigin.Top or FillOrigin.Right;
                var h = rect.Height * fillAmount;
                var vh = uv.Height * fillAmount;
                var local = fromTop ? new UiRect(rect.X, rect.YMax - h, rect.Width, h) : new UiRect(rect.X, rect.Y, rect.Width, h);
                // The top of the sprite is at the smallest V. Filling a quarter from the bottom of
                // a 0..1 region therefore takes V from 0.75 to 1.
                var part = fromTop ? new UiRect(uv.X, uv.Y, uv.Width, vh) : new UiRect(uv.X, uv.YMax - vh, uv.Width, vh);
                list.AddRect(frame, local, part, color, tex);
                break;
            }

            default:
                AddRadial(list, frame, rect, uv, color, tex);
                break;
        }
    }

    /// <summary>A pie of the rect: a fan from the centre through the rect's edge, with the corners the sweep passes.</summary>
    private void AddRadial(UiDrawList list, in RectFrame frame, UiRect rect, UiRect uv, Color color, Texture2D? tex)
    {
        if (fillAmount >= 1f)
        {
            list.AddRect(frame, rect, uv, color, tex);
            return;
        }

        // Angles are in radians from the right, growing counter-clockwise because Y runs up; a
        // clockwise sweep therefore goes in the negative direction.
        var start = FillOrigin switch
        {
            FillOrigin.Bottom => -MathF.PI / 2f,
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            _ => MathF.PI,
        };
        var dir = FillClockwise ? -1f : 1f;
        var sweep = fillAmount * MathF.Tau;
        var c = rect.Center;
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;

        // Corners inside the sweep, in sweep order.
        Span<float> cornerAt = stackalloc float[4];
        var n = 0;
        for (var i = 0; i < 4; i++)
        {
            // Visits the corners counter-clockwise from the top right: 0 top right, 1 top left, 2
            // bottom left, 3 bottom right.
            var cx = i is 0 or 3 ? hw : -hw;
            var cy = i < 2 ? hh : -hh;
            var rel = dir * (MathF.Atan2(cy, cx) - start);
            // The remainder keeps its sign in C#, so negative results get a full turn added to
            // land in 0..Tau.
            rel %= MathF.Tau;
            if (rel < 0f)
            {
                rel += MathF.Tau;
            }

            if (rel > 0f && rel < sweep)
            {
                var k = n++;
                cornerAt[k] = rel;
                // Insertion sort by distance along the sweep, since the visiting order matches
                // neither every origin nor both directions. Out of order, the fan's triangles
                // would overlap.
                while (k > 0 && cornerAt[k - 1] > cornerAt[k])
                {
                    (cornerAt[k - 1], cornerAt[k]) = (cornerAt[k], cornerAt[k - 1]);
                    k--;
                }
            }
        }

        var prev = EdgePoint(c, hw, hh, start);
        // The extra step closes the pie at the sweep's end, so n corners make n + 1 triangles. On
        // a square, a clockwise quarter from the top passes the top right corner at Tau / 8 and
        // draws two.
        for (var i = 0; i <= n; i++)
        {
            var rel = i < n ? cornerAt[i] : sweep;
            var next = EdgePoint(c, hw, hh, start + (dir * rel));
            list.AddTriangle(frame, c, prev, next, UvAt(rect, uv, c), UvAt(rect, uv, prev), UvAt(rect, uv, next), color, tex);
            prev = next;
        }
    }

    /// <summary>
    /// Follows a ray from the centre to whichever edge it meets first, vertical or horizontal. A
    /// nearly zero component means the ray runs parallel to those edges, so that distance is set
    /// out of reach instead of dividing by it.
    /// </summary>
    private static Vector2 EdgePoint(Vector2 c, float hw, float hh, float angle)
    {
        var dx = MathF.Cos(angle);
        var dy = MathF.Sin(angle);
        var tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        var ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        var t = MathF.Min(tx, ty);
        return new Vector2(c.X + (dx * t), c.Y + (dy * t));
    }

    /// <summary>
    /// Maps a local point to the same relative place in the texture region, flipping V. A rect
    /// without width or height uses fraction 0 on that axis.
    /// </summary>
    private static Vector2 UvAt(UiRect rect, UiRect uv, Vector2 p)
    {
        var fx = rect.Width > 0f ? (p.X - rect.X) / rect.Width : 0f;
        var fy = rect.Height > 0f ? (p.Y - rect.Y) / rect.Height : 0f;
        return new Vector2(uv.X + (uv.Width * fx), uv.YMax - (uv.Height * fy));
    }
}
