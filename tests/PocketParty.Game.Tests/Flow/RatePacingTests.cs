/*
 * Checks when GameManager.ShowRate asks for the rate popup. The tests set the pacing values or the
 * saved counters, call ShowRate repeatedly, and count requests in the log. The pacing depends on
 * saved state, namely games played, the rated flag and a countdown, so it has to continue across a
 * restart.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services.Analytics;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Flow;

[Collection(GameCollection.Name)]
public sealed class RatePacingTests : IDisposable
{
    private readonly HeadlessGame game = new();

    /// <summary>
    /// Runs one frame before each test, as the tests go straight to GameManager.Instance and
    /// Cloud_Analytics.current.
    /// </summary>
    public RatePacingTests() => game.RunFrames(1);

    public void Dispose() => game.Dispose();

    /// <summary>Calls ShowRate once per round played; "x" marks a call on which the popup came.</summary>
    [Theory]
    [InlineData(3, 10, 30, "..x..........x..........x.....")]
    [InlineData(1, 2, 10, "x..x..x..x")]
    [InlineData(5, 0, 8, "....xxxx")]
    public void The_rate_popup_comes_first_after_the_start_count_then_every_step_plus_one_calls(int start, int step, int calls, string expected)
    {
        Cloud_Analytics.current!.Rate_Start = start;
        Cloud_Analytics.current.Rate_Step = step;
        var seen = new System.Text.StringBuilder();
        for (var i = 0; i < calls; i++)
        {
            // Raised before the call, so the call number equals the games played: with a start of
            // 3, the third call is the first to show the popup. A step of 10 then leaves ten calls
            // without one, and the next comes on call 14.
            UserDataManager.CountGamePlayed++;
            var before = RateRequests();
            var completed = false;
            GameManager.Instance!.ShowRate(() => completed = true);

            // A shown rate popup calls back once it has hidden; close it as a player who does not rate would.
            if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Rate, out var rate) && rate is { IsAlive: true, IsShow: true })
            {
                // With the animation off, the callback can run within this call; no frames are run
                // before the check below.
                rate.SetIsDoAnimation(false).Hide();
            }

            Assert.True(completed, "the callback always runs");
            seen.Append(RateRequests() > before ? 'x' : '.');
        }

        Assert.Equal(expected, seen.ToString());
    }

    [Fact]
    public void Never_due_once_rated()
    {
        UserDataManager.CountGamePlayed = 100;
        // With 100 games played the start count is long past, so the rated flag alone must hold
        // the popup back.
        UserDataManager.IsRated = true;
        for (var i = 0; i < 20; i++)
        {
            GameManager.Instance!.ShowRate(null);
        }

        Assert.Equal(0, RateRequests());
        Assert.False(UserDataManager.IsShowRateAtLeastOne);
    }

    [Fact]
    public void The_counters_survive_a_restart()
    {
        UserDataManager.CountGamePlayed = 3;
        GameManager.Instance!.ShowRate(null);
        GameManager.Instance.ShowRate(null);
        game.Restart();
        game.RunFrames(1);
        Assert.True(UserDataManager.IsShowRateAtLeastOne);
        // The countdown left by the two calls must come back too, or the wait for the next popup
        // would begin anew.
        Assert.Equal(9, UserDataManager.CurrentIndexShowRate);
    }

    private int RateRequests() => game.Logs.Entries.Count(e => e.Text == GamePopups.RequestPrefix + "Rate");
}
