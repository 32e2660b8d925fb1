/*
 * Opens three home-screen popups in the real window and takes screenshots of them. Each test
 * starts from Home, which hands back a game already on the main scene, and moves time forward with
 * Settle so that a simulated ad does not stay over the popup. The settings and collect tests call
 * CloseAll first, because the daily reward opens by itself; the daily-reward test relies on that
 * opening. Popups are hidden with their animation switched off before the next one is shown.
 */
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
        // Pins the window size that the screenshots are meant for; a changed default in WindowGame
        // would show up here.
        Assert.Equal(540, image.Width);
        Assert.Equal(960, image.Height);
        Assert.True(image.DistinctColours() > 20, "switches, rows and texts");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [SkippableFact]
    public void The_daily_reward_popup_draws_the_week_with_today_open()
    {
        using var game = Home();
        Settle(game, 60);
        Assert.True(UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var popup) && popup!.IsShow, "opens on the home screen");
        var image = PngImage.Load(game.Screenshot("popup-daily-reward"));
        Assert.True(image.DistinctColours() > 20, "cells, coins and button");

        // The next day, with day one taken: a tick on day one and the frame on day two.
        DailyRewardProgress.OnClaimReward();
        // The order matters: day one has to be claimed before the day moves on, or it would not be
        // shown as taken.
        DailyRewardProgress.OnChangeNextDay();
        popup.SetIsDoAnimation(false).Hide();
        Settle(game, 2);
        // The popup is hidden and shown again so that it opens on the changed progress.
        UIManager.Instance.GetPopup(PopupId.DailyReward)!.Show();
        Settle(game, 40);
        game.Screenshot("popup-daily-reward-day2");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [SkippableFact]
    public void The_collect_popup_draws_coins_with_the_double_offer_and_a_colour_with_equip()
    {
        using var game = Home();
        CloseAll();
        Settle(game, 2);
        var popup = UIManager.Instance!.GetPopup(PopupId.Collect)!;
        // The item is set before Show, so the popup opens with its content in place.
        popup.SetData(Item.Coins(50)).Show();
        Settle(game, 60);
        var image = PngImage.Load(game.Screenshot("popup-collect-coins"));
        Assert.True(image.DistinctColours() > 20, "coin, counter and button");
        popup.SetIsDoAnimation(false).Hide();
        Settle(game, 2);

        // The colour comes from the reward table itself: the second entry of the week's data,
        // whose item has to carry a skin colour id.
        UIManager.Instance.GetPopup(PopupId.Collect)!.SetData(Item.Color(DailyRewards.GetWeekOfDay(1).data[1].item.GetSkinColorId())).Show();
        Settle(game, 40);
        game.Screenshot("popup-collect-colour");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it, as the tests do with a using
    /// declaration.
    /// </summary>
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
            // Looked up again before each frame, since an ad may appear at any of them. With no ad
            // on screen the null-conditional chain does nothing.
            GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>()?.Close();
            game.RunFrames(1);
        }
    }

    private static void CloseAll()
    {
        // ToList takes a copy, so hiding a popup may change the dictionary without breaking the
        // loop.
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            // The "or" belongs to the pattern: a popup must be showing and be one of these two
            // ids. A hidden Collect popup is therefore left alone.
            if (p.IsShow && p.id is PopupId.DailyReward or PopupId.Collect)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }
    }
}
