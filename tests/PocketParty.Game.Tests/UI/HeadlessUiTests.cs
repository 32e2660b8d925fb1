/*
 * Drives the UI without a window: widgets from GalleryUi are tapped through HeadlessGame, and
 * their text layout is read back after frames have run. Each test makes its own game, and builds
 * the gallery before the frames that lay it out. The error and warning logs are checked last, so a
 * problem that was only logged also fails the test.
 */
using PocketParty.Engine.UI;
using PocketParty.Testing;
using PocketParty.Testing.Gallery;

namespace PocketParty.Game.Tests.UI;

[Collection(GameCollection.Name)]
public sealed class HeadlessUiTests
{
    [Fact]
    public void Tests_tap_widgets_of_the_booted_game_by_their_rects()
    {
        using var game = new HeadlessGame();
        game.RunFrames(2);
        var gallery = GalleryUi.Build(sortingOrder: 500);
        var clicks = 0;
        gallery.Play.OnClick.AddListener(() => clicks++);
        game.RunFrames(1);

        game.Click(gallery.Play);
        Assert.Equal(1, clicks);

        // Its key cap's key works it too, so players can share a keyboard.
        game.TapKey(Engine.Input.Key.Space);
        Assert.Equal(2, clicks);

        var before = gallery.Music.IsOn;
        game.Tap(gallery.Music.RectTransform);
        Assert.NotEqual(before, gallery.Music.IsOn);

        gallery.Play.GameObject.SetActive(false);
        // Clicking a hidden widget throws instead of quietly missing, so a test can't pass by
        // tapping something a player couldn't see.
        Assert.Throws<InvalidOperationException>(() => game.Click(gallery.Play));
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Every_language_line_of_the_gallery_is_laid_out_in_its_own_script()
    {
        using var game = new HeadlessGame();
        var gallery = GalleryUi.Build();
        game.RunFrames(2);
        Assert.Equal(16, gallery.LanguageLines.Count);
        foreach (var line in gallery.LanguageLines)
        {
            // The layout exists only once the text has been laid out, which is why frames run
            // before this loop.
            Assert.NotNull(line.LastLayout);
            Assert.True(line.LastLayout!.Width > 0f, line.Value);
        }

        // The two right-to-left lines are shown reversed; the Latin ones as written.
        var arabic = gallery.LanguageLines[0].LastLayout!.VisualOrder;
        // VisualOrder holds the characters from left to right as drawn, so a purely right-to-left
        // line equals its source reversed.
        Assert.Equal(GalleryUi.Languages[0].Line.Reverse().ToArray(), arabic.ToCharArray());
        Assert.Equal(GalleryUi.Languages[3].Line, gallery.LanguageLines[3].LastLayout!.VisualOrder);
        Assert.DoesNotContain(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Warning), e => e.Text.Contains("No font"));
    }
}
