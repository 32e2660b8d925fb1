using PocketParty.Engine.Rendering;
using PocketParty.Game.Screens.Common.Icons;

namespace PocketParty.Game.Screens.Tutorial;

/// <summary>
/// The pictures of the tutorial pages, drawn by code from their keys ("tutorial_hurdle_1"): the first page of a
/// game shows the game's own icon, the later pages (how to win) a trophy, both on a badge in the game's tile
/// colour. A key that names no known game gets a generic tap or star picture in a colour of its own.
/// </summary>
public static class TutorialIllustrations
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    public static Sprite Get(string key)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                sprite = GameBadge(key) ?? Draw(key);
                Cache[key] = sprite;
            }

            return sprite;
        }
    }

    private static Sprite? GameBadge(string key)
    {
        const string prefix = "tutorial_";
        var page = key.LastIndexOf('_');
        if (!key.StartsWith(prefix, StringComparison.Ordinal) || page <= prefix.Length)
        {
            return null;
        }

        var game = key[prefix.Length..page];
        var first = key.AsSpan(page + 1).SequenceEqual("1");
        return MinigameIcons.Badge(key, "icon_" + game, trophy: !first);
    }

    private static Sprite Draw(string key)
    {
        const int size = 128;
        var tex = new Texture2D(size, size, key);
        var hue = StableHash(key) % 360 / 360f;
        var main = FromHue(hue);
        var step2 = key.EndsWith("_2", StringComparison.Ordinal);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x - 63.5f) / 64f;
                var v = (y - 63.5f) / 64f;
                var r = MathF.Sqrt((u * u) + (v * v));
                var c = new Color(1f, 1f, 1f, 0f);
                if (r < 0.95f)
                {
                    c = new Color(main.r, main.g, main.b, Math.Clamp((0.95f - r) * 40f, 0f, 1f));
                }

                // Step pages show a finger dot with rings (how to play); goal pages a star (how to win).
                if (!step2 && (MathF.Abs(r - 0.55f) < 0.04f || r < 0.22f))
                {
                    c = Color.White;
                }

                if (step2 && Star(u, v))
                {
                    c = new Color(1f, 0.85f, 0.2f);
                }

                tex.SetPixel(x, y, c);
            }
        }

        tex.Apply();
        return new Sprite(tex, key);
    }

    /// <summary>FNV-1a: the same colour for a key on every run (string hashes change per process).</summary>
    private static uint StableHash(string key)
    {
        var h = 2166136261u;
        foreach (var c in key)
        {
            h = (h ^ c) * 16777619u;
        }

        return h;
    }

    private static bool Star(float u, float v)
    {
        var angle = MathF.Atan2(v, u);
        var r = MathF.Sqrt((u * u) + (v * v));
        var spike = 0.35f + (0.25f * MathF.Cos(5f * (angle + (MathF.PI / 2f))));
        return r < spike;
    }

    private static Color FromHue(float h)
    {
        var i = (int)(h * 6f);
        var f = (h * 6f) - i;
        const float v = 0.95f;
        const float s = 0.6f;
        var p = v * (1 - s);
        var q = v * (1 - (f * s));
        var t = v * (1 - ((1 - f) * s));
        return (i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
