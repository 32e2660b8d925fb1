using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Sdk.FallbackAds;
using PocketParty.Testing;

namespace PocketParty.Engine.Tests.Sdk;

/// <summary>The desktop ad stand-ins answer on later frames only, and their simulated screens end the ad.</summary>
[Collection(EngineCollection.Name)]
public sealed class AdStandInTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Finds the current ad screen by object name and gives null when none is open, which the tests
    /// also use to prove that a screen has gone.
    /// </summary>
    private static SimulatedAdScreen? Screen() => GameObject.Find(SimulatedAdScreen.ObjectName)?.GetComponent<SimulatedAdScreen>();

    [Fact]
    public void A_simulated_rewarded_ad_reports_each_step_on_a_later_frame_and_rewards_after_its_countdown()
    {
        var sdk = new DesktopAdMediation();
        sdk.Bind(engine.Context.MainThread);
        var log = new List<string>();
        sdk.AdLoaded += (f, _) => log.Add("loaded " + f);
        sdk.AdDisplayed += (f, _) => log.Add("displayed " + f);
        sdk.AdRevenuePaid += (f, _) => log.Add("revenue " + f);
        sdk.RewardReceived += _ => log.Add("reward");
        sdk.AdHidden += (f, _) => log.Add("hidden " + f);
        sdk.AdDisplayFailed += (f, e, _) => log.Add("failed " + f + " " + e.Code);

        var started = false;
        sdk.Initialize("key", () => started = true);
        Assert.False(started);
        engine.Frames(1);
        Assert.True(started);

        sdk.Load(MediatedAdFormat.Rewarded, "unit");
        Assert.False(sdk.IsReady(MediatedAdFormat.Rewarded, "unit"));
        engine.Frames(1);
        Assert.True(sdk.IsReady(MediatedAdFormat.Rewarded, "unit"));

        sdk.Show(MediatedAdFormat.Rewarded, "unit");
        // Show opens the screen at once, yet the displayed event is missing from the log until the
        // next frame.
        Assert.Equal(["loaded Rewarded"], log);
        Assert.NotNull(Screen());
        engine.Frames(1);
        Assert.Equal(["loaded Rewarded", "displayed Rewarded", "revenue Rewarded"], log);

        // The countdown runs on real time: a stopped game clock does not hold it.
        Time.TimeScale = 0f;
        engine.Frames((int)(DesktopAdMediation.RewardedSeconds * 60) + 5);
        // The frame count takes 60 frames as a second, with five spare to get past the end of the
        // countdown.
        Assert.True(Screen()!.RewardGranted);
        Screen()!.CloseButton!.Press();
        // Even a pressed close button reports later, so the log is still without the hidden event
        // here.
        Assert.DoesNotContain("hidden Rewarded", log);
        engine.Frames(2);
        // The reward must come before the hidden event, so that a listener for hidden already
        // knows whether the player earned it.
        Assert.Equal(["reward", "hidden Rewarded"], log[^2..]);
        Assert.Null(Screen());

        // A show without a loaded ad fails, later too.
        sdk.Show(MediatedAdFormat.Rewarded, "unit");
        Assert.DoesNotContain(log, l => l.StartsWith("failed", StringComparison.Ordinal));
        engine.Frames(1);
        Assert.Equal("failed Rewarded FullscreenAdNotReady", log[^1]);
        // TimeScale is static, so the normal speed is put back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_simulated_interstitial_is_closable_only_after_its_countdown_and_a_rewarded_one_closed_early_pays_nothing()
    {
        var sdk = new DesktopAdMediation();
        sdk.Bind(engine.Context.MainThread);
        var rewards = 0;
        sdk.RewardReceived += _ => rewards++;
        sdk.Initialize("key", () => { });
        engine.Frames(1);
        sdk.Load(MediatedAdFormat.Interstitial, "i");
        sdk.Load(MediatedAdFormat.Rewarded, "r");
        engine.Frames(1);

        sdk.Show(MediatedAdFormat.Interstitial, "i");
        engine.Frames(10);
        // Ten frames are too few for the countdown. The button already exists but is inactive, so
        // its active flag is what gets checked.
        Assert.False(Screen()!.CloseButton!.GameObject.ActiveSelf);
        engine.Frames((int)(DesktopAdMediation.InterstitialSeconds * 60));
        Assert.True(Screen()!.CloseButton!.GameObject.ActiveSelf);
        Screen()!.Close();
        engine.Frames(2);

        sdk.Show(MediatedAdFormat.Rewarded, "r");
        engine.Frames(30);
        Screen()!.Close();
        // After closing at about half a second, the whole countdown is still waited out, so a
        // reward from a timer left running would be caught.
        engine.Frames((int)(DesktopAdMediation.RewardedSeconds * 60) + 5);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void The_desktop_banner_is_created_hidden_and_shows_and_hides_on_request()
    {
        var sdk = new DesktopAdMediation();
        sdk.Bind(engine.Context.MainThread);
        sdk.Initialize("key", () => { });
        engine.Frames(1);
        sdk.CreateBanner("b", BannerPosition.BottomCenter);
        // The strip can be fetched straight after CreateBanner; banner calls take effect without a
        // frame in between.
        var strip = sdk.Strip("b")!.GameObject;
        Assert.False(strip.ActiveSelf);
        sdk.ShowBanner("b");
        Assert.True(strip.ActiveSelf && sdk.IsBannerVisible("b"));
        sdk.HideBanner("b");
        Assert.False(strip.ActiveSelf);
    }

    [Fact]
    public void A_desktop_fallback_ad_opens_pays_and_closes_later_and_is_used_after_one_show()
    {
        var sdk = new DesktopFallbackAds();
        sdk.Bind(engine.Context.MainThread);
        IFallbackAd? ad = null;
        sdk.Load(FallbackAdKind.Interstitial, "u", (a, e) => ad = a);
        Assert.Null(ad);
        engine.Frames(1);
        Assert.NotNull(ad);
        var log = new List<string>();
        ad.Opened += () => log.Add("opened");
        // Micros are millionths of a currency unit, so the 1500 expected below is 0.0015 USD.
        ad.Paid += v => log.Add("paid " + v.ValueMicros + " " + v.CurrencyCode);
        ad.Closed += () => log.Add("closed");

        Assert.True(ad.CanShowAd());
        ad.Show();
        Assert.Empty(log);
        // The ad is spent as soon as Show is called, even before Opened is reported.
        Assert.False(ad.CanShowAd());
        engine.Frames(1);
        Assert.Equal(["opened", "paid 1500 USD"], log);

        // Taken away while on screen, it still reports its closing once.
        ad.Destroy();
        engine.Frames(2);
        // Single fails on no match as well as on two, so this checks for exactly one closing
        // event.
        Assert.Equal("closed", Assert.Single(log, l => l == "closed"));
        Assert.Null(Screen());
    }

    [Fact]
    public void Without_a_bound_game_a_stand_in_refuses_to_answer()
    {
        var sdk = new DesktopAdMediation();
        // The exception comes straight from the call; with no queue bound there is no later frame
        // to report it on.
        Assert.Throws<InvalidOperationException>(() => sdk.Initialize("key", () => { }));
    }
}
