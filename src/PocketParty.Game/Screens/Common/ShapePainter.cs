/*
 * Builds a picture in a pixel array by laying shapes over each other, then copies it into a
 * texture or sprite. The drawing methods wrap a static distance function and a bounding box and
 * pass both to Shape, which turns distance into coverage and blends through Over. They return the
 * painter, so calls can be chained, and their order matters because later shapes cover earlier
 * ones. ToTexture and ToSprite read the array without changing it, and each call makes a new
 * texture.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// Paints small pictures (avatars, badges, marks) out of simple shapes into a texture, once, when a screen first
/// needs them. Each shape is a signed distance in pixels (negative inside) laid over what is there with a soft
/// one-pixel edge. Painting y runs up (the texture's rows run down; the copy turns them). Not for per-frame use.
/// </summary>
public sealed class ShapePainter
{
    /// <summary>
    /// Row by row, index y * Width + x, with y = 0 at the bottom of the painting. Alpha is
    /// straight, not multiplied into the colour.
    /// </summary>
    private readonly Color[] pixels;

    public ShapePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Fully clear white. Over weighs the old colour by its alpha, so this white does not
            // tint the first shape laid on it.
            pixels[i] = new Color(1f, 1f, 1f, 0f);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays <paramref name="color"/> over the pixels inside <paramref name="distance"/>.</summary>
    public ShapePainter Shape(Func<float, float, float> distance, Color color) => Shape(distance, color, 0f, 0f, Width, Height);

    /// <summary>As <see cref="Shape(Func{float, float, float}, Color)"/>, looking only inside the given bounds (painting y up).</summary>
    public ShapePainter Shape(Func<float, float, float> distance, Color color, float minX, float minY, float maxX, float maxY)
    {
        // The bounds grow by a pixel to hold the soft edge and are then cut to the canvas. A
        // circle at x = 64 with radius 34 scans columns 29 to 99. Bounds that lie wholly off the
        // canvas give an empty loop, and bounds smaller than the shape cut it off.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = distance(x + 0.5f, y + 0.5f);
                // Sampled at the pixel's centre: d = -0.5 covers fully, 0 covers half, and 0.5 or
                // more leaves the pixel alone.
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }

                var i = (y * Width) + x;
                pixels[i] = Over(pixels[i], color, cover * color.a);
            }
        }

        return this;
    }

    public ShapePainter Circle(float cx, float cy, float r, Color color) => Shape((x, y) => Circle(x, y, cx, cy, r), color, cx - r, cy - r, cx + r, cy + r);

    public ShapePainter Ellipse(float cx, float cy, float rx, float ry, Color color) => Shape((x, y) => Ellipse(x, y, cx, cy, rx, ry), color, cx - rx, cy - ry, cx + rx, cy + ry);

    public ShapePainter Box(float cx, float cy, float halfW, float halfH, float corner, Color color) => Shape((x, y) => Box(x, y, cx, cy, halfW, halfH, corner), color, cx - halfW, cy - halfH, cx + halfW, cy + halfH);

    /// <summary>
    /// r is the middle of the band: radius 11 with thickness 3.5 paints from 9.25 to 12.75.
    /// </summary>
    public ShapePainter Ring(float cx, float cy, float r, float thickness, Color color) =>
        Shape((x, y) => MathF.Abs(Circle(x, y, cx, cy, r)) - (thickness * 0.5f), color, cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness);

    /// <summary>
    /// Thickness is the full width, and the ends are round because distance is measured to the
    /// nearest point of the segment.
    /// </summary>
    public ShapePainter Line(float ax, float ay, float bx, float by, float thickness, Color color) =>
        Shape((x, y) => Segment(x, y, ax, ay, bx, by) - (thickness * 0.5f), color, MathF.Min(ax, bx) - thickness, MathF.Min(ay, by) - thickness, MathF.Max(ax, bx) + thickness, MathF.Max(ay, by) + thickness);

    public ShapePainter Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        Shape((x, y) => Triangle(x, y, ax, ay, bx, by, cx, cy), color, MathF.Min(ax, MathF.Min(bx, cx)), MathF.Min(ay, MathF.Min(by, cy)), MathF.Max(ax, MathF.Max(bx, cx)), MathF.Max(ay, MathF.Max(by, cy)));

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Painting row 0 goes to the texture's last row, which turns the picture the right
                // way up.
                texture.SetPixel(x, Height - 1 - y, pixels[(y * Width) + x]);
            }
        }

        texture.Apply();
        return texture;
    }

    public Sprite ToSprite(string name) => new(ToTexture(name), name);

    public static float Circle(float x, float y, float cx, float cy, float r) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r;

    /// <summary>An ellipse's distance, close enough near the edge for a soft outline.</summary>
    public static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        // Scales the ellipse to a unit circle, then back by the smaller radius, so both radii must
        // be above zero. Along the longer axis the result grows more slowly than real pixels: with
        // radii 56 and 9, one pixel past the tip gives about 0.16.
        var nx = (x - cx) / rx;
        var ny = (y - cy) / ry;
        return (MathF.Sqrt((nx * nx) + (ny * ny)) - 1f) * MathF.Min(rx, ry);
    }

    public static float Box(float x, float y, float cx, float cy, float halfW, float halfH, float corner)
    {
        // Measures from an inner box shrunk by the corner radius, then takes that radius off
        // again. With half sizes 44 and 26 and corner 22, a point 45 to the right of the centre
        // has qx = 23 and qy = -4, giving 23 - 22 = 1 outside. The corner should not exceed the
        // smaller half size.
        var qx = MathF.Abs(x - cx) - halfW + corner;
        var qy = MathF.Abs(y - cy) - halfH + corner;
        var ox = MathF.Max(qx, 0f);
        var oy = MathF.Max(qy, 0f);
        return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
    }

    public static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        var px = x - ax;
        var py = y - ay;
        var dx = bx - ax;
        var dy = by - ay;
        var len = (dx * dx) + (dy * dy);
        // len is the squared length. Clamping t keeps the nearest point between the ends, and a
        // segment of zero length is treated as the point a.
        var t = len <= 0f ? 0f : Math.Clamp(((px * dx) + (py * dy)) / len, 0f, 1f);
        var ex = px - (dx * t);
        var ey = py - (dy * t);
        return MathF.Sqrt((ex * ex) + (ey * ey));
    }

    public static float Triangle(float x, float y, float ax, float ay, float bx, float by, float cx, float cy)
    {
        var d = MathF.Min(Segment(x, y, ax, ay, bx, by), MathF.Min(Segment(x, y, bx, by, cx, cy), Segment(x, y, cx, cy, ax, ay)));
        var s1 = Cross(ax, ay, bx, by, x, y);
        var s2 = Cross(bx, by, cx, cy, x, y);
        var s3 = Cross(cx, cy, ax, ay, x, y);
        // Accepts all-positive or all-negative sides, so the corners may be given in either
        // turning order.
        var inside = (s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s1 <= 0f && s2 <= 0f && s3 <= 0f);
        return inside ? -d : d;
    }

    private static float Cross(float ax, float ay, float bx, float by, float x, float y) => ((bx - ax) * (y - ay)) - ((by - ay) * (x - ax));

    /// <summary>
    /// Lays one straight-alpha colour over another. Half-clear red on an empty pixel stays pure red
    /// at alpha 0.5, while on an opaque pixel it mixes evenly and the alpha stays 1.
    /// </summary>
    private static Color Over(Color under, Color over, float alpha)
    {
        var a = alpha + (under.a * (1f - alpha));
        // Both colours are fully clear here, and Mix would divide by zero.
        if (a <= 0f)
        {
            return under;
        }

        float Mix(float u, float o) => ((o * alpha) + (u * under.a * (1f - alpha))) / a;
        return new Color(Mix(under.r, over.r), Mix(under.g, over.g), Mix(under.b, over.b), a);
    }
}
