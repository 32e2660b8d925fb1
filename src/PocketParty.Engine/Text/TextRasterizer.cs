/*
 * Turns a TextLayout into a fill texture and, if an outline is asked for, a second texture of the
 * same size and padding, so that the two line up when overlaid. Rasterize settles the padding,
 * size and colours, and Draw renders one texture per call. Draw paints the glyph runs into a
 * premultiplied Skia bitmap, then converts each pixel to straight alpha in the engine texture.
 * TextEngine calls this only when its texture cache misses.
 */
using PocketParty.Engine.Core;
using SkiaSharp;
using EngineTexture = PocketParty.Engine.Rendering.Texture2D;

namespace PocketParty.Engine.Text;

/// <summary>Draws a text layout into textures with Skia: antialiased, hinted lightly, at the exact pixel size it is shown.</summary>
public static class TextRasterizer
{
    public static TextTexture Rasterize(TextLayout layout, in TextSettings s)
    {
        var outlinePx = MathF.Max(0f, s.OutlinePx);
        // The margin on each side holds the outline plus two spare pixels: an outline of 1.5 gives
        // 2 + 2 = 4.
        var pad = (int)MathF.Ceiling(outlinePx) + 2;
        // A layout without runs gets no textures, so users of TextTexture must accept null for
        // both.
        if (layout.Runs.Length == 0)
        {
            return new TextTexture(layout, null, null, pad);
        }

        // With a width of 100.2 and a pad of 4 this is 101 + 8 = 109.
        var w = Math.Max(1, (int)MathF.Ceiling(layout.Width) + (pad * 2));
        var h = Math.Max(1, (int)MathF.Ceiling(layout.Height) + (pad * 2));
        // White text can be tinted to any colour later, but a tint would also change markup
        // colours, so those are baked together with the base colour.
        var baked = layout.HasColors ? s.BaseColor : Color.White;
        var fill = Draw(layout, w, h, pad, 0f, baked, true, "text");
        var outline = outlinePx > 0f ? Draw(layout, w, h, pad, outlinePx, Color.White, false, "text outline") : null;
        return new TextTexture(layout, fill, outline, pad);
    }

    private static EngineTexture Draw(TextLayout layout, int w, int h, int pad, float stroke, Color baseColor, bool useRunColors, string name)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            if (stroke > 0f)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the glyph's edge, so only half of it lies outside.
                // Doubling the width makes the outline reach the full distance.
                paint.StrokeWidth = stroke * 2f;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }

            foreach (var run in layout.Runs)
            {
                var c = useRunColors && run.Color is { } rc ? rc : baseColor;
                paint.Color = new SKColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
                using var font = new SKFont(run.Face.Typeface, run.SizePx)
                {
                    Edging = SKFontEdging.Antialias,
                    Hinting = SKFontHinting.Slight,
                    Subpixel = true,
                    Embolden = run.FakeBold,
                };
                using var builder = new SKTextBlobBuilder();
                // The shifted points go into a new array because the layout is cached and may be
                // drawn twice. Adding the pad in place would move the text on each draw.
                var points = new SKPoint[run.Positions.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    points[i] = new SKPoint(run.Positions[i].X + pad, run.Positions[i].Y + pad);
                }

                builder.AddPositionedRun(run.Glyphs, font, points);
                using var blob = builder.Build();
                if (blob is not null)
                {
                    canvas.DrawText(blob, 0f, 0f, paint);
                }
            }
        }

        var tex = new EngineTexture(w, h, name);
        var src = bitmap.GetPixelSpan();
        var dst = tex.Pixels;
        var fillR = ToByte(baseColor.r);
        var fillG = ToByte(baseColor.g);
        var fillB = ToByte(baseColor.b);

        // Skia works premultiplied; the engine's textures are straight alpha.
        for (var i = 0; i < dst.Length; i += 4)
        {
            var a = src[i + 3];
            if (a == 0)
            {
                // Transparent pixels carry the text's colour, so filtering at the edges does not darken it.
                dst[i] = fillR;
                dst[i + 1] = fillG;
                dst[i + 2] = fillB;
                continue;
            }

            if (a == 255)
            {
                dst[i] = src[i];
                dst[i + 1] = src[i + 1];
                dst[i + 2] = src[i + 2];
            }
            else
            {
                // Undoes the premultiplication: a channel of 64 at alpha 128 becomes 64 * 255 /
                // 128 = 127. The cap keeps a rounded result within a byte.
                dst[i] = (byte)Math.Min(255, (src[i] * 255) / a);
                dst[i + 1] = (byte)Math.Min(255, (src[i + 1] * 255) / a);
                dst[i + 2] = (byte)Math.Min(255, (src[i + 2] * 255) / a);
            }

            dst[i + 3] = a;
        }

        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Clamping keeps colour components outside 0 to 1 from wrapping around in the byte.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
