/*
 * Turns a flag name into a 48 by 32 sprite, painted at the first request and served from a
 * dictionary afterwards. Flag does the lookup and the storing; Paint picks a recipe by name and
 * builds it from the shape helpers below it. Shapes simply overwrite pixels, so each recipe runs
 * from the ground colour up to the topmost detail, and changing the order of its calls changes the
 * picture.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Screens.Setting;

/// <summary>
/// Small flags for the language list, painted by code from a few stripes and a disc: recognisable at list size,
/// no image files to ship. A flag name it does not know answers none, and the list shows the name alone.
/// </summary>
public static class FlagSprites
{
    private const int W = 48;
    private const int H = 32;

    /// <summary>
    /// Touched only while Gate is held. Entries are not removed, so a known name keeps giving the
    /// same sprite.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static Sprite? Flag(string? name)
    {
        // Turned away before the lookup, because a dictionary throws on a null key.
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // Lookup, painting and storing share one lock, so two callers with the same new name
        // cannot both paint it.
        lock (Gate)
        {
            if (Painted.TryGetValue(name, out var s))
            {
                return s;
            }

            var tex = Paint(name);
            if (tex is null)
            {
                return null;
            }

            s = new Sprite(tex, name);
            Painted[name] = s;
            return s;
        }
    }

    private static Texture2D? Paint(string name)
    {
        var red = new Color(0.85f, 0.12f, 0.15f);
        var white = Color.White;
        var blue = new Color(0.1f, 0.2f, 0.6f);
        var green = new Color(0.05f, 0.55f, 0.25f);
        var yellow = new Color(1f, 0.82f, 0.1f);
        var tex = new Texture2D(W, H, name);
        switch (name)
        {
            case "flag_sa": Fill(tex, green); Rect(tex, 12, 18, 36, 20, white); break;
            case "flag_cn": Fill(tex, red); Disc(tex, 10, 9, 5, yellow); break;
            case "flag_tw": Fill(tex, red); Rect(tex, 0, 0, 24, 16, blue); Disc(tex, 12, 8, 4, white); break;
            case "flag_gb":
                // Each red shape lies on a wider white one, which stays visible as its border: 3
                // pixels along the bar (rows 11 to 13 and 18 to 20), 2 along the upright. Both
                // white bars come before both red ones, or the white upright would cut the red
                // bar.
                Fill(tex, blue);
                Saltire(tex, 3.5f, white);
                Saltire(tex, 1.2f, red);
                Rect(tex, 0, 11, W, 21, white); Rect(tex, 20, 0, 28, H, white);
                Rect(tex, 0, 14, W, 18, red); Rect(tex, 22, 0, 26, H, red);
                break;
            case "flag_fr": Columns(tex, blue, white, red); break;
            case "flag_de": Rows(tex, Color.Black, red, yellow); break;
            case "flag_in": Rows(tex, new Color(1f, 0.6f, 0.2f), white, green); Disc(tex, 24, 16, 4, blue); break;
            case "flag_id": Rows(tex, red, white); break;
            case "flag_it": Columns(tex, green, white, red); break;
            case "flag_jp": Fill(tex, white); Disc(tex, 24, 16, 9, red); break;
            // The red box covers the upper half of the blue disc and its corners stick out; Clip
            // then whitens what lies outside the circle.
            case "flag_kr": Fill(tex, white); Disc(tex, 24, 16, 9, blue); Rect(tex, 15, 7, 33, 16, red); Clip(tex, 24, 16, 9, white); break;
            case "flag_br": Fill(tex, green); Diamond(tex, yellow); Disc(tex, 24, 16, 7, blue); break;
            case "flag_ru": Rows(tex, white, blue, red); break;
            // Yellow is given twice to make the middle band double: rows 0 to 7 red, 8 to 23
            // yellow, 24 to 31 red.
            case "flag_es": Rows(tex, red, yellow, yellow, red); break;
            // The second disc repeats the ground colour, shifted by 3 and -2, and so cuts the
            // white disc down to a crescent.
            case "flag_pk": Fill(tex, new Color(0.0f, 0.4f, 0.2f)); Rect(tex, 0, 0, 12, H, white); Disc(tex, 30, 16, 8, white); Disc(tex, 33, 14, 7, new Color(0.0f, 0.4f, 0.2f)); break;
            case "flag_vn": Fill(tex, red); Disc(tex, 24, 16, 7, yellow); break;
            default: return null;
        }

        tex.Apply();
        return tex;
    }

    private static void Fill(Texture2D t, Color c) => Rect(t, 0, 0, W, H, c);

    /// <summary>
    /// The x1 and y1 edges are excluded, so shapes that share an edge neither overlap nor leave a
    /// gap. Coordinates are not clipped here, so callers keep them within W and H.
    /// </summary>
    private static void Rect(Texture2D t, int x0, int y0, int x1, int y1, Color c)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                t.SetPixel(x, y, c);
            }
        }
    }

    private static void Rows(Texture2D t, params Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
        {
            // Multiplying before dividing makes each stripe end where the next begins, with the
            // last ending at H: three stripes split at 10 and 21, giving heights of 10, 11 and 11.
            Rect(t, 0, i * H / colours.Length, W, (i + 1) * H / colours.Length, colours[i]);
        }
    }

    private static void Columns(Texture2D t, params Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
        {
            Rect(t, i * W / colours.Length, 0, (i + 1) * W / colours.Length, H, colours[i]);
        }
    }

    private static void Disc(Texture2D t, int cx, int cy, int r, Color c)
    {
        for (var y = cy - r; y <= cy + r; y++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                // The bounds are checked before painting, so a disc may hang over the edge. Both
                // ends count, so radius 9 is 19 pixels across.
                if (x >= 0 && y >= 0 && x < W && y < H && ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r)
                {
                    t.SetPixel(x, y, c);
                }
            }
        }
    }

    /// <summary>Paints <paramref name="c"/> everywhere outside the disc, over what the last step painted there.</summary>
    private static void Clip(Texture2D t, int cx, int cy, int r, Color c)
    {
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) > r * r)
                {
                    t.SetPixel(x, y, c);
                }
            }
        }
    }

    /// <summary>The two diagonals, <paramref name="half"/> pixels either side of each.</summary>
    private static void Saltire(Texture2D t, float half, Color c)
    {
        var slope = (float)H / W;
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                // Distances are measured from pixel centres and along y, not square to the
                // diagonal: a half of 3.5 is about 2.9 pixels square to it.
                var d1 = MathF.Abs(y + 0.5f - ((x + 0.5f) * slope));
                var d2 = MathF.Abs(y + 0.5f - (H - ((x + 0.5f) * slope)));
                if (MathF.Min(d1, d2) <= half)
                {
                    t.SetPixel(x, y, c);
                }
            }
        }
    }

    private static void Diamond(Texture2D t, Color c)
    {
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                // The half axes are 20 and 13, which leaves 4 pixels free at the sides and 3 above
                // and below. In row 15, x = 4 gives 0.975 + 0.038 and stays out; x = 5 gives 0.963
                // and is painted.
                if ((MathF.Abs(x + 0.5f - (W / 2f)) / (W / 2f - 4f)) + (MathF.Abs(y + 0.5f - (H / 2f)) / (H / 2f - 3f)) <= 1f)
                {
                    t.SetPixel(x, y, c);
                }
            }
        }
    }
}
