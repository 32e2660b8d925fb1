/*
 * Shows four gameplay popups together on the home screen, without starting the rounds they belong
 * to, and inspects one screenshot. The test first clears away the launch ad and the daily reward,
 * which would cover the widgets. It then sets up a free-for-all, fetches each popup from the
 * UIManager, shows it and feeds it values by hand. After 40 frames it checks the colours, one
 * pixel of the first dial and the state of the fourth.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.QuickTime;
using PocketParty.Game.Rounds.Scores;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>The round HUD widgets that later minigames use, drawn in the real window: dials, turn timer, team scores, light panels.</summary>
[Collection(GameCollection.Name)]
public sealed class RoundHudWindowTests
{
    [SkippableFact]
    public void The_dials_timers_and_light_panels_draw_in_the_window()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "round-hud");
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        game.RunFrames(30);
        Assert.True(player.WaitFor(() => !player.AdOnScreen, 15f), "an ad stayed up");
        game.RunFrames(10);
        if (UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var reward) && reward!.IsShow)
        {
            reward.SetIsDoAnimation(false).Hide();
        }

        // Comes before the dials popup is fetched and shown. With these arguments the fourth dial
        // is expected to be inactive at the end.
        GameManager.Instance!.freeForAllSetting.Create(3, 0);
        var ui = UIManager.Instance;
        var dials = ui.GetPopup<PoleClimbGameplayPopup>(PopupId.PoleClimbGameplay)!;
        dials.Show();
        for (var i = 0; i < dials.quickTimeParameters.Count; i++)
        {
            // Slot ids start at 1 while the list starts at 0, so dial 0 takes the colour of slot
            // 1.
            dials.quickTimeParameters[i].SetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1)));
        }

        dials.StartRotate();
        var timer = ui.GetPopup<RunTimeBombPickPopup>(PopupId.RunTimeBombPick)!;
        timer.Show();
        timer.RunTime(10f, null);
        var teams = ui.GetPopup<TeamHammerScorePopup>(PopupId.TeamHammerScore)!;
        teams.Show();
        teams.UpdateScore(3, 5);
        teams.UpdateTime(42f);
        var lights = ui.GetPopup<LumitagGameplayPopup>(PopupId.LumitagGameplay)!;
        lights.Show();
        lights.SetLight(true);
        lights.SetTime(0.6f);
        game.RunFrames(40);

        var image = PngImage.Load(game.Screenshot("round-hud-widgets"));
        Assert.True(image.DistinctColours() > 40);
        var hub = dials.quickTimeParameters[0].Transform.Find("Hub")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Samples the middle of the hub: with X 100 and width 40 it reads column 120. The
        // rectangle is used as image pixels directly, so screenshot and screen must share one
        // scale and origin.
        var (r, g, b, _) = image.Pixel((int)(hub.X + (hub.Width / 2)), (int)(hub.Y + (hub.Height / 2)));
        Assert.True(r > 220 && g > 220 && b > 220, $"dial hub {r},{g},{b}");
        Assert.False(dials.quickTimeParameters[3].IsActive);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }
}
