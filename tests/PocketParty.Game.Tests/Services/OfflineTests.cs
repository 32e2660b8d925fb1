using PocketParty.Game.Core.Ids;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Analytics;
using PocketParty.Game.Services.CrossPromotion;
using PocketParty.Game.Services.Server;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class OfflineTests
{
    [Fact]
    public void With_no_settings_the_game_runs_and_quits_without_a_problem_or_any_traffic()
    {
        using (var game = new HeadlessGame())
        {
            game.RunFrames(120);
            LogManager.LogFirstOpen();
            LogManager.LogLevel(1, LevelDifficulty.Easy, 0, PassLevelStatus.Start, "OnePlayer");
            LogManager.LogResource(FlowType.sink, CurrencyType.Coin, 10, "Shop", 0);
            LogManager.LogAds(AdsType.Interstitial, "Inter_Ads_End_Round", 1);
            BX_PushMoreGames.current!.LoadDataMoreGames();
            game.RunFrames(60);

            Assert.Empty(game.Problems);
            Assert.Null(game.Context.Services.Get<ServiceHttp>());
            Assert.Equal(0, game.Context.Preferences.GetInt(LogManager.FirstOpenKey));
            Assert.Equal(Cloud_Analytics.DefaultInterTimeCap, Cloud_Analytics.current!.Inter_Time_Cap);
        }
    }

    [Fact]
    public void Settings_come_from_the_data_folder_file_with_the_environment_on_top_and_bad_addresses_are_named_not_shown()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, ServiceSettings.FileName), """
            { "apiAddress": "https://api.example.com", "accessKey": "file-key", "loggerAddress": "gopher://x", "loggerKey": "lk", "crossPromotionHost": "games.example.com" }
            """);
        var env = new Dictionary<string, string> { ["POCKETPARTY_ACCESS_KEY"] = "env-key" };
        using var game = new HeadlessGame();
        var s = ServiceSettings.Load(dir.Path, n => env.GetValueOrDefault(n));

        Assert.Equal("https://api.example.com", s.ApiAddress);
        Assert.Equal("env-key", s.AccessKey);
        Assert.True(s.ApiEnabled);
        Assert.False(s.LoggerEnabled);
        Assert.True(s.CrossPromotionEnabled);
        Assert.True(game.Logs.Contains("LoggerAddress is not an http or https address"));
        Assert.DoesNotContain(game.Logs.Entries, e => e.Text.Contains("gopher", StringComparison.Ordinal));

        var none = ServiceSettings.Load(Path.Combine(dir.Path, "missing"), _ => null);
        Assert.False(none.ApiEnabled || none.LoggerEnabled || none.CrossPromotionEnabled);
    }

    [Fact]
    public void An_unreadable_settings_file_keeps_the_services_off()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, ServiceSettings.FileName), "{ not json");
        using var game = new HeadlessGame();
        var s = ServiceSettings.Load(dir.Path, _ => null);
        Assert.False(s.ApiEnabled);
        Assert.True(game.Logs.Contains("services.json not read"));
    }

    [Fact]
    public void The_configuration_cache_starts_from_defaults_and_replaces_an_unreadable_stored_copy()
    {
        using var game = new HeadlessGame();
        var prefs = game.Context.Preferences;
        prefs.DeleteKey(RemoteConfigManager.REMOTE_CONFIG_KEY);
        game.Restart();
        Assert.Equal(6, RemoteConfigManager.Config.data.Rate_Step);
        Assert.Equal(2, RemoteConfigManager.Config.data.Rate_StartIndex);
        Assert.True(game.Context.Preferences.HasKey(RemoteConfigManager.REMOTE_CONFIG_KEY));

        game.Context.Preferences.SetString(RemoteConfigManager.REMOTE_CONFIG_KEY, "{broken");
        game.Restart();
        Assert.Equal(6, RemoteConfigManager.Config.data.Rate_Step);
        Assert.True(game.Logs.Contains("Stored server configuration unreadable"));

        var stored = new RemoteConfigData { code = "0" };
        stored.data.Rate_Step = 11;
        RemoteConfigManager.Config = stored;
        game.Restart();
        Assert.Equal(11, RemoteConfigManager.Config.data.Rate_Step);
    }
}
