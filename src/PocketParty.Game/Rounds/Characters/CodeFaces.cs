/*
 * Draws cartoon faces pixel by pixel and keeps one finished material per emotion. Get is the way
 * in: on the first request for an emotion it calls Draw, which picks eyes and mouth, paints them
 * into a colour array and copies that into a texture. The shapes are built on Disc, except
 * HalfDisc, and both write through Put, which clips and blends. Coordinates are pixels with y
 * growing downwards, and later shapes are painted over earlier ones.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// A plain face set drawn by code: dark eyes with a shine and a mouth per emotion on a transparent texture,
/// one shared unlit material per emotion. <see cref="EmotionChanger.Faces"/> can be pointed at a richer set.
/// </summary>
public static class CodeFaces
{
    /// <summary>
    /// Draw and Mouth use absolute pixel positions laid out for this size, so changing it alone
    /// would shift and crop the faces, not scale them.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// Touched only inside the lock in Get. Entries are not removed, and characters with the same
    /// emotion share the material, so altering one alters them all.
    /// </summary>
    private static readonly Dictionary<EmotionId, Material> Materials = [];
    private static readonly Color Ink = Color.FromBytes(34, 30, 52);
    private static readonly Color Blush = Color.FromBytes(255, 120, 140, 150);

    /// <summary>
    /// Null comes back for None only; an id without its own drawing gets round eyes and a smile
    /// from the default branches.
    /// </summary>
    public static Material? Get(EmotionId id)
    {
        if (id == EmotionId.None)
        {
            return null;
        }

        // The lock spans both lookup and drawing, so two threads asking for a new emotion cannot
        // each build a material.
        lock (Materials)
        {
            if (!Materials.TryGetValue(id, out var m))
            {
                m = new Material($"Face {id}") { MainTexture = Draw(id), Unlit = true, Transparent = true, DoubleSided = true };
                Materials[id] = m;
            }

            return m;
        }
    }

    private static Texture2D Draw(EmotionId id)
    {
        var tex = new Texture2D(Size, Size, $"Face {id}");
        var px = new Color[Size * Size];
        switch (id)
        {
            case EmotionId.Stun:
                Cross(px, 40, 56, 11);
                Cross(px, 88, 56, 11);
                Ring(px, 64, 92, 9, 4);
                break;
            case EmotionId.Tired:
                Bar(px, 40, 58, 13, 4);
                Bar(px, 88, 58, 13, 4);
                Bar(px, 64, 94, 10, 3);
                break;
            case EmotionId.Npc:
                Eye(px, 40, 56, 11, 13, shine: false);
                Eye(px, 88, 56, 11, 13, shine: false);
                Bar(px, 64, 92, 11, 3);
                break;
            default:
                var wide = id is EmotionId.Scared or EmotionId.Surprised;
                Eye(px, 40, 54, wide ? 15 : 13, wide ? 19 : 17, shine: true);
                Eye(px, 88, 54, wide ? 15 : 13, wide ? 19 : 17, shine: true);
                Mouth(px, id);
                break;
        }

        // Painted after the eyes and mouth, 38 pixels either side of the centre column at 64.
        if (id is EmotionId.Default or EmotionId.Victory)
        {
            Disc(px, 26, 78, 9, 8, Blush);
            Disc(px, 102, 78, 9, 8, Blush);
        }

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Texture rows run top-down, as drawn.
                tex.SetPixel(x, y, px[(y * Size) + x]);
            }
        }

        tex.Apply();
        return tex;
    }

    private static void Mouth(Color[] px, EmotionId id)
    {
        switch (id)
        {
            case EmotionId.Victory:
                HalfDisc(px, 64, 84, 20, 16, down: true);
                break;
            case EmotionId.Lose:
                Arc(px, 64, 104, 14, 4, up: true);
                break;
            case EmotionId.Push:
                Bar(px, 64, 92, 15, 4);
                break;
            case EmotionId.Scared:
                Disc(px, 64, 94, 8, 6, Ink);
                break;
            case EmotionId.Surprised:
                Ring(px, 64, 94, 10, 4);
                break;
            default:
                Arc(px, 64, 80, 15, 4, up: false);
                break;
        }
    }

    /// <summary>
    /// Drops pixels outside the texture. An empty pixel takes the colour as it is; otherwise the
    /// colour is mixed in by its alpha and the larger alpha stays. Two half-transparent ink pixels
    /// therefore stay at 0.5, so overlapping discs do not harden the soft edge of a stroke.
    /// </summary>
    private static void Put(Color[] px, int x, int y, Color c)
    {
        if (x >= 0 && y >= 0 && x < Size && y < Size)
        {
            var under = px[(y * Size) + x];
            px[(y * Size) + x] = under.a <= 0f ? c : Color.Lerp(under, c, c.a) with { a = MathF.Max(under.a, c.a) };
        }
    }

    /// <summary>
    /// Fills an ellipse whose alpha fades over roughly the last pixel inside the rim. With both
    /// radii 3, a pixel 2 away is solid, one at (2, 2) gets about 0.17 and one 3 away gets nothing.
    /// Radii must be above zero, since they are divisors.
    /// </summary>
    private static void Disc(Color[] px, int cx, int cy, float rx, float ry, Color c)
    {
        for (var y = (int)(cy - ry - 1); y <= cy + ry + 1; y++)
        {
            for (var x = (int)(cx - rx - 1); x <= cx + rx + 1; x++)
            {
                var d = MathF.Sqrt(Sq((x - cx) / rx) + Sq((y - cy) / ry));
                var a = Math.Clamp((1f - d) * MathF.Min(rx, ry), 0f, 1f);
                if (a > 0f)
                {
                    Put(px, x, y, c with { a = c.a * a });
                }
            }
        }
    }

    private static void Eye(Color[] px, int cx, int cy, float rx, float ry, bool shine)
    {
        Disc(px, cx, cy, rx, ry, Ink);
        if (shine)
        {
            // Up and to the right in both eyes, not mirrored: radii 13 and 17 move the shine 4
            // right and 6 up.
            Disc(px, cx + (int)(rx * 0.35f), cy - (int)(ry * 0.4f), rx * 0.35f, rx * 0.35f, Color.White);
        }
    }

    /// <summary>
    /// Discs one pixel apart merge into a stroke with rounded ends, which reach past half by nearly
    /// thick.
    /// </summary>
    private static void Bar(Color[] px, int cx, int cy, int half, int thick)
    {
        for (var x = cx - half; x <= cx + half; x++)
        {
            Disc(px, x, cy, thick, thick, Ink);
        }
    }

    private static void Cross(Color[] px, int cx, int cy, int half)
    {
        for (var i = -half; i <= half; i++)
        {
            Disc(px, cx + i, cy + i, 3, 3, Ink);
            Disc(px, cx + i, cy - i, 3, 3, Ink);
        }
    }

    private static void Ring(Color[] px, int cx, int cy, float r, float thick)
    {
        // 64 steps suffice for the radii used: at radius 10 the circumference is about 63 pixels,
        // so neighbouring discs overlap.
        for (var a = 0; a < 64; a++)
        {
            var t = a / 64f * MathF.Tau;
            Disc(px, cx + (int)(MathF.Cos(t) * r), cy + (int)(MathF.Sin(t) * r), thick * 0.6f, thick * 0.6f, Ink);
        }
    }

    private static void Arc(Color[] px, int cx, int cy, float r, float thick, bool up)
    {
        for (var a = 0; a <= 32; a++)
        {
            // Runs from 27 to 153 degrees, which trims the ends of the half circle. Since y grows
            // downwards, up gives a frown: with cy 104 and r 14 the middle sits at row 93 and the
            // ends at 99.
            var t = MathF.PI * (0.15f + (0.7f * a / 32f));
            var y = up ? cy - (int)(MathF.Sin(t) * r * 0.8f) : cy + (int)(MathF.Sin(t) * r * 0.8f);
            Disc(px, cx + (int)(MathF.Cos(t) * r), y, thick * 0.6f, thick * 0.6f, Ink);
        }
    }

    private static void HalfDisc(Color[] px, int cx, int cy, float rx, float ry, bool down)
    {
        for (var y = cy; y <= cy + ry; y++)
        {
            for (var x = (int)(cx - rx); x <= cx + rx; x++)
            {
                if (Sq((x - cx) / rx) + Sq((y - cy) / ry) <= 1f)
                {
                    // For the victory mouth (cy 84, ry 16, rx 20) the tongue starts at row 93 and
                    // reaches 9 pixels either side of the centre.
                    var tongue = y > cy + (ry * 0.55f) && MathF.Abs(x - cx) < rx * 0.5f;
                    Put(px, x, down ? y : (2 * cy) - y, tongue ? Color.FromBytes(255, 110, 120) : Ink);
                }
            }
        }
    }

    private static float Sq(float v) => v * v;
}
