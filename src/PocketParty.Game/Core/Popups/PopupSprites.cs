using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The few shapes popups are drawn with, painted once by code: a rounded panel (sliced), its soft shadow and a
/// gold coin. Textures never change after painting, so one copy serves every game in the process.
/// </summary>
public static class PopupSprites
{
    private static readonly Lazy<Sprite> RoundedLazy = new(() => Rounded(96, 36, 0f, "popup-rounded"));
    private static readonly Lazy<Sprite> ShadowLazy = new(() => Rounded(128, 52, 18f, "popup-shadow"));
    private static readonly Lazy<Sprite> CoinLazy = new(PaintCoin);
    private static readonly Lazy<Sprite> CircleLazy = new(PaintCircle);

    /// <summary>White rounded rectangle; tint it and use it sliced.</summary>
    public static Sprite RoundedPanel => RoundedLazy.Value;

    /// <summary>A blurred rounded rectangle to lay under a panel, a little larger and offset down.</summary>
    public static Sprite SoftShadow => ShadowLazy.Value;

    public static Sprite Coin => CoinLazy.Value;

    /// <summary>A white disc, for round buttons and dots.</summary>
    public static Sprite Circle => CircleLazy.Value;

    private static Sprite PaintCircle()
    {
        const int size = 96;
        var tex = new Texture2D(size, size, "circle");
        const float r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var a = Math.Clamp(r - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }

        tex.Apply();
        return new Sprite(tex, "circle");
    }

    private static Sprite Rounded(int size, int radius, float blur, string name)
    {
        var tex = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the square's core; the edge sits at the radius, antialiased over a pixel or,
                // for the shadow, fading out over the blur width.
                var px = x + 0.5f;
                var py = y + 0.5f;
                var cx = Math.Clamp(px, radius, size - radius);
                var cy = Math.Clamp(py, radius, size - radius);
                var d = MathF.Sqrt(((px - cx) * (px - cx)) + ((py - cy) * (py - cy)));
                float a;
                if (blur > 0f)
                {
                    a = Math.Clamp((radius - d) / blur, 0f, 1f);
                    a *= a;
                }
                else
                {
                    a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                }

                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }

        tex.Apply();
        return new Sprite(tex, new RectPixels(0, 0, size, size), new Vector4(radius, radius, radius, radius), name);
    }

    private static Sprite PaintCoin()
    {
        const int size = 64;
        var tex = new Texture2D(size, size, "coin");
        var rim = new Color(0.85f, 0.55f, 0.05f);
        var face = new Color(1f, 0.82f, 0.2f);
        var shine = new Color(1f, 0.95f, 0.6f);
        const float r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var a = Math.Clamp(r - d, 0f, 1f);
                var c = d > r - 6f ? rim : face;

                // A soft highlight towards the top left, and an inner ring for the stamped edge.
                if (d < r - 6f && d > r - 9f)
                {
                    c = Color.Lerp(face, rim, 0.5f);
                }

                var glow = Math.Clamp(1f - (MathF.Sqrt(((dx + 9f) * (dx + 9f)) + ((dy + 9f) * (dy + 9f))) / 14f), 0f, 1f);
                c = Color.Lerp(c, shine, glow * 0.8f);
                tex.SetPixel(x, y, c.WithAlpha(a));
            }
        }

        tex.Apply();
        return new Sprite(tex, "coin");
    }
}
