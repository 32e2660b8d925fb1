using PocketParty.Engine.Rendering;
using SkiaSharp;
using EngineTexture = PocketParty.Engine.Rendering.Texture2D;

namespace PocketParty.Game.Screens.Common.Icons;

/// <summary>
/// Paints one icon with Skia into an engine sprite. Drawing code works in a 100 x 100 box (y down) whatever the
/// pixel size, so the same picture can be painted as large as the screens need it to stay crisp.
/// </summary>
public static class IconCanvas
{
    /// <summary>The side of the drawing box every painter works in.</summary>
    public const float Box = 100f;

    /// <summary>The pixel side icons are painted at: more than a tile ever covers on a 1080-wide canvas.</summary>
    public const int DefaultPixels = 256;

    /// <summary>The share of the texture kept free on each side of a sticker for its outline and shadow.</summary>
    private const float StickerInset = 0.09f;

    /// <summary>How far a sticker sits above the middle, since its shadow falls below it.</summary>
    private const float StickerLift = 0.015f;

    /// <summary>
    /// A sticker: the picture in its own colours, ringed by a dark rounded outline and lifted by a soft shadow,
    /// so it reads on any tile colour.
    /// </summary>
    public static Sprite Sticker(string name, Action<SKCanvas> draw, int pixels = DefaultPixels)
    {
        using var bitmap = Paint(draw, pixels, true);
        return ToSprite(bitmap, name, IconInk.Outline);
    }

    /// <summary>A flat white silhouette meant to be tinted by the image that shows it.</summary>
    public static Sprite Silhouette(string name, Action<SKCanvas> draw, int pixels = DefaultPixels)
    {
        using var bitmap = Paint(draw, pixels, false);
        return ToSprite(bitmap, name, IconInk.White);
    }

    /// <summary>A sticker on a round coloured badge, as the tutorial pages show their pictures.</summary>
    public static Sprite Badge(string name, SKColor disc, Action<SKCanvas> draw, int pixels = DefaultPixels)
    {
        using var sticker = Paint(draw, pixels, true);
        using var stickerImage = SKImage.FromBitmap(sticker);
        using var result = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(result))
        {
            canvas.Clear(SKColors.Transparent);
            var half = pixels / 2f;
            using var fill = IconInk.Fill(disc);
            canvas.DrawCircle(half, half, half - 1.5f, fill);
            using var rim = IconInk.Stroke(new SKColor(255, 255, 255, 90), pixels * 0.025f);
            canvas.DrawCircle(half, half, half * 0.9f, rim);

            // The picture sits a little inside the disc so its outline never meets the rim.
            var inset = pixels * 0.1f;
            using var smooth = new SKPaint { IsAntialias = true };
            canvas.DrawImage(stickerImage, new SKRect(inset, inset, pixels - inset, pixels - inset), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), smooth);
        }

        return ToSprite(result, name, disc);
    }

    private static SKBitmap Paint(Action<SKCanvas> draw, int pixels, bool sticker)
    {
        var info = new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        var art = new SKBitmap(info);
        using (var canvas = new SKCanvas(art))
        {
            canvas.Clear(SKColors.Transparent);
            if (sticker)
            {
                // The box shrinks so the outline and the shadow under it stay inside the texture.
                canvas.Translate(pixels * StickerInset, pixels * (StickerInset - StickerLift));
                canvas.Scale(pixels * (1f - (2f * StickerInset)) / Box);
            }
            else
            {
                canvas.Scale(pixels / Box);
            }

            draw(canvas);
        }

        if (!sticker)
        {
            return art;
        }

        var unit = pixels * (1f - (2f * StickerInset)) / Box;
        using var ownedArt = art;
        using var artImage = SKImage.FromBitmap(art);
        using var ring = new SKBitmap(info);
        using (var canvas = new SKCanvas(ring))
        {
            // The outline is the picture's own shape stamped round a circle: round corners, unlike a dilate filter.
            canvas.Clear(SKColors.Transparent);
            using var stamp = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(IconInk.Outline, SKBlendMode.SrcIn) };
            var radius = IconInk.OutlineWidth * unit;
            const int steps = 24;
            for (var i = 0; i < steps; i++)
            {
                var a = i * MathF.Tau / steps;
                canvas.DrawImage(artImage, MathF.Cos(a) * radius, MathF.Sin(a) * radius, stamp);
            }

            canvas.DrawImage(artImage, 0f, 0f, stamp);
        }

        using var ringImage = SKImage.FromBitmap(ring);
        var result = new SKBitmap(info);
        using (var canvas = new SKCanvas(result))
        {
            canvas.Clear(SKColors.Transparent);
            var blur = 2.2f * unit;
            using var shadow = new SKPaint
            {
                IsAntialias = true,
                ColorFilter = SKColorFilter.CreateBlendMode(IconInk.Shadow, SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateBlur(blur, blur),
            };
            canvas.DrawImage(ringImage, 0f, 3.2f * unit, shadow);
            canvas.DrawImage(ringImage, 0f, 0f);
            canvas.DrawImage(artImage, 0f, 0f);
        }

        return result;
    }

    private static Sprite ToSprite(SKBitmap bitmap, string name, SKColor edge)
    {
        var tex = new EngineTexture(bitmap.Width, bitmap.Height, name);
        var src = bitmap.GetPixelSpan();
        var dst = tex.Pixels;

        // Skia works premultiplied, the engine's textures are straight alpha. Empty pixels take the edge colour
        // so bilinear filtering does not draw a pale fringe round the shape.
        for (var i = 0; i < dst.Length; i += 4)
        {
            var a = src[i + 3];
            if (a == 0)
            {
                dst[i] = edge.Red;
                dst[i + 1] = edge.Green;
                dst[i + 2] = edge.Blue;
                continue;
            }

            dst[i] = (byte)Math.Min(255, src[i] * 255 / a);
            dst[i + 1] = (byte)Math.Min(255, src[i + 1] * 255 / a);
            dst[i + 2] = (byte)Math.Min(255, src[i + 2] * 255 / a);
            dst[i + 3] = a;
        }

        tex.Apply();
        return new Sprite(tex, name);
    }
}
