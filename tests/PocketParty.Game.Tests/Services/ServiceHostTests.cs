/*
 * Checks the booted game's services through their static current instances, so each test first
 * runs two frames for the boot scene to set them up. One test pins the default numbers, the other
 * that ad calls answer exactly once.
 */
using PocketParty.Game.Services;
using PocketParty.Game.Services.Analytics;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class ServiceHostTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_boot_scene_carries_the_services_with_the_shipped_defaults()
    {
        game.RunFrames(2);
        var analytics = Cloud_Analytics.current;
        Assert.NotNull(analytics);
        Assert.Equal([90, 24, 30, 3, 10], new[] { analytics.Reward_Ads_Coin, analytics.Welcome_Bundle_Duration, analytics.Inter_Time_Cap, analytics.Rate_Start, analytics.Rate_Step });
        Assert.NotNull(BX_Interface.current);
    }

    [Fact]
    public void Ad_requests_always_end_in_their_action_or_callback()
    {
        game.RunFrames(2);
        var runs = 0;
        bool? earned = null;
        // The count is read below with no frame run in between, so this action has to run inside
        // the call itself.
        BX_Interface.current!.ShowInterAds("Inter_Ads_End_Round", 1, () => runs++);
        BX_Interface.current!.ShowRewardAds("Reward_Ads_Offer_Watch_Ads", 0, e => earned = e);
        // A null callback has to be accepted without throwing, and these two calls must leave the
        // counts untouched.
        BX_Interface.current!.ShowInterAds("x", 0, null);
        BX_Interface.current!.ShowRewardAds("x", 0, null);
        Assert.Equal(1, runs);

        // The rewarded ad was ready, so its answer comes when it closes.
        Assert.True(game.RunUntil(() => earned.HasValue, 3f));
        Assert.True(earned);
        game.RunSeconds(3f);
        Assert.Equal(1, runs);
    }
}
