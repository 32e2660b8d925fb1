/*
 * Draws the minigame pictures as plain Skia strokes and fills. MinigameIcons maps drawing keys to
 * these methods, and IconCanvas calls them with a canvas already scaled to the box, y pointing
 * down. Later shapes cover earlier ones, so the order of calls decides what lies in front.
 * IconCanvas stamps the dark sticker outline from the finished silhouette, so nothing here has to
 * draw it. The methods share no state, and parts that are tilted or mirrored sit between Save and
 * Restore.
 */
using SkiaSharp;
using static PocketParty.Game.Screens.Common.Icons.IconInk;

namespace PocketParty.Game.Screens.Common.Icons;

/// <summary>
/// One picture per minigame, drawn in the 100-unit icon box: what a player sees in the round, reduced to a
/// shape a child recognises on a thumbnail.
/// </summary>
public static class MinigamePictograms
{
    /// <summary>A runner clearing a red-and-white hurdle.</summary>
    public static void Hurdle(SKCanvas c)
    {
        Line(c, 26f, 70f, 26f, 90f, 5f, Steel);
        Line(c, 74f, 70f, 74f, 90f, 5f, Steel);
        Box(c, 16f, 64f, 68f, 11f, 4f, Red);
        // Runs for x = 26, 44 and 62, giving three slanted stripes.
        for (var x = 26f; x < 80f; x += 18f)
        {
            // Shape adds a 2.4 edge, 1.2 outwards, so the stripe covers y 64.3 to 74.7 and stays
            // within the bar's 64 to 75.
            Shape(c, White, x, 65.5f, x + 7f, 65.5f, x + 2f, 73.5f, x - 5f, 73.5f);
        }

        Head(c, 60f, 16f, 8.5f);
        Limb(c, 8f, White, 56f, 28f, 46f, 44f);
        Limb(c, 7f, White, 55f, 31f, 66f, 37f, 76f, 32f);
        Limb(c, 7f, White, 53f, 32f, 42f, 30f, 34f, 36f);
        // Both legs start at (46, 44), where the torso ends; move the three together or the hip
        // comes apart.
        Limb(c, 7.5f, White, 46f, 44f, 62f, 46f, 70f, 54f);
        Limb(c, 7.5f, White, 46f, 44f, 34f, 50f, 22f, 46f);
    }

    /// <summary>A rocket climbing on its flame.</summary>
    public static void MissileBattle(SKCanvas c)
    {
        // The rocket is drawn upright round its own origin, nose at y -42 and flame tip at 44; the
        // canvas then leans it 40 degrees clockwise.
        c.Save();
        c.Translate(52f, 48f);
        c.RotateDegrees(40f);

        // The flame comes before the hull, whose lower end at y 24 hides the flame's flat top at y
        // 20.
        using (var flame = new SKPath())
        {
            flame.MoveTo(-9f, 20f);
            flame.QuadTo(-10f, 34f, 0f, 44f);
            flame.QuadTo(10f, 34f, 9f, 20f);
            flame.Close();
            Path(c, flame, Orange);
        }

        using (var core = new SKPath())
        {
            core.MoveTo(-5f, 20f);
            core.QuadTo(-5f, 30f, 0f, 36f);
            core.QuadTo(5f, 30f, 5f, 20f);
            core.Close();
            Path(c, core, Yellow);
        }

        // The fins' inner edges at x 11 tuck under the hull, whose sides are at 12.
        Shape(c, Red, -11f, 4f, -23f, 20f, -23f, 26f, -11f, 19f);
        Shape(c, Red, 11f, 4f, 23f, 20f, 23f, 26f, 11f, 19f);
        Box(c, -12f, -20f, 24f, 44f, 10f, White);
        // Painted after the hull and starting at y -14, below the hull's top at -20, so the two
        // overlap without a gap.
        using (var nose = new SKPath())
        {
            nose.MoveTo(-12f, -14f);
            nose.QuadTo(-12f, -32f, 0f, -42f);
            nose.QuadTo(12f, -32f, 12f, -14f);
            nose.Close();
            Path(c, nose, Red);
        }

        // The dark disc of 7.5 under the 5-unit glass leaves a 2.5 rim round the porthole.
        Disc(c, 0f, -3f, 7.5f, Outline);
        Disc(c, 0f, -3f, 5f, Sky);
        Line(c, -3f, 12f, 3f, 12f, 3f, Silver);
        c.Restore();
    }

    /// <summary>A racing bicycle side on.</summary>
    public static void BikeRace(SKCanvas c)
    {
        // With half the 6.5 stroke added, a wheel reaches 20.25 from its hub: the rear one spans x
        // 4.75 to 45.25, the front one 54.75 to 95.25, so they do not touch.
        const float rearX = 25f, frontX = 75f, hubY = 64f, wheel = 17f;
        Ring(c, rearX, hubY, wheel, 6.5f, White);
        Ring(c, frontX, hubY, wheel, 6.5f, White);
        Disc(c, rearX, hubY, 3.5f, Silver);
        Disc(c, frontX, hubY, 3.5f, Silver);

        // The joints of the frame: several tubes end at each of these points, so moving a constant
        // moves them together.
        const float crankX = 48f, seatX = 40f, seatY = 38f, headX = 68f, headY = 36f;
        // Returns to the rear hub to close the rear triangle; the next chain adds the top and down
        // tubes.
        Limb(c, 5.5f, Red, rearX, hubY, crankX, hubY, seatX, seatY, rearX, hubY);
        Limb(c, 5.5f, Red, seatX, seatY, headX, headY, crankX, hubY);
        Line(c, headX, headY, frontX, hubY, 5.5f, Red);
        Limb(c, 5f, Red, headX, headY, 65f, 26f, 75f, 24f);
        Line(c, 33f, 32f, 46f, 32f, 6f, Night);
        Line(c, seatX, seatY, 39f, 32f, 4.5f, Red);
        Disc(c, crankX, hubY, 5f, Silver);
        Line(c, crankX, hubY, 54f, 73f, 4f, Steel);
    }

    /// <summary>A spinning four-bladed ninja star.</summary>
    public static void NinjaRun(SKCanvas c)
    {
        c.Save();
        c.Translate(50f, 50f);
        c.RotateDegrees(15f);
        using (var star = new SKPath())
        {
            // One blade per quarter turn: a tip at radius 40, then a notch 45 degrees on at radius
            // 11. For i = 0 the tip is (40, 0) and the notch about (7.8, 7.8).
            for (var i = 0; i < 4; i++)
            {
                var tip = i * MathF.PI / 2f;
                var side = tip + (MathF.PI / 4f);
                var tx = MathF.Cos(tip) * 40f;
                var ty = MathF.Sin(tip) * 40f;
                var sx = MathF.Cos(side) * 11f;
                var sy = MathF.Sin(side) * 11f;
                if (i == 0)
                {
                    star.MoveTo(tx, ty);
                }
                else
                {
                    star.LineTo(tx, ty);
                }

                // Each blade's trailing edge bows inwards, which is what makes it read as a throwing star.
                var cx = MathF.Cos(tip + 0.5f) * 14f;
                // The control point lies 0.5 radians past the tip at radius 14, about (12.3, 6.7)
                // for the first blade.
                var cy = MathF.Sin(tip + 0.5f) * 14f;
                star.QuadTo(cx, cy, sx, sy);
            }

            // Adds the last straight edge, from the fourth notch back to the first tip.
            star.Close();
            Path(c, star, Silver);
        }

        // Radius 12 covers the notches at 11, so the blades seem to grow out of the hub.
        Disc(c, 0f, 0f, 12f, Steel);
        Disc(c, 0f, 0f, 6f, Outline);
        c.Restore();
        // Drawn after Restore, so the speed lines use plain box coordinates and are not turned
        // with the star.
        Line(c, 16f, 86f, 30f, 80f, 3.5f, White);
        Line(c, 8f, 74f, 20f, 70f, 3.5f, White);
    }

    /// <summary>A hand reaching up for a spinning gold coin.</summary>
    public static void FlashHand(SKCanvas c)
    {
        Disc(c, 50f, 28f, 18f, Yellow);
        Ring(c, 50f, 28f, 12f, 3f, Gold);
        Box(c, 47f, 20f, 6f, 16f, 3f, Gold);
        using (var spin = Stroke(White, 3.5f))
        {
            // Skia measures arcs in degrees clockwise from the right: 150 to 210 is centred on the
            // coin's left side, and -30 to 30 on its right.
            c.DrawArc(new SKRect(24f, 4f, 76f, 52f), 150f, 60f, false, spin);
            c.DrawArc(new SKRect(24f, 4f, 76f, 52f), -30f, 60f, false, spin);
        }

        Box(c, 34f, 62f, 32f, 30f, 11f, Cream);
        // The fingers start below the palm's top edge at y 62, so palm and fingers merge into one
        // shape.
        Line(c, 38.5f, 64f, 38.5f, 54f, 7.5f, Cream);
        Line(c, 46f, 63f, 46f, 50f, 7.5f, Cream);
        Line(c, 53.5f, 63f, 53.5f, 51f, 7.5f, Cream);
        Line(c, 61f, 65f, 61f, 56f, 7.5f, Cream);
        Line(c, 36f, 76f, 26f, 64f, 8f, Cream);
        Line(c, 42f, 82f, 58f, 82f, 2.5f, Orange);
    }

    /// <summary>A climber hugging a pole with a flag on top.</summary>
    public static void PoleClimb(SKCanvas c)
    {
        Line(c, 54f, 14f, 54f, 92f, 9f, Wood);
        // Five slanted marks, at y 30, 44, 58, 72 and 86.
        for (var y = 30f; y < 90f; y += 14f)
        {
            Line(c, 50.5f, y, 57.5f, y - 4f, 2.5f, Gold);
        }

        // The flag starts at x 56, inside the pole's right edge at 58.5, so no gap shows.
        Shape(c, Yellow, 56f, 8f, 80f, 15f, 56f, 22f);
        Head(c, 36f, 38f, 8.5f);
        Limb(c, 8f, White, 38f, 48f, 42f, 64f);
        // Painted after the pole, so the arms and legs cross in front of it.
        Limb(c, 7f, White, 39f, 50f, 50f, 44f, 51f, 34f);
        Limb(c, 7f, White, 42f, 64f, 52f, 70f);
        Limb(c, 7f, White, 42f, 64f, 34f, 74f, 48f, 82f);
    }

    /// <summary>A big mallet mid-swing, with the smash it makes.</summary>
    public static void TeamHammer(SKCanvas c)
    {
        Line(c, 64f, 70f, 76f, 80f, 4f, Yellow);
        Line(c, 52f, 78f, 54f, 92f, 4f, Yellow);
        Line(c, 70f, 60f, 86f, 62f, 4f, Yellow);

        Line(c, 22f, 84f, 52f, 40f, 9f, Wood);
        c.Save();
        c.Translate(55f, 36f);
        // The handle rises 44 while moving 30 to the right, about 34 degrees off vertical; the
        // same turn sets the head square across it. Change both together.
        c.RotateDegrees(34f);
        Box(c, -26f, -15f, 52f, 30f, 8f, Red);
        Box(c, -8f, -15f, 16f, 30f, 3f, Silver);
        Box(c, -22f, -11f, 10f, 6f, 3f, new SKColor(255, 255, 255, 120));
        c.Restore();
    }

    /// <summary>Two players leaning back on a rope with the red marker in the middle.</summary>
    public static void TugOfWar(SKCanvas c)
    {
        // The players' heads sit higher than their feet reach down; lift the scene to the middle of the box.
        c.Translate(0f, -6f);
        Line(c, 10f, 52f, 90f, 52f, 7f, Rope);
        // Ten strand marks, from x 14 to 86.
        for (var x = 14f; x < 88f; x += 8f)
        {
            Line(c, x, 49.5f, x + 3f, 54.5f, 1.6f, Wood);
        }

        Shape(c, Red, 45f, 54f, 55f, 54f, 50f, 70f);
        Puller(c);
        c.Save();
        // Mirrors about x = 50, so x becomes 100 - x: the head at 13 lands at 87, and one Puller
        // serves both sides.
        c.Scale(-1f, 1f, 50f, 0f);
        Puller(c);
        c.Restore();
    }

    /// <summary>
    /// The left player: the head at x 13 is farther from the middle than the hip at 22, which gives
    /// the backward lean.
    /// </summary>
    private static void Puller(SKCanvas c)
    {
        Head(c, 13f, 30f, 7.5f);
        Limb(c, 7f, White, 16f, 39f, 22f, 62f);
        // The hand ends at y 52, the height of the rope's centre line.
        Limb(c, 6f, White, 17f, 43f, 30f, 52f);
        Limb(c, 6.5f, White, 22f, 62f, 14f, 76f, 10f, 88f);
        Limb(c, 6.5f, White, 22f, 62f, 28f, 76f, 26f, 88f);
    }

    /// <summary>A toy plane with a wind-up key on its back.</summary>
    public static void WindUp(SKCanvas c)
    {
        // The key's shaft runs to y 50, and the body painted later from y 48 covers its foot.
        Line(c, 50f, 50f, 50f, 38f, 4.5f, Steel);
        Disc(c, 42f, 31f, 7f, Yellow);
        Disc(c, 58f, 31f, 7f, Yellow);
        Disc(c, 50f, 34f, 4f, Gold);

        Shape(c, Red, 12f, 50f, 24f, 50f, 16f, 34f, 10f, 34f);
        Box(c, 12f, 48f, 70f, 18f, 9f, White);
        // Lengthens the body's rounded end from x 82 to 89, so that it meets the propeller at 86.
        Disc(c, 80f, 57f, 9f, White);
        Disc(c, 70f, 54f, 4.5f, Sky);
        Shape(c, Blue, 42f, 58f, 60f, 58f, 46f, 78f, 32f, 78f);
        Box(c, 86f, 42f, 7f, 30f, 3.5f, Red);
        Disc(c, 89.5f, 57f, 3f, Silver);
    }

    /// <summary>A round bomb with a lit fuse.</summary>
    public static void BombPick(SKCanvas c)
    {
        // Stroked directly because the fuse is a curve and Limb joins its points with straight
        // lines.
        using (var fuse = Stroke(Rope, 4.5f))
        using (var path = new SKPath())
        {
            path.MoveTo(62f, 32f);
            path.QuadTo(70f, 16f, 80f, 20f);
            c.DrawPath(path, fuse);
        }

        Shape(c, Orange, 80f, 8f, 84f, 16f, 93f, 16f, 86f, 22f, 89f, 31f, 80f, 25f, 71f, 31f, 74f, 22f, 67f, 16f, 76f, 16f);
        Disc(c, 80f, 19f, 3.5f, Yellow);
        Disc(c, 44f, 60f, 28f, Slate);
        c.Save();
        // The cap's centre is about 28.7 from the bomb's centre, on the rim of radius 28; painted
        // last, it hides the start of the fuse.
        c.Translate(58f, 35f);
        c.RotateDegrees(40f);
        Box(c, -8f, -6f, 16f, 12f, 3f, Steel);
        c.Restore();
        using var shine = Stroke(new SKColor(255, 255, 255, 200), 4.5f);
        // The rectangle shares the bomb's centre (44, 60) with radius 18, and 190 to 250 degrees
        // puts the shine at the upper left.
        c.DrawArc(new SKRect(26f, 42f, 62f, 78f), 190f, 60f, false, shine);
    }

    /// <summary>A traffic light showing red and green, the amber lamp dark.</summary>
    public static void Lumitag(SKCanvas c)
    {
        Line(c, 50f, 80f, 50f, 94f, 7f, Steel);
        Box(c, 30f, 6f, 40f, 78f, 12f, Slate);
        // The lamps are 22 apart with radius 10, which leaves 2 units between them.
        Disc(c, 50f, 23f, 10f, Red);
        Disc(c, 50f, 45f, 10f, new SKColor(120, 104, 70));
        Disc(c, 50f, 67f, 10f, Green);
        // The glints go on the red and green lamps, which marks those two as lit.
        Disc(c, 46.5f, 19.5f, 3f, new SKColor(255, 220, 220));
        Disc(c, 46.5f, 63.5f, 3f, new SKColor(220, 255, 230));
    }

    /// <summary>The picture for a game without art of its own: a friendly gold star.</summary>
    public static void Unknown(SKCanvas c)
    {
        // Ten corners of two floats each, in the x, y order Shape expects.
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y points down, and steps 36 degrees: i = 0 gives (50, 14)
            // on the outer radius, i = 1 about (60.6, 39.4) on the inner one.
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 40f : 18f;
            xy[i * 2] = 50f + (MathF.Cos(a) * r);
            // Centred on 54, not 50, because a star reaches farther up than down: it spans y 14 to
            // about 86.4, nearly even in the box.
            xy[(i * 2) + 1] = 54f + (MathF.Sin(a) * r);
        }

        Shape(c, Yellow, xy);
        Disc(c, 43f, 52f, 3.5f, Outline);
        Disc(c, 57f, 52f, 3.5f, Outline);
        using var smile = Stroke(Outline, 3f);
        // With y down, 20 to 160 degrees is the lower part of the oval, so the mouth curves into a
        // smile.
        c.DrawArc(new SKRect(42f, 52f, 58f, 66f), 20f, 140f, false, smile);
    }
}
