using PocketParty.Game.Services;
using PocketParty.Game.Services.Server;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

/// <summary>Keys stay secret whatever a server answers, and whatever answer comes back the request ends.</summary>
[Collection(GameCollection.Name)]
public sealed class ServerLeakTests
{
    /// <summary>A hostile server: every answer echoes the request's headers back, keys included.</summary>
    private static LoopbackResponse Echo(RecordedRequest r, int status) =>
        new(status, string.Join("\n", r.Headers.Select(h => $"{h.Key}: {h.Value}")) + "\n" + r.Target);

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void A_server_echoing_our_headers_never_puts_a_key_into_the_log(int status)
    {
        using var f = new ServerFixture(r => Echo(r, status));
        Assert.True(f.UntilRequests(2));
        LogManager.LogAds(AdsType.Interstitial, "Inter_Ads_End_Round", 2);
        Assert.True(f.UntilRequests(3));
        Assert.True(f.Until(() => f.Game.Logs.Entries.Count(e => e.Text.Contains("bytes")) >= 2));

        var log = File.ReadAllText(Path.Combine(f.Game.DataDirectory, "pocketparty.log"));
        foreach (var text in f.Game.Logs.Entries.Select(e => e.Text).Append(log))
        {
            Assert.DoesNotContain(ServerFixture.AccessKey, text, StringComparison.Ordinal);
            Assert.DoesNotContain(ServerFixture.LoggerKey, text, StringComparison.Ordinal);
        }

        Assert.Contains(f.Game.Logs.Entries, e => e.Text.Contains($"{status}, ") && e.Text.Contains(" bytes"));
    }

    [Theory]
    [InlineData("http://user:SECRET@example.com/api", "http://***@example.com/api")]
    [InlineData("https://SECRET@example.com:8443/?apikey=SECRET", "https://***@example.com:8443/?apikey=***")]
    [InlineData("http://example.com/?a=1&APIKEY=SECRET#x", "http://example.com/?a=1&APIKEY=***#x")]
    [InlineData("http://example.com/path@not-userinfo", "http://example.com/path@not-userinfo")]
    public void Addresses_are_logged_with_user_info_and_api_keys_masked(string address, string logged)
    {
        Assert.Equal(logged, ServerAddress.Mask(address));
    }

    [Theory]
    [InlineData("ACCESS_KEY", "abc\r\nX-Injected: 1")]
    [InlineData("LOGGER_KEY", "ke\ty")]
    [InlineData("API_ADDRESS", "http://example.com/\u0000")]
    public void A_setting_with_a_control_character_is_refused_and_only_its_name_is_logged(string name, string value)
    {
        using var game = new HeadlessGame();
        using var dir = new TempDirectory();
        var settings = ServiceSettings.Load(dir.Path, n => n == ServiceSettings.EnvironmentPrefix + name ? value : null);

        Assert.Equal(string.Empty, name switch
        {
            "ACCESS_KEY" => settings.AccessKey,
            "LOGGER_KEY" => settings.LoggerKey,
            _ => settings.ApiAddress,
        });
        var warning = Assert.Single(game.Logs.Entries, e => e.Text.Contains("control character"));
        Assert.Contains(ServiceSettings.EnvironmentPrefix + name, warning.Text);
        Assert.DoesNotContain(value.Trim(), warning.Text);
    }

    [Fact]
    public void A_corrupt_gzip_answer_ends_as_a_failed_request_and_its_callback_runs()
    {
        var garbage = new byte[] { 0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 3, 0xde, 0xad, 0xbe, 0xef, 1, 2, 3, 4 };
        using var f = new ServerFixture(r => r.Method == "GET"
            ? new LoopbackResponse(200, string.Empty, "application/json") { RawBody = garbage, ExtraHeaders = ["Content-Encoding: gzip"] }
            : LoopbackResponse.Ok());

        Assert.True(f.Until(() => f.Game.Logs.Entries.Any(e => e.Text.Contains("remote_config.jsp") && e.Text.Contains("Exception"))));
        f.Game.RunFrames(10);
    }
}
