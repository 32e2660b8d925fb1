/*
 * Loads the gallery scene in a live window and checks its picture by colour. Covers samples the
 * screenshot and SameHue decides whether each sample matches, so a shape is found by its share of
 * the picture and not by its position.
 */
using PocketParty.Testing;
using PocketParty.Testing.Gallery;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class GalleryWindowTests
{
    [SkippableFact]
    public void The_gallery_shows_lit_primitives_on_a_bright_floor()
    {
        using var game = new WindowGame();
        GalleryScene.Register(game.Context);
        game.Context.Scenes.LoadScene(GalleryScene.Name);
        game.RunFrames(40);
        var path = game.Screenshot("gallery");
        var image = PngImage.Load(path);

        Assert.True(image.DistinctColours() > 200, "a lit scene has shading, not flat fills");
        Assert.True(Covers(image, Gallery3D.Floor, 0.10), "the floor fills a good part of the picture");
        Assert.True(Covers(image, Gallery3D.Coral, 0.002), "the coral cube shows");
        Assert.True(Covers(image, Gallery3D.Sky, 0.002), "the blue sphere shows");
        Assert.True(Covers(image, Gallery3D.Mint, 0.002), "the mint cylinder shows");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>Whether at least <paramref name="fraction"/> of the pixels are near the colour's hue (light changes brightness, not hue).</summary>
    private static bool Covers(PngImage image, Engine.Core.Color colour, double fraction)
    {
        var hits = 0;
        var total = 0;
        // Every third pixel both ways is enough for a share: a 900 by 600 picture gives 60,000
        // samples, and a fraction of 0.002 then needs 120 hits.
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                total++;
                var (r, g, b, _) = image.Pixel(x, y);
                if (SameHue(r / 255f, g / 255f, b / 255f, colour))
                {
                    hits++;
                }
            }
        }

        return hits >= total * fraction;
    }

    private static bool SameHue(float r, float g, float b, Engine.Core.Color c)
    {
        // Compare the colour's direction in RGB (chromaticity) so that lit and shaded sides both count.
        var len1 = MathF.Sqrt((r * r) + (g * g) + (b * b));
        var len2 = MathF.Sqrt((c.r * c.r) + (c.g * c.g) + (c.b * c.b));
        // Near-black pixels have no dependable hue, and a length of zero would spoil the division
        // below.
        if (len1 < 0.15f)
        {
            return false;
        }

        // The cosine of the angle between the two colours; 0.995 allows a little under 6 degrees.
        // (0.4, 0.2, 0.2) against (0.8, 0.4, 0.4) gives 0.48 / 0.48 = 1, a match at half the
        // brightness.
        var cos = ((r * c.r) + (g * c.g) + (b * c.b)) / (len1 * len2);
        return cos > 0.995f;
    }
}
