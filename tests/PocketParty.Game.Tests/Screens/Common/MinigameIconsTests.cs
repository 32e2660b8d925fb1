/*
 * Checks the pictures that stand for minigames: the icons from MinigameIcons, their use on the
 * game list tiles, and the tutorial badges drawn from them. Most of the evidence is read straight
 * from texture pixels, so the tests judge what is drawn as well as which sprite is returned.
 * Pictures supplies names that SpriteNamed turns back into sprites for the geometry test, while
 * ShowsIcon and Close compare a badge with an icon by colour. Tests that finish by reading the
 * game's logs rely on missing art being reported there as a warning.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;
using PocketParty.Game.Screens.Common.Icons;
using PocketParty.Game.Screens.Tutorial;
using PocketParty.Game.Screens.ListGame;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Common;

/// <summary>
/// xUnit runs classes that share a collection name one after another, which matters because the
/// code under test is reached through statics such as MinigameIcons and TutorialIllustrations.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MinigameIconsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// xUnit reads this member before it builds the test object, so it hands out plain names and
    /// leaves fetching the sprites to the test. A literal added here needs a matching arm in
    /// SpriteNamed.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var key in MinigameIcons.Keys)
        {
            data.Add(key);
        }

        data.Add(MinigameIcons.FallbackName);
        data.Add("house");
        data.Add("shirt");
        data.Add("gear");
        data.Add("cross");
        data.Add("trophy");
        return data;
    }

    [Fact]
    public void Every_catalogue_game_has_its_own_painted_picture_kept_after_the_first_paint()
    {
        var records = Minigames.GetResourceDataList();
        // A fixed count makes a lost or added record fail here; without it, an empty list would
        // let the loops below pass with nothing checked.
        Assert.Equal(11, records.Count);
        var fingerprints = new HashSet<string>();
        foreach (var record in records)
        {
            var sprite = MinigameIcons.For(record.id);
            Assert.False(MinigameIcons.IsFallback(sprite), $"{record.id} ({record.icon}) shows the fallback");
            Assert.Equal(record.icon, sprite.Name);
            // Same instance, not merely equal pixels: lookup by id and lookup by key must share
            // one stored sprite.
            Assert.Same(sprite, MinigameIcons.Get(record.icon));
            // Add returns false for a hash already in the set. The hash covers the raw pixels, so
            // this catches identical pictures, while two that differ in a single pixel still pass.
            Assert.True(fingerprints.Add(Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(sprite.Texture.Pixels))), $"{record.id} looks like another game");
        }

        // Tiles of two games never share a colour: the list and the tutorial badges tell games apart by it too.
        for (var i = 0; i < records.Count; i++)
        {
            for (var j = i + 1; j < records.Count; j++)
            {
                var a = MinigameLook.ColorOf(records[i].icon);
                var b = MinigameLook.ColorOf(records[j].icon);
                // Sums the differences of the three channels: 0.1 in each gives 0.3 and passes,
                // while 0.2 in one channel alone fails.
                var d = MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
                Assert.True(d > 0.25f, $"{records[i].id} and {records[j].id} tiles are both {a}");
            }
        }

        Assert.Empty(game.Logs.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void A_key_without_art_gets_the_fallback_and_one_warning_however_often_it_is_asked()
    {
        // The random suffix makes a key that no earlier test can have asked for, so a warning
        // already given for some other key cannot affect the count below.
        var key = "icon_not_a_game_" + Guid.NewGuid().ToString("N");
        var first = MinigameIcons.Get(key);
        var again = MinigameIcons.Get(key);

        Assert.True(MinigameIcons.IsFallback(first));
        Assert.Same(first, again);
        var warnings = game.Logs.AtLeast(LogLevel.Warning);
        Assert.Single(warnings, w => w.Text.Contains(key, StringComparison.Ordinal));
        // Guards against the fallback being handed out for real keys too, which the assertions
        // above would not notice.
        Assert.NotSame(MinigameIcons.Fallback, MinigameIcons.Get("icon_hurdle"));
    }

    [Fact]
    public void A_missing_key_falls_back_rather_than_throwing()
    {
        Assert.True(MinigameIcons.IsFallback(MinigameIcons.Get(null)));
        Assert.True(MinigameIcons.IsFallback(MinigameIcons.Get(string.Empty)));
        Assert.True(MinigameIcons.IsFallback(MinigameIcons.For(MinigameId.None)));
    }

    /// <summary>
    /// The picture, its outline and its shadow fit inside the texture (nothing clipped at an edge), sit in the
    /// middle of it (so the tile looks centred), and fill a fair part of it (readable on a thumbnail).
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_is_whole_centred_and_large(string name)
    {
        var tex = SpriteNamed(name).Texture;
        // The bounds start inverted so that the first covered pixel sets all four. If nothing is
        // covered they stay inverted, the extents come out negative, and the size check further
        // down fails.
        int minX = tex.Width, minY = tex.Height, maxX = -1, maxY = -1, covered = 0;
        for (var y = 0; y < tex.Height; y++)
        {
            for (var x = 0; x < tex.Width; x++)
            {
                // Pixels holds four bytes per pixel with alpha last, hence the + 3. Alpha of 16 or
                // less out of 255 counts as empty, so a faint fringe does not widen the bounds.
                if (tex.Pixels[(((y * tex.Width) + x) * 4) + 3] <= 16)
                {
                    continue;
                }

                covered++;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        // The width serves as the measure for both axes, so the checks below expect a square
        // texture.
        var size = tex.Width;
        Assert.True(minX > 0 && minY > 0 && maxX < size - 1 && maxY < size - 1, $"{name} touches the edge: {minX},{minY}..{maxX},{maxY}");
        // Offset of the middle of the bounds from the middle of the texture, as a fraction of its
        // size. With size 128 and bounds 20 to 100 the middle is 60, giving about -0.03, which is
        // within the 0.05 allowed.
        var cx = ((minX + maxX) / 2f / size) - 0.5f;
        var cy = ((minY + maxY) / 2f / size) - 0.5f;
        Assert.True(MathF.Abs(cx) < 0.05f && MathF.Abs(cy) < 0.05f, $"{name} is off centre by {cx:0.00},{cy:0.00}");
        // One long side is enough, so a tall thin or a wide flat picture passes; the pixel count
        // that follows rejects one that is merely a long line.
        Assert.True(maxX - minX > size * 0.6f || maxY - minY > size * 0.6f, $"{name} is small: {maxX - minX}x{maxY - minY}");
        Assert.True(covered > size * size / 6, $"{name} covers only {covered} pixels");
    }

    [Fact]
    public void The_game_list_tiles_show_the_pictures_not_letters()
    {
        ScreenTestKit.ToHome(game);
        game.Click(ScreenTestKit.ButtonNamed(ScreenTestKit.Popup<BasePopup>(PopupId.Main), "PlayButton"));
        game.RunSeconds(0.6f);
        var list = ScreenTestKit.Popup<ListGamePopup>(PopupId.ListGame);
        var tiles = new List<MinigameButton>();
        // Walks the rows until ViewAt returns null. Were there no rows at all, the body would be
        // skipped, which is why tiles is checked for content after the loop.
        for (var i = 0; list.myScroller!.ViewAt(i) is { } row; i++)
        {
            row.GetComponentsInChildren(tiles, false);
            Assert.All(tiles, t => Assert.Same(MinigameIcons.For(t.id), t.iconArt!.Sprite));
            Assert.All(tiles, t => Assert.Null(t.iconArt!.GameObject.GetComponentInChildren<Engine.UI.Text>()));
        }

        Assert.NotEmpty(tiles);
        Assert.Empty(game.Logs.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void Tutorial_pages_show_the_game_icon_then_a_trophy_on_a_badge_in_the_tile_colour()
    {
        // Shared by all games, so a page repeated in another game's tutorial fails as well as one
        // repeated within its own.
        var seen = new HashSet<string>();
        foreach (var record in Minigames.GetResourceDataList())
        {
            Assert.NotEmpty(record.tutorials);
            Sprite? firstPage = null;
            foreach (var step in record.tutorials)
            {
                var sprite = TutorialIllustrations.Get(step.illustration);
                var tex = sprite.Texture;
                // Samples the middle column at 2.5 % of the height, where the badge's rim lies:
                // row 6 in a texture 256 high.
                var rim = tex.GetPixel(tex.Width / 2, (int)(tex.Height * 0.025f));
                var tile = MinigameLook.ColorOf(record.icon);
                Assert.True(Close(rim, tile), $"{step.illustration} badge is {rim}, its tile {tile}");
                Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(tex.Pixels))), $"{step.illustration} repeats another page");
                firstPage ??= sprite;
            }

            // The first page carries the very picture of the list tile: where the icon is solid and flat, the
            // badge shows the same colour at the same place (the badge draws the icon at 80 % of its size).
            Assert.True(ShowsIcon(firstPage!.Texture, MinigameIcons.Get(record.icon).Texture), $"{record.id} first page is not its icon");
            // Together with the check above this needs two or more pages per game, since with one
            // page the first and the last would be the same picture.
            Assert.False(ShowsIcon(record.tutorials[^1] is { } last ? TutorialIllustrations.Get(last.illustration).Texture : null!, MinigameIcons.Get(record.icon).Texture), $"{record.id} last page repeats its icon");
        }

        Assert.Empty(game.Logs.AtLeast(LogLevel.Warning));
    }

    [Theory]
    [InlineData("tutorial_nosuchgame_1")]
    [InlineData("tutorial_")]
    [InlineData("odd")]
    public void A_tutorial_key_naming_no_game_still_gets_a_picture(string key)
    {
        var sprite = TutorialIllustrations.Get(key);
        Assert.Equal(key, sprite.Name);
        Assert.True(sprite.Texture.Width > 0);
    }

    /// <summary>
    /// Looks at a coarse grid of icon points and asks whether the badge has the same colour where
    /// each would land. The margin of 8 keeps the neighbour reads, 3 pixels away, inside the icon.
    /// </summary>
    private static bool ShowsIcon(Texture2D badge, Texture2D icon)
    {
        int solid = 0, same = 0;
        for (var y = 8; y < icon.Height - 8; y += 4)
        {
            for (var x = 8; x < icon.Width - 8; x += 4)
            {
                var c = icon.GetPixel(x, y);
                // Keeps a point only if it is opaque and matches its neighbours on four sides, so
                // that rounding or smoothing in the scaled copy cannot push the sample across an
                // edge.
                if (c.a < 0.99f || !Close(c, icon.GetPixel(x - 3, y)) || !Close(c, icon.GetPixel(x + 3, y)) || !Close(c, icon.GetPixel(x, y - 3)) || !Close(c, icon.GetPixel(x, y + 3)))
                {
                    continue;
                }

                solid++;
                // Maps an icon point into the badge: a 10 % margin, then 80 % of the relative
                // position. With a 128 wide icon and a 256 wide badge, x = 64 gives 25.6 + 102.4 =
                // 128, centre to centre.
                var bx = (int)((badge.Width * 0.1f) + (x * 0.8f * badge.Width / icon.Width));
                var by = (int)((badge.Height * 0.1f) + (y * 0.8f * badge.Height / icon.Height));
                same += Close(c, badge.GetPixel(bx, by)) ? 1 : 0;
            }
        }

        // More than 50 usable points are required, so an icon with hardly any flat area cannot
        // match by luck. Of 100 such points, 91 matches pass and 80 do not.
        return solid > 50 && same > solid * 0.9f;
    }

    /// <summary>
    /// The order of arguments matters: alpha is tested on the first colour alone, so the one that
    /// must be opaque goes first.
    /// </summary>
    private static bool Close(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.03f && MathF.Abs(a.g - b.g) < 0.03f && MathF.Abs(a.b - b.b) < 0.03f && a.a > 0.97f;

    /// <summary>
    /// The default arm treats a name as an icon key, and Get answers an unknown key with the
    /// fallback, so a forgotten arm would measure the fallback under the wrong name.
    /// </summary>
    private static Sprite SpriteNamed(string name) => name switch
    {
        "house" => ScreenIcons.House,
        "shirt" => ScreenIcons.Shirt,
        "gear" => ScreenIcons.Gear,
        "cross" => ScreenIcons.Cross,
        "trophy" => ScreenIcons.Trophy,
        MinigameIcons.FallbackName => MinigameIcons.Fallback,
        _ => MinigameIcons.Get(name),
    };
}
