/*
 * Takes the three simulated ads a player can meet through their life: the launch ad, an
 * interstitial and a rewarded ad. For the first two the test checks that the game's clock runs
 * again after closing, and for the interstitial also that it stands still while the ad is up.
 * Screen finds the ad currently shown and CheckCard inspects its picture. The ads must run one
 * after another, because Screen looks up a single object by name.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Services.Ads;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>The desktop's simulated ads: a clear card over the whole game, a countdown and a close button.</summary>
[Collection(GameCollection.Name)]
public sealed class SimulatedAdWindowTests
{
    /// <summary>
    /// Searches afresh on each call, so null means that no ad is up at that moment.
    /// </summary>
    private static SimulatedAdScreen? Screen() => GameObject.Find(SimulatedAdScreen.ObjectName)?.GetComponent<SimulatedAdScreen>();

    [SkippableFact]
    public void The_simulated_interstitial_and_rewarded_ads_cover_the_game_and_end_with_their_close_button()
    {
        using var game = new WindowGame();
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));

        // The launch ad of the first load comes first; close it as a player would.
        Assert.True(game.RunUntil(() => Screen() is not null, 300));
        Screen()!.Close();
        game.RunFrames(3);
        Assert.Null(Screen());
        Assert.Equal(1f, Time.TimeScale);

        var runs = 0;
        BX_Ads.Current!.ShowInterstitial(() => runs++);
        Assert.True(game.RunUntil(() => Screen() is not null, 300));
        game.RunFrames(5);
        Assert.Equal(0f, Time.TimeScale);
        var inter = Screen()!;
        // An interstitial cannot be closed at once: its button is still hidden after five frames
        // and has to appear within the next 400.
        Assert.False(inter.CloseButton!.GameObject.ActiveSelf);
        CheckCard(PngImage.Load(game.Screenshot("simulated-interstitial")), inter);
        Assert.True(game.RunUntil(() => inter.CloseButton.GameObject.ActiveSelf, 400));
        inter.CloseButton.Press();
        Assert.True(game.RunUntil(() => runs == 1, 200));
        game.RunFrames(3);
        Assert.Null(Screen());
        Assert.Equal(1f, Time.TimeScale);

        // Nullable, to tell a callback that has not come yet (null) from one that reports no
        // reward (false).
        bool? earned = null;
        BX_Ads.Current.ShowRewardedAd(e => earned = e);
        Assert.True(game.RunUntil(() => Screen() is not null, 60));
        game.RunFrames(5);
        var rewarded = Screen()!;
        // Unlike the interstitial, the rewarded ad offers its close button from the start.
        Assert.True(rewarded.CloseButton!.GameObject.ActiveSelf);
        CheckCard(PngImage.Load(game.Screenshot("simulated-rewarded")), rewarded);
        // The ad is closed after the reward is granted, which is why the callback must report
        // true.
        Assert.True(game.RunUntil(() => rewarded.RewardGranted, 600));
        rewarded.Close();
        Assert.True(game.RunUntil(() => earned.HasValue, 60));
        Assert.True(earned);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static void CheckCard(PngImage image, SimulatedAdScreen screen)
    {
        var card = screen.Transform.Find("Card")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // A fifth of the way across and halfway down, to hit the plain card face: a card at X 50
        // and 400 wide is read at column 130.
        var (r, g, b, _) = image.Pixel((int)(card.X + (card.Width * 0.2f)), (int)(card.Y + (card.Height * 0.5f)));
        Assert.True(r > 220 && g > 220 && b > 220, $"card face {r},{g},{b}");
        // Four pixels from two edges of the image, outside the card, where the dark backdrop must
        // show. Blue may go a little higher than red and green.
        var (dr, dg, db, _) = image.Pixel(4, image.Height - 4);
        Assert.True(dr < 40 && dg < 40 && db < 60, $"backdrop {dr},{dg},{db}");
        Assert.True(image.DistinctColours() > 10, "tag, countdown and labels");
    }
}
