/*
 * Checks how pausing acts on the time scale and on the countdown and count-up timers, and how a
 * new calendar day acts on the coin ad count and the daily reward. Two kinds of time are moved
 * separately: RunSeconds steps the game's frames, which drive the timers, while the game's Clock
 * gives the date that the day checks compare with the stored last online time. Each test starts
 * from the home state with the ads already closed, since those also change the time scale.
 */
using PocketParty.Engine.Hosting;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Timers;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Flow;

[Collection(GameCollection.Name)]
public sealed class TimeTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public TimeTests()
    {
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

        // The app-open ad that greets home sets the time scale itself when it opens and closes: out of the way first.
        Screens.ScreenTestKit.CloseAds(game);
        // Gives the closing time to play out before a test reads the time scale.
        game.RunSeconds(0.5f);
    }

    public void Dispose() => game.Dispose();

    private static TimeManager Tm => TimeManager.Instance!;

    [Fact]
    public void Two_pauses_and_one_resume_leave_the_game_running()
    {
        var payloads = new List<object?>();
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, (_, p) => payloads.Add(p), 0);
        Tm.PauseGame();
        Tm.PauseGame();
        Assert.Equal(0f, Time.TimeScale);
        // Pauses are not counted: one resume ends them all, however many came before. The second
        // pause still raises its event, hence two true payloads.
        Tm.ResumeGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([true, true, false], payloads);
    }

    /// <summary>Seconds of running before the pause, seconds paused, then how long after the resume it completes.</summary>
    [Theory]
    [InlineData(10f, 4f, 5f, 6f, 0.6f)]
    [InlineData(3f, 1f, 30f, 2f, 0.667f)]
    [InlineData(2f, 0.5f, 0.5f, 1.5f, 0.75f)]
    public void A_paused_countdown_stands_still_and_finishes_the_rest_after_the_resume(float duration, float runBefore, float paused, float expectedAfterResume, float ratioAtPause)
    {
        var timer = new CountDownTimer();
        var starts = 0;
        var completes = 0;
        timer.StartCountDown(duration, () => starts++, null, () => completes++);
        game.RunSeconds(runBefore);
        Tm.PauseGame();
        // The ratio is the time left over the full duration. In the first row 4 of 10 seconds have
        // run, so 6 / 10 = 0.6, and the 5 paused seconds must change neither that nor the 6
        // seconds still to run.
        Assert.Equal(ratioAtPause, timer.RemainRatio, 2);
        game.RunSeconds(paused);
        Assert.Equal(ratioAtPause, timer.RemainRatio, 2);
        Tm.ResumeGame();

        // Measured in scaled time, which stands still during a pause. The wait allows one second
        // more than expected, and the difference is then compared to one decimal.
        var resumedAt = Time.ScaledTime;
        Assert.True(game.RunUntil(() => completes > 0, expectedAfterResume + 1f));
        Assert.Equal(expectedAfterResume, Time.ScaledTime - resumedAt, 1);
        Assert.Equal(0f, timer.Remain);
        Assert.Equal(1, starts);
        // A further second shows that the completion callback does not fire again.
        game.RunSeconds(1f);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Restarting_a_running_countdown_ends_the_old_run_so_only_one_completes()
    {
        var timer = new CountDownTimer();
        var firstDone = 0;
        var secondDone = 0;
        timer.StartCountDown(2f, null, null, () => firstDone++);
        game.RunSeconds(1f);
        timer.StartCountDown(2f, null, null, () => secondDone++);
        // The old run would have ended at 2 seconds and the new one ends at 1 + 2 = 3. Running on
        // to 4 passes both ends, so a surviving old run would show up in firstDone.
        game.RunSeconds(3f);
        Assert.Equal(0, firstDone);
        Assert.Equal(1, secondDone);
        Assert.Equal(0f, timer.Remain);
    }

    [Fact]
    public void A_killed_countdown_never_completes_and_later_calls_do_nothing()
    {
        var timer = new CountDownTimer();
        var done = 0;
        timer.StartCountDown(1f, null, null, () => done++);
        game.RunSeconds(0.5f);
        timer.Kill();
        // Resuming or killing a timer that is already dead must neither throw nor revive it. The 2
        // seconds that follow outlast the 0.5 it had left.
        timer.Resume();
        timer.Kill();
        game.RunSeconds(2f);
        Assert.Equal(0, done);
        // A timer that was never started reports 0; a plain 0 / 0 in floats would give NaN.
        Assert.Equal(0f, new CountDownTimer().RemainRatio);
    }

    [Fact]
    public void The_count_up_timer_counts_game_seconds_until_stopped()
    {
        var timer = new CountUpTimer();
        timer.StartCountUp(null, null);
        game.RunSeconds(2f);
        Assert.Equal(2f, timer.Elapsed, 1);
        Tm.PauseGame();
        game.RunSeconds(2f);
        Assert.Equal(2f, timer.Elapsed, 1);
        Tm.ResumeGame();
        // Stopping also clears the elapsed time, so a caller that needs the total has to read it
        // first.
        timer.Stop();
        Assert.Equal(0f, timer.Elapsed);
    }

    /// <summary>
    /// A new day moves the reward on only if the current one was claimed: claimed gives claimed day
    /// 1 and current day 2, unclaimed stays at 0 and 1. The coin ad count is reset either way.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 0, 1)]
    public void Losing_focus_on_a_new_day_resets_the_coin_ads_and_advances_a_claimed_reward(bool claimed, int expectedClaimed, int expectedDay)
    {
        if (claimed)
        {
            DailyRewardProgress.OnClaimReward();
        }

        UserDataManager.RewardCoinAdWatchedCount = 3;
        var app = ApplicationEvents.Of(game.Context);

        // Same day: nothing resets, but the time is stored.
        game.Clock.SetNow(game.Clock.Now.Date.AddHours(23).AddMinutes(59));
        app.ReportFocus(false);
        Assert.Equal(3, UserDataManager.RewardCoinAdWatchedCount);
        Assert.Equal(game.Clock.Now, UserDataManager.LastOnlineTime, TimeSpan.FromSeconds(1));

        // Regaining focus does not check.
        game.Clock.SetNow(game.Clock.Now.AddMinutes(2));
        app.ReportFocus(true);
        Assert.Equal(3, UserDataManager.RewardCoinAdWatchedCount);

        // The clock now reads 00:01 of the next day, against a stored time of 23:59. Going to the
        // background runs the day check that regaining focus skipped, and pauses the game as well.
        app.ReportPause(true);
        Assert.Equal(0, UserDataManager.RewardCoinAdWatchedCount);
        Assert.Equal(expectedDay, DailyRewardProgress.CurrentDay);
        Assert.Equal(expectedClaimed, DailyRewardProgress.ClaimedDay);
        Assert.True(Tm.IsPaused);
    }

    [Fact]
    public void Two_days_away_after_a_claim_move_one_reward_day_at_the_next_start()
    {
        DailyRewardProgress.OnClaimReward();

        // Each start has a fresh clock, so the away time is written into the record instead.
        UserDataManager.LastOnlineTime = game.Clock.Now.AddDays(-2);
        game.Restart();
        game.RunFrames(2);
        // Two days away still move the reward by a single step, from the claimed day 1 to day 2,
        // not to day 3.
        Assert.Equal(2, DailyRewardProgress.CurrentDay);
        Assert.Contains(game.Logs.Entries, e => e.Text.StartsWith("Online in different day: _dateTime: "));
    }
}
