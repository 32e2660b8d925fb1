/*
 * Checks the cross promotion service: reading the XML list of other games, downloading it and its
 * icons, and opening links. Parsing is tested directly through MoreGamesList.Read, while download
 * tests use Site, which pairs a headless game with a local HTTP server that supplies the list and
 * the icons. Those downloads take real time, so the tests alternate frames with short sleeps until
 * the expected state appears. Links are checked through the game's URL opener, which records what
 * was opened.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Sdk.Browser;
using PocketParty.Engine.UI;
using PocketParty.Game.Services;
using PocketParty.Game.Services.CrossPromotion;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class CrossPromotionTests
{
    private const string Own = AppIdentity.ApplicationId;

    private static string App(string link, string icon, string name) => $"<app><link>{link}</link><icon>{icon}</icon><name>{name}</name></app>";

    /// <summary>
    /// Each row gives a case name, the XML, the expected return value, the names that should be
    /// found and whether an error is logged.
    /// </summary>
    public static TheoryData<string, string, bool, string[], bool> Documents() => new()
    {
        { "own app skipped", $"<moregames>{App("https://store/x?id=" + Own, "i0", "Us")}{App("https://store/x?id=com.a", "i1", "A")}</moregames>", true, ["A"], false },
        { "only the own app", $"<moregames>{App("https://store/x?id=" + Own, "i0", "Us")}</moregames>", true, [], false },
        { "missing child stops reading", $"<moregames>{App("https://a", "i1", "A")}<app><link>https://b</link><name>B</name></app>{App("https://c", "i3", "C")}</moregames>", true, ["A"], true },
        { "external entity", "<?xml version=\"1.0\"?><!DOCTYPE moregames [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><moregames><app><link>&x;</link><icon>i</icon><name>n</name></app></moregames>", false, [], true },
        { "entity expansion", "<!DOCTYPE m [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><moregames><app><link>&b;</link><icon>i</icon><name>n</name></app></moregames>", false, [], true },
        { "not xml", "Page not here", false, [], true },
        { "other root", "<games><app><link>l</link><icon>i</icon><name>n</name></app></games>", true, [], false },
        { "too large", "<moregames>" + new string(' ', MoreGamesList.MaxCharacters) + "</moregames>", false, [], true },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void The_list_is_read_safely(string why, string xml, bool read, string[] names, bool logsError)
    {
        using var game = new HeadlessGame();
        List<string> links = [], icons = [], found = [];
        Assert.Equal(read, MoreGamesList.Read(xml, Own, links, icons, found));
        Assert.Equal(names, found);
        // Link, icon and name of an app share one index across the three lists, so an app that is
        // cut short must not leave an entry in just one of them.
        Assert.Equal(found.Count, links.Count);
        Assert.Equal(found.Count, icons.Count);
        Assert.True(logsError == game.Errors.Count > 0, why);
    }

    private sealed class Site : IDisposable
    {
        /// <summary>
        /// The server has to exist before the game, since the game needs its host and port at boot.
        /// The handler reads Server only when a request arrives, by which time the property is set,
        /// so the list can contain icon addresses on this same server.
        /// </summary>
        public Site(Func<string, string> list)
        {
            Server = new LoopbackHttpServer(r => r.Path switch
            {
                BX_PushMoreGames.ListPath => LoopbackResponse.Ok(list(Server!.BaseAddress)),
                "/icon.png" => LoopbackResponse.Bytes(PngWriter.Solid(4, 4, 10, 200, 30), "image/png"),
                "/big.png" => LoopbackResponse.Bytes(new byte[(1024 * 1024) + 10], "image/png"),
                "/bad.png" => LoopbackResponse.Bytes("not an image"u8.ToArray(), "image/png"),
                _ => new LoopbackResponse(404, "Page not found"),
            });
            Game = new HeadlessGame(boot: new GameBootOptions { ServiceSettings = new ServiceSettings { CrossPromotionHost = Server.HostAndPort } });
        }

        public LoopbackHttpServer Server { get; }

        public HeadlessGame Game { get; }

        public BX_PushMoreGames Push => BX_PushMoreGames.current!;

        public bool Until(Func<bool> condition, double seconds = 5)
        {
            // A real time limit, since the answers travel over a local connection and not on the
            // game clock. The result may be ignored by callers that only want to wait.
            var deadline = DateTime.UtcNow.AddSeconds(seconds);
            while (!condition() && DateTime.UtcNow < deadline)
            {
                Game.RunFrames(1);
                Thread.Sleep(1);
            }

            return condition();
        }

        public Image NewImage(string name) => new GameObject(name).AddComponent<Image>();

        public void Dispose()
        {
            // The game goes first, so it is no longer running when its server disappears.
            Game.Dispose();
            Server.Dispose();
        }
    }

    [Fact]
    public void The_list_is_downloaded_at_start_with_a_plain_get()
    {
        using var site = new Site(b => $"<moregames>{App("https://store/x?id=com.a", b + "/icon.png", "A")}{App("https://store/x?id=" + Own, "x", "Us")}</moregames>");
        Assert.True(site.Until(() => site.Push.linkApp.Count == 1));
        // Only the list is requested at start. Icons are not fetched until one is to be shown.
        var request = Assert.Single(site.Server.Requests);
        Assert.Equal(("GET", "/more_game/files/android.xml"), (request.Method, request.Target));
        Assert.Equal(AppIdentity.ApplicationId, site.Push.IdGame);
        Assert.Single(site.Push.iconList);
        Assert.Equal(["A"], site.Push.lstNamegames);
    }

    [Theory]
    [InlineData("Page not found")]
    [InlineData("")]
    public void An_empty_or_missing_list_is_not_loaded(string answer)
    {
        using var site = new Site(_ => answer);
        // Both answers arrive as successful responses, so it is the text itself that makes the
        // service skip the list. The log line marks the moment that decision was made.
        Assert.True(site.Until(() => site.Game.Logs.Contains("don't load!")));
        Assert.Empty(site.Push.linkApp);
        // With no apps loaded, picking an icon and clicking must both do nothing, without an
        // exception.
        site.Push.GeneralIcon(site.NewImage("img"));
        site.Push.OnClickMoreGame();
        Assert.Empty(site.Game.UrlOpener!.Opened);
    }

    [Fact]
    public void The_rotation_shows_an_icon_in_the_image_of_the_latest_call_and_clicks_open_its_link()
    {
        using var site = new Site(b => $"<moregames>{App("https://store/x?id=com.a", b + "/icon.png", "A")}</moregames>");
        Assert.True(site.Until(() => site.Push.linkApp.Count == 1));
        var first = site.NewImage("first");
        var second = site.NewImage("second");
        site.Push.RandomIconMoregame(first);
        // The second call comes before the first has shown anything and replaces its target, so
        // only the second image may receive a sprite.
        site.Push.RandomIconMoregame(second);
        site.Game.RunSeconds(1.2f);
        Assert.True(site.Until(() => second.Sprite is not null));
        Assert.Null(first.Sprite);
        Assert.Equal((4, 4), (second.Sprite!.Texture.Width, second.Sprite.Texture.Height));
        // The downloaded icon is kept in the slot that belongs to its app.
        Assert.Same(second.Sprite, site.Push.iconList[0]);
        Assert.Equal(1, site.Push.count);

        site.Push.OnClickMoreGame();
        Assert.Equal(["https://store/x?id=com.a"], site.Game.UrlOpener!.Opened);
    }

    [Theory]
    [InlineData("/big.png")]
    [InlineData("/bad.png")]
    [InlineData("/missing.png")]
    [InlineData("")]
    public void An_icon_that_is_empty_too_large_or_not_an_image_leaves_the_image_alone(string iconPath)
    {
        using var site = new Site(b => $"<moregames>{App("https://store/x?id=com.a", iconPath.Length == 0 ? "" : b + iconPath, "A")}</moregames>");
        Assert.True(site.Until(() => site.Push.linkApp.Count == 1));
        var img = site.NewImage("img");
        site.Push.GeneralIcon(img);
        // The first request is the list and the second the icon. An empty icon address should
        // cause no second request, so that case waits just 0.2 s instead of the full 5.
        site.Until(() => site.Server.Requests.Count >= 2, iconPath.Length == 0 ? 0.2 : 5);
        // A request being received does not mean its answer has been handled. The extra frames and
        // the pause allow for that, so an empty image is not just the result of checking too
        // early.
        site.Game.RunFrames(30);
        Thread.Sleep(50);
        site.Game.RunFrames(2);
        Assert.Null(img.Sprite);
        // The app is still selected when its icon fails, so a click could open its link.
        Assert.Equal("https://store/x?id=com.a", site.Push.urlMoregames);
        Assert.Empty(site.Game.Errors);
    }

    [Fact]
    public void Links_that_are_not_web_addresses_are_never_opened()
    {
        using var game = new HeadlessGame();
        var push = BX_PushMoreGames.current!;
        push.urlMoregames = "javascript:alert(1)";
        push.OnClickMoreGame();
        push.urlMoregames = "file:///etc/passwd";
        push.OnClickMoreGame();
        Assert.Empty(game.UrlOpener!.Opened);
        // SystemUrlOpener is called directly here, because the game's own opener only records. It
        // has to turn down text that is not a web address and return false.
        Assert.False(new SystemUrlOpener().Open("$(touch /tmp/pwned)"));
        Assert.True(game.Logs.Contains("Not opened", LogLevel.Warning));
    }

    [Fact]
    public void The_push_app_is_promoted_until_its_marker_is_set()
    {
        using var game = new HeadlessGame();
        var push = BX_PushMoreGames.current!;
        // Before a push app is set there is nothing to promote, and the check answers true.
        Assert.True(push.CheckDownloadedGame());

        push.packagePush = "com.maker.other";
        push.linkPush = "https://store/x?id=com.maker.other";
        Assert.False(push.CheckDownloadedGame());
        // Stores a marker under a key built from the package name and opens the link. The marker,
        // not an actual installation, is what turns the check to true.
        push.OnDownloadedGame();
        Assert.True(push.CheckDownloadedGame());
        Assert.Equal(1, game.Context.Preferences.GetInt("pushDownloaded_com.maker.other"));
        Assert.Equal([push.linkPush], game.UrlOpener!.Opened);
    }

    /// <summary>
    /// A host without a scheme gets http, an existing scheme is kept and a trailing slash is not
    /// doubled. An empty or malformed host gives an empty address.
    /// </summary>
    [Theory]
    [InlineData("games.example.com", "http://games.example.com/more_game/files/android.xml")]
    [InlineData("https://games.example.com/", "https://games.example.com/more_game/files/android.xml")]
    [InlineData("127.0.0.1:8080", "http://127.0.0.1:8080/more_game/files/android.xml")]
    [InlineData("", "")]
    [InlineData("bad host name", "")]
    public void The_list_address_comes_from_the_host_setting(string host, string address)
        => Assert.Equal(address, BX_PushMoreGames.ListAddress(host));
}
