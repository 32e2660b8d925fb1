/*
 * Draws the home screen and the game list in a real window and judges the icons by the pixels of
 * the screenshots. The single test runs once per window size: it clears ads and popups off the
 * home screen, counts white pixels in the settings gear, then opens the list and measures nine
 * tiles. Extent does the pixel work, and CountNear keeps just its count. Limits are multiples or
 * fractions of a rect's own size, so the same numbers serve both windows.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.ListGame;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>The painted icons on the home screen and the game list, at the phone size and at twice it.</summary>
[Collection(GameCollection.Name)]
public sealed class IconWindowTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Home_and_game_list_show_centred_painted_icons(int width, int height)
    {
        WindowTests.RequireDisplay();
        using var game = new WindowGame(width: width, height: height);
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 600);
        game.CloseStartAd();
        Settle(game, 30);
        // The loop walks a copy, so a Hide that changes the dictionary cannot break the
        // enumeration. The "or" joins the two ids inside the pattern, so IsShow is required for
        // both.
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            if (p.IsShow && p.id is PopupId.DailyReward or PopupId.Collect)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }

        Settle(game, 20);
        var home = PngImage.Load(game.Screenshot($"icons-home-{width}x{height}"));
        var gear = GameObject.Find("SettingButton")!.Transform.Find("Face")!.Find("Icon")!.GameObject.GetComponent<Image>()!;
        Assert.True(CountNear(home, gear.RectTransform.ScreenRect, 255, 255, 255) > gear.RectTransform.ScreenRect.Width * 4, "the gear is painted white on the button");

        UIManager.Instance.GetPopup(PopupId.ListGame)!.Show();
        Settle(game, 40);
        var list = PngImage.Load(game.Screenshot($"icons-game-list-{width}x{height}"));
        var tiles = new List<MinigameButton>();
        UIManager.Instance.GetPopup(PopupId.ListGame)!.GetComponentsInChildren(tiles, false);
        Assert.True(tiles.Count >= 9, $"{tiles.Count} tiles in view");
        foreach (var tile in tiles.Take(9))
        {
            // The sticker outline is the darkest colour on a tile; its extent shows where the picture is drawn.
            var r = tile.iconImage!.RectTransform.ScreenRect;
            var (minX, minY, maxX, maxY, count) = Extent(list, r, 44, 34, 78);
            // The count is checked before the centre because without a match the extents keep
            // their start values and mean nothing.
            Assert.True(count > r.Width * 2, $"{tile.id}: {count} outline pixels, the picture is missing");
            // The middle of the outline as a fraction of the tile: with r.X 100, width 200 and
            // outline from 120 to 280, the middle is 200 and cx is 0.5. Up to 0.08 either way
            // passes, here 16 pixels.
            var cx = (((minX + maxX) / 2f) - r.X) / r.Width;
            var cy = (((minY + maxY) / 2f) - r.Y) / r.Height;
            Assert.True(MathF.Abs(cx - 0.5f) < 0.08f && MathF.Abs(cy - 0.5f) < 0.08f, $"{tile.id} picture centre at {cx:0.00},{cy:0.00} of its tile");
        }

        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Warning));
    }

    private static void Settle(WindowGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Looked up again before every frame because an ad may appear partway through the
            // wait; without one the null checks make it a no-op.
            GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>()?.Close();
            game.RunFrames(1);
        }
    }

    private static int CountNear(PngImage image, UiRect rect, int r, int g, int b) => Extent(image, rect, r, g, b).Count;

    /// <summary>
    /// Bounds and count of the pixels near a colour. The rect is not clipped to the image, so it
    /// must lie inside it.
    /// </summary>
    private static (int MinX, int MinY, int MaxX, int MaxY, int Count) Extent(PngImage image, UiRect rect, int r, int g, int b)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        for (var y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
        {
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                var p = image.Pixel(x, y);
                // The three channel differences are summed: 10 off in each channel gives 30 and
                // still matches, 31 in one channel does not.
                if (Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b) > 30)
                {
                    continue;
                }

                count++;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        return (minX, minY, maxX, maxY, count);
    }
}
