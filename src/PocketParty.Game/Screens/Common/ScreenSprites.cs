/*
 * Paints two white sprites pixel by pixel and keeps them in static fields. Each Lazy runs its
 * paint method on first read, so later reads of Star and Needle return the same object. PaintStar
 * counts how many sub-samples of a pixel fall in a polygon, using Inside, while PaintNeedle takes
 * its soft edge straight from a half-width.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Screens.Common;

/// <summary>Shapes the screens draw with beyond the popup set, painted once by code: a star and a needle.</summary>
public static class ScreenSprites
{
    private static readonly Lazy<Sprite> StarLazy = new(PaintStar);
    private static readonly Lazy<Sprite> NeedleLazy = new(PaintNeedle);

    /// <summary>A white five-pointed star; tint it.</summary>
    public static Sprite Star => StarLazy.Value;

    /// <summary>A white needle pointing up from the bottom centre.</summary>
    public static Sprite Needle => NeedleLazy.Value;

    private static Sprite PaintStar()
    {
        const int size = 128;
        var tex = new Texture2D(size, size, "star");
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Points step by 36 degrees from the +Y direction, alternating between the outer
            // radius (61.44) and the inner one (25.6), so joining them in order draws the star.
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? size * 0.48f : size * 0.2f;
            points[i] = new Vector2((size / 2f) + (MathF.Cos(angle) * radius), (size / 2f) + (MathF.Sin(angle) * radius) - (size * 0.03f));
        }

        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Four sub-samples per pixel for a soft edge.
                var hits = 0;
                for (var s = 0; s < 4; s++)
                {
                    // The two bits of s pick a quarter point: s = 2 gives (x + 0.25, y + 0.75).
                    // Two hits out of four give alpha 0.5.
                    var p = new Vector2(x + 0.25f + (0.5f * (s & 1)), y + 0.25f + (0.5f * (s >> 1)));
                    if (Inside(points, p))
                    {
                        hits++;
                    }
                }

                tex.SetPixel(x, y, new Color(1f, 1f, 1f, hits / 4f));
            }
        }

        tex.Apply();
        return new Sprite(tex, "star");
    }

    private static Sprite PaintNeedle()
    {
        const int w = 32;
        const int h = 128;
        var tex = new Texture2D(w, h, "needle");
        for (var y = 0; y < h; y++)
        {
            // Wide at the pivot (y = 0), a point at the top.
            var half = (w / 2f) * (1f - (y / (float)h)) + 0.5f;
            for (var x = 0; x < w; x++)
            {
                // Distance from the pixel's centre to the middle line. At y = 64 half is 8.5, so d
                // = 7.5 is opaque and d = 8.5 is clear.
                var d = MathF.Abs(x + 0.5f - (w / 2f));
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(half - d, 0f, 1f)));
            }
        }

        tex.Apply();
        return new Sprite(tex, "needle");
    }

    /// <summary>
    /// Even-odd test: each edge crossed by a ray towards +X flips the answer. j trails i and starts
    /// at the last point, which closes the outline.
    /// </summary>
    private static bool Inside(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // The first test also guards the division, since it fails when both ends have the same
            // Y.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) &&
                p.X < ((poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y)) + poly[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
