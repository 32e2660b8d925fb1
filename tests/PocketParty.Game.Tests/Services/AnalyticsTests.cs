/*
 * Checks analytics start-up, remote settings, impression milestones and the reporting of ad
 * revenue, using scripted analytics and remote config services. Each test scripts those services,
 * boots a headless game with them and waits for Cloud_Analytics to start, which happens on a
 * worker thread and so needs real time as well as frames. Calls to BX_Tracking,
 * AttributionTracking or AnalyticsRevenueAds are then compared with the events the fakes recorded.
 * Attribution is independent of analytics start-up, so some tests check that it still works when
 * analytics does not.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Sdk.Analytics;
using PocketParty.Engine.Sdk.Attribution;
using PocketParty.Engine.Sdk.RemoteConfig;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Analytics;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class AnalyticsTests
{
    /// <summary>
    /// The callbacks run before the game is built, so the scripted answers are in place when
    /// start-up asks for them.
    /// </summary>
    private static HeadlessGame Game(Action<ScriptedAnalytics>? analytics = null, Action<ScriptedRemoteConfig>? remote = null)
    {
        var a = new ScriptedAnalytics();
        var r = new ScriptedRemoteConfig();
        analytics?.Invoke(a);
        remote?.Invoke(r);
        return new HeadlessGame(boot: new GameBootOptions { Analytics = a, RemoteConfig = r });
    }

    /// <summary>Frames with real time between them, for the worker-thread start-up step.</summary>
    private static bool Until(HeadlessGame game, Func<bool> condition)
    {
        // The limit is wall clock time, because game time says nothing about the progress of
        // another thread. The short sleep lets that thread run between frames, and the condition
        // is evaluated once more at the end so a success at the deadline still counts.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.RunFrames(1);
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>
    /// Comparing with true treats a service that does not exist yet as not started, so the wait
    /// goes on.
    /// </summary>
    private static bool Started(HeadlessGame game) => Until(game, () => Cloud_Analytics.current?.isInit_analytics == true);

    /// <summary>
    /// Fixes the order used in the expected arrays: with the defaults, 90 coins, 24 duration, 30
    /// time cap, 3 rate start and 10 rate step.
    /// </summary>
    private static int[] Fields(Cloud_Analytics c) => [c.Reward_Ads_Coin, c.Welcome_Bundle_Duration, c.Inter_Time_Cap, c.Rate_Start, c.Rate_Step];

    [Fact]
    public void Impressions_send_exactly_the_twenty_milestones_up_to_a_thousand()
    {
        using var game = Game();
        Assert.True(Started(game));
        // Goes one call past the last milestone, to show that 1001 adds no event although it is
        // still counted.
        for (var i = 0; i < 1001; i++)
        {
            BX_Tracking.LogInter();
            BX_Tracking.LogReward();
        }

        var expected = BX_Tracking.lstLevelLogReward;
        Assert.Equal([1, 3, 5, 10, 15, 20, 30, 40, 50, 100, 200, 250, 300, 400, 500, 600, 700, 800, 900, 1000], expected);
        // Comparing sequences proves the order and the absence of duplicates as well as the names.
        Assert.Equal(expected.Select(n => "inters_" + n), game.Analytics!.EventNames.Where(e => e.StartsWith("inters_", StringComparison.Ordinal)));
        Assert.Equal(expected.Select(n => "reward_" + n), game.Analytics!.EventNames.Where(e => e.StartsWith("reward_", StringComparison.Ordinal)));
        Assert.Equal(1001, game.Context.Preferences.GetInt(BX_Tracking.ShowInterCountKey));
    }

    /// <summary>
    /// The milestone is matched against the count after adding one: a stored 9 becomes 10 and sends
    /// inters_10, while a stored 10 becomes 11 and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(9, "inters_10")]
    [InlineData(10, null)]
    [InlineData(999, "inters_1000")]
    [InlineData(1000, null)]
    [InlineData(0, "inters_1")]
    public void The_counter_continues_from_the_stored_count(int stored, string? sent)
    {
        using var game = Game();
        Assert.True(Started(game));
        game.Context.Preferences.SetInt(BX_Tracking.ShowInterCountKey, stored);
        BX_Tracking.LogInter();
        Assert.Equal(sent is null ? [] : [sent], game.Analytics!.EventNames);
        Assert.Equal(stored + 1, game.Context.Preferences.GetInt(BX_Tracking.ShowInterCountKey));
    }

    [Fact]
    public void A_milestone_reached_before_the_service_started_is_counted_but_never_sent()
    {
        // Leaving the dependency check unanswered keeps the service in its starting state. The
        // count still moves to 1, so the next call counts 2 and the first milestone is not offered
        // again.
        using var game = Game(a => a.AnswerDependencyCheck = false);
        game.RunFrames(3);
        BX_Tracking.LogReward();
        Assert.Equal(1, game.Context.Preferences.GetInt(BX_Tracking.ShowRVCountKey));
        Assert.Empty(game.Analytics!.Events);
        Assert.True(game.Logs.Contains("Show 1"));
    }

    [Fact]
    public void Offline_the_fetch_fails_and_the_shipped_defaults_are_read()
    {
        using var game = Game();
        Assert.True(Started(game));
        // Started only means that analytics is up. The fetch ends later, so its log line is
        // awaited separately.
        Assert.True(Until(game, () => game.Logs.Contains("Fetch encountered an error.")));
        game.RunFrames(2);

        var c = Cloud_Analytics.current!;
        Assert.Equal([90, 24, 30, 3, 10], Fields(c));
        Assert.False(c.isFetchCompleted);
        Assert.True(c.isRemoteConfigSetup);
        Assert.True(game.Logs.Contains("RemoteConfig configured and ready!"));
        Assert.True(game.Logs.Contains("Fetching data..."));
        // Exactly one fetch is made, and it passes a zero TimeSpan.
        Assert.Equal(TimeSpan.Zero, Assert.Single(game.RemoteConfig!.Fetches));
        // The time cap is also copied to BX_Interface, so both places have to agree.
        Assert.Equal(30f, BX_Interface.current!.timeAutoShowAds);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Fetched_values_are_read_before_and_after_activation_and_truncated_toward_zero()
    {
        // Only three keys are supplied, so the duration and rate start keep their defaults of 24
        // and 3. The 45.9 becomes 45, not 46.
        using var game = Game(remote: r => r.SucceedWith(new() { ["Inter_Time_Cap"] = "45.9", ["Reward_Ads_Coin"] = "120", ["Rate_Step"] = "4" }));
        Assert.True(Started(game));
        // The braces are literal: the message is logged with its placeholder unfilled.
        Assert.True(Until(game, () => game.Logs.Contains("Remote data loaded and ready (last fetch time {0}).")));

        var c = Cloud_Analytics.current!;
        Assert.Equal([120, 24, 45, 3, 4], Fields(c));
        Assert.True(c.isFetchCompleted);
        Assert.Equal(45f, BX_Interface.current!.timeAutoShowAds);
        Assert.True(game.Logs.Contains("Fetch completed successfully!"));
    }

    /// <summary>
    /// Covers values that are not finite, are negative or do not fit an int, such as 3000000000
    /// against a maximum of 2147483647. A bad value affects only its own key and leaves a warning
    /// naming it.
    /// </summary>
    [Theory]
    [InlineData("Reward_Ads_Coin", "NaN")]
    [InlineData("Reward_Ads_Coin", "-5")]
    [InlineData("Welcome_Bundle_Duration", "1e12")]
    [InlineData("Welcome_Bundle_Duration", "Infinity")]
    [InlineData("Inter_Time_Cap", "-1e300")]
    [InlineData("Rate_Start", "3000000000")]
    [InlineData("Rate_Step", "-1")]
    public void A_remote_value_that_is_not_finite_or_out_of_range_falls_back_to_its_default(string key, string value)
    {
        using var game = Game(remote: r => r.SucceedWith(new() { [key] = value }));
        Assert.True(Started(game));
        Assert.True(Until(game, () => game.Logs.Contains("Remote data loaded and ready")));
        Assert.Equal([90, 24, 30, 3, 10], Fields(Cloud_Analytics.current!));
        Assert.True(game.Logs.Contains($"Remote value {key}", LogLevel.Warning));
    }

    [Theory]
    [InlineData(RemoteLastFetchStatus.Pending, RemoteFetchFailureReason.None, "Latest Fetch call still pending.")]
    [InlineData(RemoteLastFetchStatus.Failure, RemoteFetchFailureReason.Throttled, "Fetch throttled until 2026-01-05T13:00:00")]
    [InlineData(RemoteLastFetchStatus.Failure, RemoteFetchFailureReason.Unknown, "Fetch failed for unknown reason")]
    public void Each_fetch_status_has_its_log_line_and_the_active_values_are_read(RemoteLastFetchStatus status, RemoteFetchFailureReason reason, string line)
    {
        using var game = Game(remote: r =>
        {
            // The fetch task itself completes and only the reported status differs, so this goes
            // through the status handling rather than the path for a failed task. The date is the
            // throttle end that the second case prints.
            r.NextTaskState = RemoteFetchTaskState.Completed;
            r.NextInfo = new RemoteFetchInfo(status, reason, new DateTime(2026, 1, 5, 13, 0, 0));
        });
        Assert.True(Started(game));
        Assert.True(Until(game, () => game.Logs.Contains(line)));
        Assert.Equal([90, 24, 30, 3, 10], Fields(Cloud_Analytics.current!));
    }

    [Fact]
    public void Missing_dependencies_are_one_error_and_the_service_never_starts()
    {
        using var game = Game(a => a.Status = AnalyticsDependencyStatus.UnavailableMissing);
        Assert.True(Until(game, () => game.Errors.Count > 0));
        // Extra frames give a repeated error or a late start the chance to show up before the
        // counts are checked.
        game.RunFrames(5);
        Assert.Single(game.Errors);
        Assert.Contains("UnavailableMissing", game.Errors[0].Text, StringComparison.Ordinal);
        Assert.False(Cloud_Analytics.current!.isInit_analytics);
        Assert.Empty(game.RemoteConfig!.Fetches);
        // This would be the first impression and so a milestone. An empty event list shows that
        // the stopped service drops it, along with the plain event.
        BX_Tracking.LogInter();
        BX_Tracking.LogEvent("anything");
        Assert.Empty(game.Analytics!.Events);
        // Revenue goes to attribution without passing through the analytics service, so it is
        // still recorded.
        AttributionTracking.LogAdRevenue("admob", AttributionTracking.FallbackLayerLabel, 0.01, "USD");
        Assert.Single(game.Attribution!.Revenues);
    }

    [Fact]
    public void The_start_up_step_runs_off_the_game_thread()
    {
        // Taken on the test thread, which also runs the game's frames.
        var gameThread = Environment.CurrentManagedThreadId;
        using var game = Game();
        Assert.True(Started(game));
        // Managed thread ids are not 0, so this rules out passing the next check merely because no
        // thread was recorded.
        Assert.NotEqual(0, game.Analytics!.AnswerThreadId);
        Assert.NotEqual(gameThread, game.Analytics!.AnswerThreadId);
    }

    [Theory]
    [InlineData(AttributionTracking.MediatedLayerLabel, AttributionMediationNetwork.ApplovinMax)]
    [InlineData(AttributionTracking.FallbackLayerLabel, AttributionMediationNetwork.GoogleAdMob)]
    public void Ad_revenue_reaches_attribution_with_the_layer_type(string label, AttributionMediationNetwork type)
    {
        using var game = Game();
        game.RunFrames(1);
        AttributionTracking.LogAdRevenue("unity", label, 0.25, "USD");
        Assert.Equal(("unity", type, 0.25, "USD"), Assert.Single(game.Attribution!.Revenues));
        Assert.True(game.Logs.Contains($"Ad revenue: unity {label} 0.25 USD"));
    }

    [Fact]
    public void Sessions_one_to_five_and_ten_are_attribution_events()
    {
        using var game = Game();
        game.RunFrames(1);
        // Twelve calls cover the gap from 6 to 9 and the sessions after 10, none of which may send
        // an event.
        for (var i = 0; i < 12; i++)
        {
            BX_Tracking.LogSessionStart();
        }

        Assert.Equal(["af_session_start_1", "af_session_start_2", "af_session_start_3", "af_session_start_4", "af_session_start_5", "af_session_start_10"], game.Attribution!.Events);
    }

    [Fact]
    public void Small_revenues_are_batched_until_they_reach_the_minimum_or_a_day_has_passed()
    {
        using var game = Game();
        Assert.True(Started(game));
        // Three impressions add up to 0.09 and send no threshold event. The fourth brings the sum
        // to 0.12 and sends it, so the minimum lies between those two sums.
        var impression = new ImpressionData { NetworkName = "unity", Revenue = 0.03, AdFormat = "INTER" };
        int Threshold() => game.Analytics!.EventNames.Count(e => e == "ad_impression_threshold");

        AnalyticsRevenueAds.SendEvent(impression, AdFormat.interstitial);
        AnalyticsRevenueAds.SendEvent(impression, AdFormat.interstitial);
        AnalyticsRevenueAds.SendEvent(impression, AdFormat.interstitial);
        Assert.Equal(0, Threshold());
        // Batching applies to the threshold event only; each impression is still sent on its own.
        Assert.Equal(3, game.Analytics!.EventNames.Count(e => e == "ad_impression_mediation"));
        AnalyticsRevenueAds.SendEvent(impression, AdFormat.interstitial);
        Assert.Equal(1, Threshold());
        var sent = game.Analytics!.Events.Last(e => e.Name == "ad_impression_threshold").Parameters;
        // Compared to six decimals because the value is a sum of floating point numbers.
        Assert.Equal(0.12, sent.Single(p => p.Name == "value").Double, 6);

        // The sum starts again after a send, so 0.03 alone is too little. After a day has passed
        // the next impression sends the batch, although 0.06 is still below the minimum.
        AnalyticsRevenueAds.SendEvent(impression, AdFormat.interstitial);
        Assert.Equal(1, Threshold());
        game.Clock.SetNow(game.Clock.Now.AddDays(1));
        AnalyticsRevenueAds.SendEvent(impression, AdFormat.interstitial);
        Assert.Equal(2, Threshold());
    }
}
