/*
 * Draws the front-end's small symbols with Skia and hands each out as a shared sprite. A property
 * reads its Lazy, which on the first read passes a paint method to IconCanvas and from then on
 * returns that same sprite. The paint methods lay shapes down in order, later ones over earlier
 * ones, on coordinates centred near 50, 50 with y growing downward. Where a symbol needs a hole,
 * it is cut after the solid shapes, because paint added later would fill it again.
 */
using PocketParty.Engine.Rendering;
using SkiaSharp;
using static PocketParty.Game.Screens.Common.Icons.IconInk;

namespace PocketParty.Game.Screens.Common.Icons;

/// <summary>
/// The front-end's small symbols, painted once as white silhouettes so each button tints them its own colour:
/// the home tab's house, the Custom tab's shirt, the settings gear and the close cross; and the winner's trophy,
/// a coloured sticker.
/// </summary>
public static class ScreenIcons
{
    private static readonly Lazy<Sprite> HouseLazy = new(() => IconCanvas.Silhouette("icon_house", PaintHouse));
    private static readonly Lazy<Sprite> ShirtLazy = new(() => IconCanvas.Silhouette("icon_shirt", PaintShirt));
    private static readonly Lazy<Sprite> GearLazy = new(() => IconCanvas.Silhouette("icon_gear", PaintGear));
    private static readonly Lazy<Sprite> CrossLazy = new(() => IconCanvas.Silhouette("icon_cross", PaintCross));

    /// <summary>
    /// Made as a sticker, not a silhouette, because its painter uses several colours that one tint
    /// would lose.
    /// </summary>
    private static readonly Lazy<Sprite> TrophyLazy = new(() => IconCanvas.Sticker("icon_trophy", PaintTrophy));

    public static Sprite House => HouseLazy.Value;

    public static Sprite Trophy => TrophyLazy.Value;

    public static Sprite Shirt => ShirtLazy.Value;

    public static Sprite Gear => GearLazy.Value;

    public static Sprite Cross => CrossLazy.Value;

    private static void PaintHouse(SKCanvas c)
    {
        Box(c, 66f, 16f, 10f, 22f, 2.5f, White);
        using (var roof = Stroke(White, 10f))
        using (var path = new SKPath())
        {
            path.MoveTo(14f, 50f);
            path.LineTo(50f, 17f);
            path.LineTo(86f, 50f);
            c.DrawPath(path, roof);
        }

        Shape(c, White, 50f, 24f, 78f, 48f, 78f, 84f, 22f, 84f, 22f, 48f);
        Box(c, 22f, 70f, 56f, 16f, 6f, White);
        // The door runs down to y 86, the bottom of the base box (70 + 16), so the opening reaches
        // the floor.
        using var door = new SKPath();
        door.AddRoundRect(new SKRect(42f, 58f, 58f, 86f), 5f, 5f);
        Cut(c, door);
    }

    private static void PaintShirt(SKCanvas c)
    {
        using (var body = new SKPath())
        {
            body.MoveTo(36f, 16f);
            body.LineTo(10f, 30f);
            body.LineTo(18f, 50f);
            body.LineTo(28f, 45f);
            body.LineTo(28f, 86f);
            body.LineTo(72f, 86f);
            body.LineTo(72f, 45f);
            body.LineTo(82f, 50f);
            body.LineTo(90f, 30f);
            body.LineTo(64f, 16f);
            body.Close();
            Path(c, body, White);
            // The 6 wide stroke along the same outline adds 3 units on every side, so the shirt is
            // slightly larger than its points say.
            using var round = Stroke(White, 6f);
            c.DrawPath(body, round);
        }

        // The oval reaches from y 6 to 27 across the neckline at 16, which opens the top edge
        // instead of leaving a closed hole.
        using var collar = new SKPath();
        collar.AddOval(new SKRect(39f, 6f, 61f, 27f));
        Cut(c, collar);
    }

    private static void PaintGear(SKCanvas c)
    {
        c.Save();
        // Moves the origin to the gear's centre, so that teeth, disc and hole can all be placed
        // around 0, 0.
        c.Translate(50f, 50f);
        for (var i = 0; i < 8; i++)
        {
            // Saving and restoring around each tooth keeps the turns from adding up: tooth 3
            // stands at 135 degrees.
            c.Save();
            c.RotateDegrees(i * 45f);
            // A tooth spans 43 to 19 units from the centre; the disc of radius 30 covers its inner
            // end, leaving 13 showing.
            Box(c, -8.5f, -43f, 17f, 24f, 4.5f, White);
            c.Restore();
        }

        Disc(c, 0f, 0f, 30f, White);
        using var hole = new SKPath();
        hole.AddCircle(0f, 0f, 12f);
        Cut(c, hole);
        c.Restore();
    }

    /// <summary>A gold cup with a star: what the "how to win" pages show.</summary>
    public static void PaintTrophy(SKCanvas c)
    {
        // The handles go first so that the cup, painted later, hides their inner halves.
        Ring(c, 25f, 34f, 11f, 6f, Gold);
        Ring(c, 75f, 34f, 11f, 6f, Gold);
        Box(c, 44f, 56f, 12f, 20f, 3f, Gold);
        Box(c, 28f, 76f, 44f, 14f, 5f, Wood);
        Box(c, 36f, 80f, 28f, 5f, 2.5f, Yellow);
        using (var cup = new SKPath())
        {
            cup.MoveTo(22f, 16f);
            cup.LineTo(78f, 16f);
            cup.CubicTo(78f, 46f, 66f, 62f, 50f, 62f);
            cup.CubicTo(34f, 62f, 22f, 46f, 22f, 16f);
            cup.Close();
            Path(c, cup, Yellow);
        }

        Box(c, 20f, 12f, 60f, 9f, 4.5f, Gold);
        // Ten star points as x, y pairs. Even ones are tips at radius 11, odd ones notches at 4.8,
        // 36 degrees apart starting straight up: point 0 is (50, 27) and point 5 is (50, 42.8).
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 11f : 4.8f;
            xy[i * 2] = 50f + (MathF.Cos(a) * r);
            xy[(i * 2) + 1] = 38f + (MathF.Sin(a) * r);
        }

        Shape(c, White, xy);
    }

    private static void PaintCross(SKCanvas c)
    {
        Line(c, 24f, 24f, 76f, 76f, 15f, White);
        Line(c, 76f, 24f, 24f, 76f, 15f, White);
    }
}
