/*
 * Turns an avatar key into a 128 by 128 sprite and caches it by key. Get holds a lock while it
 * looks up or paints, Paint splits the key into a layer and a skin name, and then either PaintBody
 * or PaintFace draws with a ShapePainter. Both layers share the same head position and canvas, so
 * they line up when stacked at the same size. Moving the head constants moves most of the drawing,
 * but some eye, ear, tail and shoulder coordinates are plain numbers and must be moved by hand.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// The flat skin pictures of the customisation cards, painted by code from the avatar keys of the skin table
/// ("avatar_clown_base", "avatar_clown_color"). The colour layer is the white head and shoulders that take the
/// slot's colour; the base layer lies over it with the face and the skin's headwear in their own colours.
/// An unknown key logs once and paints the plain character.
/// </summary>
public static class SkinAvatars
{
    /// <summary>
    /// Canvas side in pixels. Painting y runs up, so larger y values are nearer the top of the
    /// head.
    /// </summary>
    private const int Size = 128;
    private const float HeadX = 64f;
    private const float HeadY = 58f;
    private const float HeadR = 34f;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    private static readonly Color Ink = new(0.14f, 0.12f, 0.22f);
    private static readonly Color Edge = new(0.1f, 0.08f, 0.2f, 0.32f);
    private static readonly Color Cheek = new(1f, 0.45f, 0.5f, 0.45f);

    /// <summary>
    /// Painting happens inside the lock, so two callers asking for the same new key get one shared
    /// sprite. A null key uses the same entry as an empty one. Unknown keys are cached too, which
    /// is what limits their warning to one per key.
    /// </summary>
    public static Sprite Get(string key)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(key ?? string.Empty, out var sprite))
            {
                return sprite;
            }

            sprite = Paint(key ?? string.Empty);
            Cache[key ?? string.Empty] = sprite;
            return sprite;
        }
    }

    private static Sprite Paint(string key)
    {
        // Only the ending "_color" selects the body. Another ending, or an unknown key without it,
        // paints the face layer.
        var colourLayer = key.EndsWith("_color", StringComparison.Ordinal);
        var name = SkinName(key);
        if (name is null)
        {
            Log.Warning($"Avatar key '{key}' names no skin picture; the plain character is shown.");
            name = "default";
        }

        var p = new ShapePainter(Size, Size);
        if (colourLayer)
        {
            PaintBody(p, Color.White, name);
        }
        else
        {
            PaintFace(p, name);
        }

        return p.ToSprite(key.Length == 0 ? "avatar" : key);
    }

    /// <summary>"avatar_clown_base" gives "clown"; a key of another shape gives none.</summary>
    private static string? SkinName(string key)
    {
        const string prefix = "avatar_";
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }

        // In "avatar_clown_base" the last underscore is at 12 and the prefix is 7 long, so the
        // slice 7..12 is "clown". "avatar_clown" finds the prefix's own underscore at 6, and
        // "avatar__base" finds one at 7 with no name before it; both are turned away.
        var end = key.LastIndexOf('_');
        if (end <= prefix.Length)
        {
            return null;
        }

        var name = key[prefix.Length..end];
        return name switch
        {
            "default" or "tumbolt" or "zumbalo" or "nerd" or "sheriff" or "dinosaur" or "clown" or "capybara" or "webbit" => name,
            _ => null,
        };
    }

    private static void PaintBody(ShapePainter p, Color c, string name)
    {
        // The box spans y from -22 to 30, so the canvas cuts off its lower part and leaves rounded
        // shoulders. The head starts at y = 24 and overlaps them, leaving no gap at the neck.
        p.Box(HeadX, 4f, 44f, 26f, 22f, c);
        p.Circle(HeadX, HeadY, HeadR, c);
        switch (name)
        {
            case "webbit":
                p.Ellipse(48f, 106f, 10f, 24f, c);
                p.Ellipse(80f, 106f, 10f, 24f, c);
                break;
            case "dinosaur":
                // A tail peeking out at the side.
                p.Triangle(100f, 6f, 126f, 4f, 102f, 26f, c);
                break;
        }
    }

    /// <summary>
    /// Paints from back to front: edge lines, inner ears, eyes, cheeks, mouth, then the accessory,
    /// which may cover what came before.
    /// </summary>
    private static void PaintFace(ShapePainter p, string name)
    {
        // Soft edges round the colour layer, so light colours still read on a light card.
        p.Shape((x, y) => MathF.Abs(ShapePainter.Circle(x, y, HeadX, HeadY, HeadR + 1f)) - 1.6f, Edge);
        // Max keeps what lies in both shapes. The second value is -99 outside the head and 99
        // inside it, so the shoulder outline shows outside the head and is not drawn across the
        // face.
        p.Shape((x, y) => MathF.Max(MathF.Abs(ShapePainter.Box(x, y, HeadX, 4f, 45f, 27f, 23f)) - 1.6f, ShapePainter.Circle(x, y, HeadX, HeadY, HeadR) > 0f ? -99f : 99f), Edge);
        if (name == "webbit")
        {
            // Same centres as the ears in PaintBody but smaller, so a rim in the slot's colour
            // stays visible.
            p.Ellipse(48f, 106f, 5f, 17f, new Color(1f, 0.7f, 0.78f));
            p.Ellipse(80f, 106f, 5f, 17f, new Color(1f, 0.7f, 0.78f));
        }

        // Eyes, cheeks and a smile.
        var eyeY = HeadY + 6f;
        p.Ellipse(52f, eyeY, 8f, 9f, Color.White);
        p.Ellipse(76f, eyeY, 8f, 9f, Color.White);
        p.Circle(53f, eyeY - 1f, 4.5f, Ink);
        p.Circle(77f, eyeY - 1f, 4.5f, Ink);
        p.Circle(54.5f, eyeY + 1f, 1.5f, Color.White);
        p.Circle(78.5f, eyeY + 1f, 1.5f, Color.White);
        p.Circle(42f, HeadY - 8f, 6f, Cheek);
        p.Circle(86f, HeadY - 8f, 6f, Cheek);
        // The clown gets a wider red grin in Accessory, and the capybara's muzzle would cover this
        // smile.
        if (name != "capybara" && name != "clown")
        {
            Smile(p, HeadY - 6f);
        }

        Accessory(p, name);
    }

    /// <summary>
    /// A ring of radius 9 centred 6 above y, cut off above y + 4, which leaves its lower arc. With
    /// y = 52 the centre is at 58 and the arc is kept up to 56.
    /// </summary>
    private static void Smile(ShapePainter p, float y) =>
        p.Shape((x, py) => MathF.Max(MathF.Abs(ShapePainter.Circle(x, py, HeadX, y + 6f, 9f)) - 1.8f, py - (y + 4f)), Ink);

    /// <summary>
    /// Draws the skin's own extras in fixed colours. A name without a case, such as "default", adds
    /// nothing.
    /// </summary>
    private static void Accessory(ShapePainter p, string name)
    {
        switch (name)
        {
            case "tumbolt":
            {
                var yellow = Color.FromBytes(255, 206, 50);
                // The part of a circle above HeadY + 16: that line minus y is negative above it,
                // so Max leaves the dome and removes the rest.
                p.Shape((x, y) => MathF.Max(ShapePainter.Circle(x, y, HeadX, HeadY + 2f, HeadR + 3f), (HeadY + 16f) - y), yellow);
                p.Box(HeadX, HeadY + 17f, HeadR + 5f, 4f, 3f, Color.FromBytes(230, 160, 30));
                p.Triangle(HeadX - 8f, HeadY + 46f, HeadX + 8f, HeadY + 46f, HeadX + 2f, HeadY + 66f, Color.FromBytes(255, 120, 60));
                break;
            }

            case "zumbalo":
            {
                var green = Color.FromBytes(110, 196, 84);
                for (var i = 0; i < 7; i++)
                {
                    // Seven angles from 9 to 171 degrees in steps of 27, set on a flattened arc.
                    // The circles are wide enough to overlap into one mass.
                    var a = MathF.PI * (0.05f + (0.9f * i / 6f));
                    p.Circle(HeadX + (MathF.Cos(a) * 30f), HeadY + 16f + (MathF.Sin(a) * 22f), 14f, green);
                }

                p.Circle(HeadX, HeadY + 46f, 8f, Color.FromBytes(245, 80, 80));
                break;
            }

            case "nerd":
                p.Ring(52f, HeadY + 6f, 11f, 3.5f, Ink);
                p.Ring(76f, HeadY + 6f, 11f, 3.5f, Ink);
                p.Line(62f, HeadY + 8f, 66f, HeadY + 8f, 3.5f, Ink);
                p.Box(HeadX, HeadY + 30f, 18f, 5f, 5f, Color.FromBytes(60, 60, 80));
                break;
            case "sheriff":
            {
                var brown = Color.FromBytes(150, 96, 50);
                p.Ellipse(HeadX, HeadY + 28f, 56f, 9f, brown);
                p.Box(HeadX, HeadY + 42f, 26f, 16f, 9f, brown);
                p.Box(HeadX, HeadY + 32f, 26f, 3.5f, 1f, Color.FromBytes(90, 50, 25));
                p.Circle(HeadX, HeadY - 30f, 6f, Color.FromBytes(255, 214, 64));
                break;
            }

            case "dinosaur":
            {
                var green = Color.FromBytes(80, 166, 72);
                for (var i = 0; i < 4; i++)
                {
                    // Four spikes at 36, 72, 108 and 144 degrees. Each base sits 2 pixels inside
                    // the head's rim so no gap shows, and its tip is 16 pixels outside.
                    var a = MathF.PI * (0.2f + (0.6f * i / 3f));
                    var bx = HeadX + (MathF.Cos(a) * (HeadR - 2f));
                    var by = HeadY + (MathF.Sin(a) * (HeadR - 2f));
                    var tx = HeadX + (MathF.Cos(a) * (HeadR + 16f));
                    var ty = HeadY + (MathF.Sin(a) * (HeadR + 16f));
                    // A right-angle turn of the spike's direction, 8 long, giving a base 16 wide.
                    var nx = -MathF.Sin(a) * 8f;
                    var ny = MathF.Cos(a) * 8f;
                    p.Triangle(bx - nx, by - ny, bx + nx, by + ny, tx, ty, green);
                }

                break;
            }

            case "clown":
                p.Circle(HeadX, HeadY - 2f, 8f, Color.FromBytes(240, 40, 40));
                p.Shape((x, y) => MathF.Max(MathF.Abs(ShapePainter.Circle(x, y, HeadX, HeadY - 4f, 13f)) - 2f, y - (HeadY - 10f)), Color.FromBytes(220, 30, 50));
                p.Triangle(HeadX - 20f, HeadY + 26f, HeadX + 20f, HeadY + 26f, HeadX + 4f, HeadY + 64f, Color.FromBytes(120, 90, 230));
                // Centred on the hat's tip at y = 122, so radius 6 just reaches the canvas top at
                // 128.
                p.Circle(HeadX + 4f, HeadY + 64f, 6f, Color.White);
                break;
            case "capybara":
            {
                var brown = Color.FromBytes(150, 100, 60);
                p.Circle(HeadX - 26f, HeadY + 28f, 8f, brown);
                p.Circle(HeadX + 26f, HeadY + 28f, 8f, brown);
                p.Ellipse(HeadX, HeadY - 10f, 20f, 13f, Color.FromBytes(176, 126, 84));
                p.Circle(HeadX - 6f, HeadY - 7f, 2.5f, Ink);
                p.Circle(HeadX + 6f, HeadY - 7f, 2.5f, Ink);
                break;
            }

            case "webbit":
                // Just the nose: the ears belong to the body layer so that they take the slot's
                // colour.
                p.Circle(HeadX, HeadY - 4f, 3.5f, Color.FromBytes(255, 140, 160));
                break;
        }
    }
}
