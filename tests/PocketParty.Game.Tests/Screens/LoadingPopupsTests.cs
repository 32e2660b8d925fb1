/*
 * Checks the scene-loading popup and the popup that comes before an ad. The constructor runs the
 * game to its main scene, after which the tests take the popups from UIManager and drive them
 * directly, without any real load or ad behind them.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Screens.LoadingInterAds;
using PocketParty.Game.Screens.LoadingScene;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class LoadingPopupsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    /// <summary>
    /// Waits up to 10 seconds for the main scene, because the tests use UIManager.Instance straight
    /// away.
    /// </summary>
    public LoadingPopupsTests() => game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Samples the text for 60 frames and keeps it only when it differs from the last entry, so the
    /// list holds the steps and not the frames. After the pause, two more seconds must leave the
    /// text as it was.
    /// </summary>
    [Fact]
    public void The_loading_ellipsis_steps_on_game_time_and_stands_still_while_paused()
    {
        var popup = UIManager.Instance!.GetPopup<LoadingScenePopup>(PopupId.LoadingScene)!;
        popup.Show();
        game.RunFrames(2);
        var text = popup.progressText!;
        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            game.RunFrames(1);
            if (seen.Count == 0 || seen[^1] != text.Value)
            {
                seen.Add(text.Value);
            }
        }

        Assert.Contains("Loading.", seen);
        Assert.Contains("Loading..", seen);
        Assert.Contains("Loading...", seen);

        TimeManager.Instance!.PauseGame();
        var frozen = text.Value;
        game.RunSeconds(2f);
        Assert.Equal(frozen, text.Value);
        TimeManager.Instance.ResumeGame();
    }

    /// <summary>
    /// Values are capped at a full bar: 0.4 is kept, 3 becomes 1.
    /// </summary>
    [Fact]
    public void The_bar_follows_the_progress_it_is_given()
    {
        var popup = UIManager.Instance!.GetPopup<LoadingScenePopup>(PopupId.LoadingScene)!;
        popup.SetProgress(0.4f);
        Assert.Equal(0.4f, popup.loadingSlider!.Value);
        popup.SetProgress(3f);
        Assert.Equal(1f, popup.loadingSlider.Value);
    }

    /// <summary>
    /// The amount is compared with GameConfig, so changing the configured coins does not break the
    /// test.
    /// </summary>
    [Fact]
    public void The_ad_loading_popup_announces_the_coins_of_the_ad()
    {
        var popup = UIManager.Instance!.GetPopup<LoadingInterAdsPopup>(PopupId.LoadingInterAds)!;
        popup.Show();
        Assert.Equal("+" + GameConfig.CoinInterAds, popup.coinValue!.Value);
        Assert.Equal("Ad coming up", popup.messageText!.Value);
        Assert.Empty(game.Errors);
    }
}
