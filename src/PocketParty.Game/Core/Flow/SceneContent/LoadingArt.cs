using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>The pictures of the loading screens, drawn by code: a rounded panel for nine-slicing and a soft gradient.</summary>
public static class LoadingArt
{
    /// <summary>A white rounded rectangle with anti-aliased corners; slice it so the corners keep their radius.</summary>
    public static Sprite RoundedPanel(int radius = 28)
    {
        var size = (radius * 2) + 4;
        var tex = new Texture2D(size, size, "rounded_panel");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance outside the rounded rectangle, measured from the corner circle's centre.
                var dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)), 0f);
                var dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)), 0f);
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var alpha = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }

        tex.Apply();
        return new Sprite(tex, new RectPixels(0, 0, size, size), new System.Numerics.Vector4(radius + 1), "rounded_panel");
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Sprite Gradient(Color top, Color bottom)
    {
        const int h = 256;
        var tex = new Texture2D(4, h, "gradient");
        for (var y = 0; y < h; y++)
        {
            var t = y / (float)(h - 1);
            var c = new Color(top.r + ((bottom.r - top.r) * t), top.g + ((bottom.g - top.g) * t), top.b + ((bottom.b - top.b) * t));
            for (var x = 0; x < 4; x++)
            {
                tex.SetPixel(x, y, c);
            }
        }

        tex.Apply();
        return new Sprite(tex, "gradient");
    }
}
