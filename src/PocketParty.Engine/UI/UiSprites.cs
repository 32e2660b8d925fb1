using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI;

/// <summary>
/// The shapes every screen is made of, drawn by code once and shared: rounded panels, rounded frames, soft
/// shadows, circles, rings and pills, all white (images tint them) with antialiased edges, as nine-slice sprites
/// so that one small texture serves any size. Transparent pixels stay white so filtering never darkens an edge.
/// </summary>
public static class UiSprites
{
    /// <summary>Corner radius of the shared textures, in texture pixels.</summary>
    public const int Radius = 64;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> Cache = [];

    /// <summary>A filled rounded rectangle with corners of <see cref="Radius"/> pixels.</summary>
    public static Sprite RoundedRect() => Get("rounded", () => Make(Radius, 0, (x, y, r) => Coverage(RoundedDistance(x, y, r, r))));

    /// <summary>A rounded outline <paramref name="thickness"/> texture pixels wide.</summary>
    public static Sprite RoundedFrame(int thickness = 10) => Get("frame" + thickness, () => Make(Radius, 0, (x, y, r) =>
    {
        var d = RoundedDistance(x, y, r, r);
        return Coverage(d) * (1f - Coverage(d + thickness));
    }));

    /// <summary>A soft shadow of a rounded rectangle: it fades out over <paramref name="blur"/> pixels around the shape.</summary>
    public static Sprite SoftShadow(int blur = 40) => Get("shadow" + blur, () => Make(Radius, blur, (x, y, r) =>
    {
        var d = RoundedDistance(x, y, r, r);
        var t = Math.Clamp((d + (blur * 0.35f)) / blur, 0f, 1f);
        var a = 1f - (t * t * (3f - (2f * t)));
        return a * a;
    }));

    /// <summary>A disc; sliced, it stretches into a pill.</summary>
    public static Sprite Circle() => Get("circle", () => Make(Radius, 0, (x, y, r) => Coverage(RoundedDistance(x, y, r, r))));

    /// <summary>A ring <paramref name="thickness"/> texture pixels wide (radial countdown tracks, selection marks).</summary>
    public static Sprite Ring(int thickness = 12) => Get("ring" + thickness, () => Make(Radius, 0, (x, y, r) =>
    {
        var d = RoundedDistance(x, y, r, r);
        return Coverage(d) * (1f - Coverage(d + thickness));
    }));

    /// <summary>Makes <paramref name="image"/> a rounded panel with corners of <paramref name="cornerUnits"/> canvas units.</summary>
    public static Image Panel(Image image, float cornerUnits = 48f) => Sliced(image, RoundedRect(), cornerUnits);

    /// <summary>Makes <paramref name="image"/> a pill (fully round ends) for a rect <paramref name="heightUnits"/> tall.</summary>
    public static Image Pill(Image image, float heightUnits) => Sliced(image, Circle(), heightUnits * 0.5f);

    public static Image Sliced(Image image, Sprite sprite, float cornerUnits)
    {
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var cornerPx = sprite.Border.X;
        image.PixelsPerUnitMultiplier = cornerUnits > 0f ? cornerPx / cornerUnits : 1f;
        return image;
    }

    private static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var s))
            {
                s = make();
                Cache[key] = s;
            }

            return s;
        }
    }

    /// <summary>
    /// A square texture of a shape with corner radius <paramref name="r"/> plus a <paramref name="margin"/> around it
    /// (shadows); <paramref name="alpha"/> gets the pixel centre relative to the shape's centre.
    /// </summary>
    private static Sprite Make(int r, int margin, Func<float, float, float, float> alpha)
    {
        var size = (r * 2) + (margin * 2) + 2;
        var tex = new Texture2D(size, size, "ui shape");
        var half = size * 0.5f;
        var px = tex.Pixels;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Super-sample 4x4 for a clean edge.
                var sum = 0f;
                for (var sy = 0; sy < 4; sy++)
                {
                    for (var sx = 0; sx < 4; sx++)
                    {
                        var fx = x + ((sx + 0.5f) / 4f) - half;
                        var fy = y + ((sy + 0.5f) / 4f) - half;
                        sum += alpha(MathF.Abs(fx), MathF.Abs(fy), r + 1);
                    }
                }

                var i = ((y * size) + x) * 4;
                px[i] = 255;
                px[i + 1] = 255;
                px[i + 2] = 255;
                px[i + 3] = (byte)Math.Clamp((int)MathF.Round(sum / 16f * 255f), 0, 255);
            }
        }

        tex.Apply();
        var border = r + margin + 1f;
        return new Sprite(tex, new RectPixels(0, 0, size, size), new Vector4(border, border, border, border), "ui shape");
    }

    /// <summary>Signed distance (negative inside) from a point (absolute offsets from the centre) to a rounded square of half size <paramref name="half"/>.</summary>
    private static float RoundedDistance(float ax, float ay, float half, float radius)
    {
        var qx = ax - half + radius;
        var qy = ay - half + radius;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static float Coverage(float distance) => distance <= 0f ? 1f : 0f;
}
