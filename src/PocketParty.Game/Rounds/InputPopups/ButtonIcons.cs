using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>The white icons of the player buttons, drawn by code once: an up arrow, a wheel and a wind-up key.</summary>
public static class ButtonIcons
{
    private const int Size = 96;
    private static readonly Lazy<Sprite> ArrowLazy = new(() => Paint("icon-arrow", ArrowShape));
    private static readonly Lazy<Sprite> WheelLazy = new(() => Paint("icon-wheel", WheelShape));
    private static readonly Lazy<Sprite> WindUpLazy = new(() => Paint("icon-windup", WindUpShape));

    public static Sprite UpArrow => ArrowLazy.Value;

    public static Sprite Wheel => WheelLazy.Value;

    public static Sprite WindUp => WindUpLazy.Value;

    private static Sprite Paint(string name, Func<float, float, float> coverage)
    {
        var tex = new Texture2D(Size, Size, name);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Coordinates from -1 to 1, y up (texture rows run top-down); four samples per pixel for soft edges.
                var a = 0f;
                for (var s = 0; s < 4; s++)
                {
                    var u = ((x + 0.25f + (0.5f * (s & 1))) / Size * 2f) - 1f;
                    var v = 1f - ((y + 0.25f + (0.5f * (s >> 1))) / Size * 2f);
                    a += coverage(u, v);
                }

                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a / 4f));
            }
        }

        tex.Apply();
        return new Sprite(tex, name);
    }

    private static float ArrowShape(float u, float v)
    {
        // A fat chevron head over a short shaft.
        var head = v > 0.05f && v < 0.85f && MathF.Abs(u) < (0.85f - v) * 1.05f;
        var shaft = v <= 0.1f && v > -0.8f && MathF.Abs(u) < 0.28f;
        return head || shaft ? 1f : 0f;
    }

    private static float WheelShape(float u, float v)
    {
        var r = MathF.Sqrt((u * u) + (v * v));
        if (r > 0.62f && r < 0.88f)
        {
            return 1f;
        }

        if (r < 0.2f)
        {
            return 1f;
        }

        var angle = MathF.Atan2(v, u);
        var spoke = MathF.Abs(MathF.Sin(angle * 3f)) < 0.12f / MathF.Max(r, 0.1f);
        return r < 0.64f && spoke ? 1f : 0f;
    }

    private static float WindUpShape(float u, float v)
    {
        // A key: two round wings on a stem.
        var stem = MathF.Abs(u) < 0.12f && v > -0.85f && v < 0.2f;
        var wingL = Sq(u + 0.38f) + Sq(v - 0.45f) < 0.11f;
        var wingR = Sq(u - 0.38f) + Sq(v - 0.45f) < 0.11f;
        var hub = Sq(u) + Sq(v - 0.3f) < 0.05f;
        return stem || wingL || wingR || hub ? 1f : 0f;
    }

    private static float Sq(float x) => x * x;
}
