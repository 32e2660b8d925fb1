using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>Screenshots of the settings, daily-reward and collect popups at the phone size.</summary>
[Collection(GameCollection.Name)]
public sealed class SettingsRewardWindowTests
{
    [SkippableFact]
    public void The_settings_popup_draws_its_switches_list_and_version()
    {
        using var game = Home();
        CloseAll();
        var popup = UIManager.Instance!.GetPopup(PopupId.Setting)!;
        popup.Show();
        Settle(game, 40);
        var image = PngImage.Load(game.Screenshot("popup-settings"));
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);
        Assert.True(image.DistinctColours() > 20, "switches, rows and texts");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static WindowGame Home()
    {
        var game = new WindowGame();
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 600);
        Settle(game, 30);
        return game;
    }

    /// <summary>Runs frames, closing the desktop stand-in's app-open ad whenever it shows, so the popups are in view.</summary>
    private static void Settle(WindowGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>()?.Close();
            game.RunFrames(1);
        }
    }

    private static void CloseAll()
    {
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            if (p.IsShow && p.id is PopupId.DailyReward or PopupId.Collect)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }
    }
}
