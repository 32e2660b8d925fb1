/*
 * Draws the widget gallery in a real window and checks it by reading pixels. The first test builds
 * its own host and renderer at a given size and feeds the gallery a painted preview texture. The
 * second loads the gallery as a scene of the game, where the preview comes from a second camera,
 * and hooks into the scene's static builder list to get hold of the widgets. In both, frames must
 * run before the screenshot so that layout and textures are ready.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Raylib.Hosting;
using PocketParty.Engine.Raylib.Rendering;
using PocketParty.Engine.Rendering;
using PocketParty.Testing;
using PocketParty.Testing.Gallery;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class UiGalleryWindowTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_gallery_draws_every_widget_and_language_at_the_window_size(int width, int height)
    {
        WindowTests.RequireDisplay();
        // Declared before the host, so it is disposed after it: the host's data directory lasts as
        // long as the host.
        using var data = new TempDirectory();
        var logs = new MemoryLogSink();
        using var host = new RaylibHost(
            new EngineOptions { DataDirectory = data.Path, LogToConsole = false, MinimumLogLevel = LogLevel.Debug },
            new RaylibHostOptions { Width = width, Height = height, DisableAudio = true, Resizable = false });
        // The sink hears what is logged from here on, after the host has been built.
        host.Context.Logger.AddSink(logs);
        var preview = new RenderTexture(320, 320, RenderTextureFormat.ARGB32, "gallery preview");
        using var renderer = new GameRenderer { World = new GalleryPreviewPass(preview) };
        host.Renderer = renderer;
        var gallery = GalleryUi.Build(preview);
        for (var i = 0; i < 20; i++)
        {
            host.Step();
        }

        var path = Path.Combine(WindowTests.ScreenshotDirectory, $"ui-gallery-{width}x{height}.png");
        host.RequestScreenshot(path);
        // The request is carried out by the next step, so the file can be loaded after it and not
        // before.
        host.Step();
        var image = PngImage.Load(path);
        Assert.Equal(width, image.Width);
        Assert.True(image.DistinctColours() > 50, "a full screen of widgets, not a flat frame");

        // The play button's face is green, the preview shows the painted sky.
        var play = gallery.Play.RectTransform.ScreenRect;
        // Reads a point left of and above the middle, to meet the button's face and not its label.
        // A button at X 100 and 200 wide is read at column 130.
        var (r, g, b, _) = image.Pixel((int)(play.X + (play.Width * 0.15f)), (int)(play.Y + (play.Height * 0.3f)));
        Assert.True(g > 150 && r < 160 && b < 160, $"play button colour {r},{g},{b}");
        var sky = gallery.Preview.RectTransform.ScreenRect;
        // Eight pixels in from the corner, past the edge, where the painted sky is blue.
        var (sr, sg, sb, _) = image.Pixel((int)(sky.X + 8), (int)(sky.Y + 8));
        Assert.True(sb > 200 && sr < 160, $"preview colour {sr},{sg},{sb}");
        Assert.Empty(logs.AtLeast(LogLevel.Warning));
    }

    [SkippableFact]
    public void In_the_gallery_scene_the_raw_image_shows_the_second_cameras_picture()
    {
        using var game = new WindowGame();
        GalleryUi.Widgets? gallery = null;
        // Kept in a variable because the very same delegate is needed to take it off the list
        // again.
        Action<Engine.Scenes.Scene, RenderTexture> builder = (_, picture) => gallery = GalleryUi.Build(picture);
        // The list is static and outlives this game, hence the removal in the finally block: left
        // in, the builder would run for later gallery scenes too.
        GalleryScene.UiBuilders.Add(builder);
        try
        {
            GalleryScene.Register(game.Context);
            game.Context.Scenes.LoadScene(GalleryScene.Name);
            game.RunFrames(30);
            var image = PngImage.Load(game.Screenshot("ui-gallery-scene"));
            Assert.NotNull(gallery);
            Assert.NotNull(gallery!.Preview.RenderTexture);

            // The raw image holds the set as the second camera sees it: shaded, many colours, not the empty frame.
            var r = gallery.Preview.RectTransform.ScreenRect;
            var colours = new HashSet<int>();
            // Reads every third pixel in both directions, which is plenty for counting colours,
            // and stays four pixels inside so that the border does not add any.
            for (var y = (int)r.Y + 4; y < (int)r.YMax - 4; y += 3)
            {
                for (var x = (int)r.X + 4; x < (int)r.XMax - 4; x += 3)
                {
                    var (pr, pg, pb, _) = image.Pixel(x, y);
                    // Packs the three channels into one number, so equal colours fall together in
                    // the set: 255, 128, 0 becomes 16744448.
                    colours.Add((pr << 16) | (pg << 8) | pb);
                }
            }

            Assert.True(colours.Count > 40, $"the preview shows a picture ({colours.Count} colours)");
            Assert.Empty(game.Logs.AtLeast(LogLevel.Error));
        }
        finally
        {
            GalleryScene.UiBuilders.Remove(builder);
        }
    }
}
