/*
 * Pins the results of the static Helpers methods with small tables of input and expected output. A
 * HeadlessGame is created for each test and disposed after it, because some helpers read engine
 * state such as the screen size or the living game objects. The random helpers are checked by
 * ranges and set contents rather than by exact results.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Tools;

[Collection(GameCollection.Name)]
public sealed class HelpersTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The limit lies between the ratios 1.78 (1920 to 1080) and 2.22 (2400 to 1080), in portrait
    /// for long and in landscape for wide. The 540 by 960 case shows that the ratio counts and not
    /// the pixel size.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, true, false)]
    [InlineData(1080, 1920, false, false)]
    [InlineData(540, 960, false, false)]
    [InlineData(1920, 1080, false, false)]
    [InlineData(2400, 1080, false, true)]
    public void Screen_shapes(int width, int height, bool isLong, bool isWide)
    {
        game.Context.Screen.Width = width;
        game.Context.Screen.Height = height;
        Assert.Equal(isLong, Helpers.IsLongScreen());
        Assert.Equal(isWide, Helpers.IsWideScreen());
    }

    /// <summary>
    /// Only the two largest units are shown and the rest is dropped, so 2 days, 5 hours and 59
    /// seconds gives "2d 5h". Zero and negative spans both count as expired.
    /// </summary>
    [Theory]
    [InlineData(0, "Expired")]
    [InlineData(-5, "Expired")]
    [InlineData(90, "1m 30s")]
    [InlineData(3 * 3600 + 5 * 60, "3h 5m")]
    [InlineData(26 * 3600, "1d 2h")]
    [InlineData(2 * 86400 + 5 * 3600 + 59, "2d 5h")]
    public void Offer_time_texts(int seconds, string expected) => Assert.Equal(expected, Helpers.FormatTimeV3(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 seconds stays "00:59".
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(3599f, "59:59")]
    public void Clock_texts(float seconds, string expected) => Assert.Equal(expected, Helpers.FormatTime(seconds));

    [Fact]
    public void Weighted_choice_follows_the_weights()
    {
        var counts = new int[4];
        for (var i = 0; i < 20000; i++)
        {
            counts[Helpers.RandomByWeight([4f, 3f, 2f, 1f])]++;
        }

        // The weights add up to 10, so index 0 is due 0.4 of the draws and index 3 is due 0.1. The
        // margins are many times the random spread over 20000 draws.
        Assert.InRange(counts[0] / 20000f, 0.37f, 0.43f);
        Assert.InRange(counts[3] / 20000f, 0.08f, 0.12f);
        // With nothing to choose from the answer is -1, so callers must check it before indexing.
        Assert.Equal(-1, Helpers.RandomByWeight([]));
        for (var i = 0; i < 200; i++)
        {
            Assert.NotEqual(1, Helpers.RandomByWeight([1f, 0f, 1f]));
        }
    }

    /// <summary>
    /// Coins come out largest first whatever the input order. An amount that can't be paid is left
    /// over without an error: 13 from 5 and 2 gives 5, 5, 2 and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 10, 25 }, 63, new[] { 25, 25, 10, 1, 1, 1 })]
    [InlineData(new[] { 5, 2 }, 13, new[] { 5, 5, 2 })]
    [InlineData(new[] { 3 }, 2, new int[0])]
    public void Greedy_change(int[] coins, int target, int[] expected) => Assert.Equal(expected, Helpers.SolveMinimumCoinExchange(coins, target));

    [Theory]
    [InlineData(6, new[] { 1, 1, 2, 2 })]
    [InlineData(7, new[] { 1, 1, 1, 2, 2 })]
    [InlineData(0, new int[0])]
    public void Pyramid_rows(int number, int[] expected) => Assert.Equal(expected, Helpers.CalculatePyramid(number));

    /// <summary>
    /// The sequence starts with 1 at both 0 and 1, so index 10 gives 89 and not 55.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(10, 89)]
    public void Fibonacci_numbers(int n, int expected) => Assert.Equal(expected, Helpers.Fibonacci(n));

    [Fact]
    public void Enums_lists_and_shuffles()
    {
        Assert.Equal([SkinColorId.None, SkinColorId.ColorDefault1], Helpers.GetAllEnum<SkinColorId>().Take(2));
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(Helpers.GetRandomEnum(SkinId.Default, SkinId.Webbit), SkinId.Default, SkinId.Capybara);
        }

        var list = Enumerable.Range(0, 20).ToList();
        Helpers.Shuffle(list);
        // Sorting the result back shows that no item was lost or doubled. The next check could
        // fail only if the shuffle happened to return the starting order, one chance in 20
        // factorial.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Fact]
    public void Ray_meets_a_plane_only_in_front()
    {
        var floor = new Plane(Vector3.UnitY, 0f);
        Assert.True(Helpers.TryGetMousePositionOnPlane(new Ray(new Vector3(1, 5, 2), -Vector3.UnitY), floor, out var p));
        Assert.Equal(new Vector3(1, 0, 2), p);
        // This ray points away from the floor and the next runs parallel to it. Both fail, and the
        // out value is reset to zero instead of keeping the earlier hit.
        Assert.False(Helpers.TryGetMousePositionOnPlane(new Ray(new Vector3(1, 5, 2), Vector3.UnitY), floor, out p));
        Assert.False(Helpers.TryGetMousePositionOnPlane(new Ray(new Vector3(1, 5, 2), Vector3.UnitX), floor, out p));
        Assert.Equal(Vector3.Zero, p);
    }

    [Fact]
    public void Children_are_found_inactive_ones_included_and_recycled_or_destroyed()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.Transform.SetParent(root.Transform, false);
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform, false);
        // The inactive b sits two levels below root, so a count of 2 proves that both depth and
        // inactive objects are covered.
        b.SetActive(false);
        a.AddComponent<Marker>();
        b.AddComponent<Marker>();
        Assert.Equal(2, Helpers.GetAllChildsComponent<Marker>(root.Transform).Count);

        Helpers.RecycleAllChilds(root);
        game.RunFrames(1);
        Assert.False(a.IsAlive);
        Assert.Contains(game.Logs.Entries, e => e.Text.StartsWith("Destroy", StringComparison.Ordinal));
    }

    private sealed class Marker : Behaviour
    {
    }
}
