using System.Text.Json;
using PocketParty.Engine.Diagnostics;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Server;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class ServerClientTests
{
    private const string GoodConfig = """{"code":"200","msg":"ok","data":{"Rate_Step":7,"Rate_StartIndex":4}}""";

    private static List<RecordedRequest> FirstOpens(ServerFixture f) => [.. f.LoggerRequests().Where(r => r.Body.Contains("\"eventType\":\"firstOpen\"", StringComparison.Ordinal))];

    private static long ClientTime(string body) => JsonDocument.Parse(body).RootElement.GetProperty("clientTime").GetInt64();

    [Fact]
    public void The_start_announces_the_player_and_asks_for_the_configuration_exactly_as_the_server_expects()
    {
        using var f = new ServerFixture();
        Assert.True(f.Until(() => f.Server.Requests.Any(r => r.Path == "/api/user.jsp") && f.Server.Requests.Any(r => r.Method == "GET")));
        var id = AppIdentity.DeviceUniqueId;

        var notify = f.Server.Requests.Single(r => r.Path == "/api/user.jsp");
        Assert.Equal("/api/user.jsp", notify.Target);
        Assert.Equal("text/json", notify.Header("Accept"));
        Assert.Equal("application/json", notify.Header("Content-Type"));
        Assert.Equal(ServerFixture.AccessKey, notify.Header("access-key"));
        Assert.Equal("chunked", notify.Header("Transfer-Encoding"));
        var t = ClientTime(notify.Body);
        Assert.InRange(t, CSMessage.LocalMilliseconds(f.Game.Clock.Now) - 60_000, CSMessage.LocalMilliseconds(f.Game.Clock.Now));
        Assert.Equal(
            $$"""{"clientTime":{{t}},"request_id":"{{t}}{{id}}","player_id":"{{id}}","player_name":"{{id}}","version":"{{AppIdentity.Version}}","platform":"android","country":"{{AppIdentity.RegionName}}","timezone":"{{AppIdentity.TimeZoneName}}"}""",
            notify.Body);

        var config = f.Server.Requests.Single(r => r.Method == "GET");
        Assert.Equal($"/api/remote_config.jsp?player_id={id}&environment=RELEASED", config.Target);
        Assert.Equal(ServerFixture.AccessKey, config.Header("access-key"));
        Assert.False(config.HasHeader("Content-Type"));
        Assert.Equal(string.Empty, config.Body);
    }

    [Fact]
    public void Keys_never_reach_the_log_and_the_logger_address_is_logged_masked()
    {
        using var f = new ServerFixture();
        Assert.True(f.UntilRequests(2));
        LogManager.LogAds(AdsType.Interstitial, "Inter_Ads_End_Round", 2);
        Assert.True(f.UntilRequests(3));
        f.Game.RunFrames(2);

        Assert.True(f.Game.Logs.Contains($"Start Connect With: http://127.0.0.1:{f.Server.Port}/?apikey=***"));
        foreach (var e in f.Game.Logs.Entries)
        {
            Assert.DoesNotContain(ServerFixture.AccessKey, e.Text, StringComparison.Ordinal);
            Assert.DoesNotContain(ServerFixture.LoggerKey, e.Text, StringComparison.Ordinal);
        }

        Assert.DoesNotContain(ServerFixture.AccessKey, File.ReadAllText(Path.Combine(f.Game.DataDirectory, "pocketparty.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_log_message_is_one_post_to_the_logger_with_its_fields_in_order()
    {
        using var f = new ServerFixture();
        Assert.True(f.UntilRequests(2));
        var net = NetManager.Instance;
        var device = $"\"country\":\"{net.country}\",\"version\":\"{net.version}\",\"platform\":\"android\"";

        var t1 = CSMessage.LocalMilliseconds(f.Game.Clock.Now);
        LogManager.LogResource(FlowType.source, CurrencyType.Coin, 50, "Loading_Inter", 3);
        LogManager.LogLevel(4, LevelDifficulty.Easy, 37, PassLevelStatus.Pass, "TwoPlayers");
        LogManager.LogAds(AdsType.RewardedVideo, "Reward_Ads_Offer_Watch_Ads", 0);
        Assert.True(f.Until(() => f.LoggerRequests().Count(r => !r.Body.Contains("firstOpen", StringComparison.Ordinal)) == 3));

        var bodies = f.LoggerRequests().Select(r => r.Body).ToHashSet();
        Assert.Contains($$"""{"clientTime":{{t1}},"flowType":"source","itemType":"Loading_Inter","itemId":"","currency":"Coin","amount":50,"level":3,{{device}}}""", bodies);
        Assert.Contains($$"""{"clientTime":{{t1}},"level":4,"difficulty":"easy","duration":37,"status":"pass","where":"TwoPlayers",{{device}}}""", bodies);
        Assert.Contains($$"""{"clientTime":{{t1}},"sessionId":"","type":"RewardedVideo","adId":"","adSource":"","adName":"","adWhere":"Reward_Ads_Offer_Watch_Ads","level":0,{{device}}}""", bodies);
        foreach (var r in f.LoggerRequests())
        {
            Assert.Equal("POST", r.Method);
            Assert.Equal($"/?apikey={ServerFixture.LoggerKey}", r.Target);
            Assert.Equal("text/json", r.Header("Accept"));
            Assert.Equal("application/json", r.Header("Content-Type"));
            Assert.Equal("chunked", r.Header("Transfer-Encoding"));
            Assert.False(r.HasHeader("access-key"));
        }

        Assert.True(f.Game.Logs.Contains("<color=#0092cc>CSResourceLog</color>", LogLevel.Warning));
    }

    [Fact]
    public void The_first_open_waits_for_the_client_start_and_is_sent_once_per_install()
    {
        using var f = new ServerFixture(firstOpenSent: false);

        // Before the first frame the client has not started: the message must not go to an empty address.
        LogManager.LogFirstOpen();
        Assert.True(f.Until(() => FirstOpens(f).Count == 1));
        var first = FirstOpens(f)[0];
        Assert.Equal($"/?apikey={ServerFixture.LoggerKey}", first.Target);
        var t = ClientTime(first.Body);
        Assert.Equal(
            $$"""{"clientTime":{{t}},"userId":"{{AppIdentity.DeviceUniqueId}}","gameId":"{{AppIdentity.ApplicationId}}","platform":"{{AppIdentity.PlatformName}}","version":"{{AppIdentity.Version}}","eventType":"firstOpen"}""",
            first.Body);
        Assert.Equal(1, f.Game.Context.Preferences.GetInt(LogManager.FirstOpenKey));

        LogManager.LogFirstOpen();
        f.Game.Restart();
        f.Until(() => NetManager.Instance.IsStarted);
        LogManager.LogFirstOpen();
        Assert.True(f.Until(() => f.Server.Requests.Count(r => r.Path == "/api/user.jsp") == 2));
        f.Game.RunFrames(5);
        Thread.Sleep(100);
        f.Game.RunFrames(5);
        Assert.Single(FirstOpens(f));
    }

    [Fact]
    public void A_configuration_answer_is_cached_stored_and_announced()
    {
        using var f = new ServerFixture(r => r.Method == "GET" ? LoopbackResponse.Ok(GoodConfig) : LoopbackResponse.Ok());
        Assert.True(f.UntilLog("---------------callback true"));
        f.Game.RunFrames(1);

        Assert.Equal(7, RemoteConfigManager.Config.data.Rate_Step);
        Assert.Equal(4, RemoteConfigManager.Config.data.Rate_StartIndex);
        Assert.Equal(7, BX_Interface.current!.dataRemote!.Rate_Step);
        Assert.Contains("\"Rate_Step\":7", f.Game.Context.Preferences.GetString(RemoteConfigManager.REMOTE_CONFIG_KEY), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{"code":"200","data":"nothing here"}""")]
    [InlineData("""{"code":"200","data":null}""")]
    [InlineData("""["data"]""")]
    [InlineData("""{"data":{"Rate_Step":"many"}}""")]
    [InlineData("""{"data":{"Rate_Step":1e40}}""")]
    [InlineData("""<html>data</html>""")]
    [InlineData("""{"data":{""")]
    public void A_garbled_answer_is_refused_and_the_cache_stays(string answer)
    {
        using var f = new ServerFixture(r => r.Method == "GET" ? LoopbackResponse.Ok(answer) : LoopbackResponse.Ok());
        var before = new RemoteConfigData { code = "1", msg = "kept" };
        before.data.Rate_Step = 9;
        RemoteConfigManager.Config = before;
        var announced = 0;
        NetManager.OnCallback += () => announced++;

        Assert.True(f.UntilLog("Server configuration answer refused"));
        f.Game.RunFrames(2);

        Assert.Equal(0, announced);
        Assert.Same(before, RemoteConfigManager.Config);
        Assert.Contains("\"Rate_Step\":9", f.Game.Context.Preferences.GetString(RemoteConfigManager.REMOTE_CONFIG_KEY), StringComparison.Ordinal);
    }

    [Fact]
    public void An_answer_without_data_is_ignored_without_a_log_line()
    {
        using var f = new ServerFixture(r => r.Method == "GET" ? LoopbackResponse.Ok("""{"code":"404"}""") : LoopbackResponse.Ok());
        Assert.True(f.UntilLog("Response-Get: "));
        Assert.False(f.Game.Logs.Contains("callback true"));
        Assert.False(f.Game.Logs.Contains("refused"));
    }

    [Fact]
    public void A_server_error_fails_a_get_but_counts_as_an_answer_to_a_post()
    {
        using var f = new ServerFixture(_ => new LoopbackResponse(500, "boom"));
        // Answers are logged by status and size only (a server may echo keys back).
        Assert.True(f.UntilLog("failed remote callback: 500, 4 bytes"));
        Assert.True(f.UntilLog("Response-Send: 500, 4 bytes"));

        var id = AppIdentity.DeviceUniqueId;
        Assert.True(f.Game.Logs.Contains($"http://127.0.0.1:{f.Server.Port}/api/remote_config.jsp?player_id={id}&environment=RELEASED: HTTP/1.1 500", LogLevel.Warning));
        Assert.False(f.Game.Logs.Contains("/api/user.jsp:", LogLevel.Warning));
        Assert.Equal(6, RemoteConfigManager.Config.data.Rate_Step);
    }

    [Fact]
    public void Without_a_request_runner_the_next_send_makes_one_and_its_start_runs_the_start_sequence_again()
    {
        using var f = new ServerFixture();
        Assert.True(f.Until(() => f.Server.Requests.Count(r => r.Path == "/api/user.jsp") == 1));
        GameObject.Destroy(NetRequestRunner.Instance);
        f.Game.RunFrames(1);
        Assert.Null(NetRequestRunner.InstanceOrNull);

        LogManager.LogAds(AdsType.Interstitial, "Inter_Ads_End_Round", 1);
        Assert.Equal("NetRequestRunner", NetRequestRunner.Instance.GameObject.Name);
        Assert.True(f.Until(() => f.Server.Requests.Count(r => r.Path == "/api/user.jsp") == 2));
        Assert.True(f.Until(() => f.LoggerRequests().Any(r => r.Body.Contains("Inter_Ads_End_Round", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_redirect_is_not_followed_so_the_access_key_stays_with_the_api_host()
    {
        using var f = new ServerFixture(r => r.Path == "/api/remote_config.jsp"
            ? new LoopbackResponse(302, string.Empty) { ExtraHeaders = ["Location: /elsewhere"] }
            : LoopbackResponse.Ok());
        Assert.True(f.UntilLog(": HTTP/1.1 302"));
        f.Game.RunFrames(5);
        Assert.DoesNotContain(f.Server.Requests, r => r.Path == "/elsewhere");
    }

    [Fact]
    public void A_message_sent_before_the_client_started_goes_nowhere_with_a_warning()
    {
        using var f = new ServerFixture(api: false);
        LogManager.LogLevel(1, LevelDifficulty.Easy, 0, PassLevelStatus.Start, "OnePlayer");
        Assert.True(f.UntilLog(": Cannot connect to destination host"));
        f.Game.RunFrames(3);
        Assert.DoesNotContain(f.Server.Requests, r => r.Body.Contains("OnePlayer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_development_environment_and_a_key_value_go_into_the_configuration_query()
    {
        using var f = new ServerFixture(environment: "DEV");
        var id = AppIdentity.DeviceUniqueId;
        Assert.True(f.Until(() => f.Server.Requests.Any(r => r.Target == $"/api/remote_config.jsp?player_id={id}&environment=DEV")));
        NetManager.Instance.LoadRemoteConfig("Rate Step");
        Assert.True(f.Until(() => f.Server.Requests.Any(r => r.Target == $"/api/remote_config.jsp?player_id={id}&key=Rate%20Step&environment=DEV")));
    }

    [Fact]
    public void A_server_that_never_answers_times_out_after_five_seconds_while_frames_keep_running()
    {
        using var f = new ServerFixture(_ => null, logger: false);
        var started = DateTime.UtcNow;
        var framesBefore = f.Game.Context.Time.FrameCount;
        // Both the announcement (POST) and the configuration request (GET) hang; wait for both to give up.
        Assert.True(f.Until(() => f.Game.Logs.Contains("failed remote callback: ") && f.Game.Logs.Contains("/api/user.jsp: Request timeout", LogLevel.Warning), 10));
        var waited = DateTime.UtcNow - started;

        Assert.InRange(waited.TotalSeconds, 4.9, 8);
        Assert.Equal(TimeSpan.FromSeconds(5), ServiceHttp.DefaultTimeout);
        Assert.True(f.Game.Context.Time.FrameCount - framesBefore > 100, "frames stopped while the request waited");
        Assert.True(f.Game.Logs.Contains("/api/remote_config.jsp?player_id=", LogLevel.Warning));
        Assert.Equal(2, f.Server.Requests.Count);
    }

    [Fact]
    public void A_post_that_times_out_is_one_warning_and_never_retried()
    {
        using var f = new ServerFixture(r => r.Method == "POST" ? null : LoopbackResponse.Ok(), api: false, timeout: TimeSpan.FromMilliseconds(300));
        f.Game.RunFrames(1);
        LogManager.LogAds(AdsType.Interstitial, "Inter_Ads_End_Round", 1);
        Assert.True(f.UntilLog("/?apikey=***: Request timeout"));
        f.Game.RunFrames(10);
        Thread.Sleep(400);
        f.Game.RunFrames(10);
        Assert.Single(f.LoggerRequests(), r => r.Body.Contains("Inter_Ads_End_Round", StringComparison.Ordinal));
        Assert.Single(f.Server.Requests, r => r.Body.Contains("Inter_Ads_End_Round", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://log.example.com", "k1", "https://log.example.com:8443/?apikey=k1")]
    [InlineData("https://log.example.com:9000/", "k1", "https://log.example.com:9000/?apikey=k1")]
    [InlineData("http://127.0.0.1:5555", "a b", "http://127.0.0.1:5555/?apikey=a%20b")]
    [InlineData("", "k1", "")]
    [InlineData("ftp://log.example.com", "k1", "")]
    [InlineData("https://log.example.com", "", "")]
    public void The_logger_address_is_built_from_the_settings(string baseAddress, string key, string expected)
        => Assert.Equal(expected, ServerAddress.Logger(baseAddress, key));

    [Theory]
    [InlineData("https://h:8443/?apikey=SECRET", "https://h:8443/?apikey=***")]
    [InlineData("https://h/?a=1&APIKEY=SECRET&b=2", "https://h/?a=1&APIKEY=***&b=2")]
    [InlineData("https://h/api/user.jsp", "https://h/api/user.jsp")]
    [InlineData("", "")]
    public void Keyed_addresses_are_masked_for_the_log(string address, string masked)
        => Assert.Equal(masked, ServerAddress.Mask(address));
}
