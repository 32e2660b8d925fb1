/*
 * Logs how the input popup of a one-player game moves and animates in its first frames, for
 * reading in the test output; it asserts nothing. It boots to the main scene, clears the daily
 * reward popup, picks a minigame and then steps 900 frames one at a time, so each logged line
 * belongs to exactly one frame.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Testing;
using Xunit.Abstractions;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

[Collection(GameCollection.Name)]
public sealed class MissileBattleProbe2Tests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var game = new HeadlessGame();
        var driver = new MissileBattleDriver(game);
        game.RunUntil(() => PocketParty.Game.Core.Flow.GameManager.Instance?.State == PocketParty.Game.Core.Flow.GameState.MainScene, 15f);
        game.RunFrames(30);
        // Hidden without its animation, so two frames are enough before the game is started.
        if (UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var daily) && daily is not null) { daily.SetIsDoAnimation(false).Hide(); game.RunFrames(2); output.WriteLine("hid daily"); }
        var gm = PocketParty.Game.Core.Flow.GameManager.Instance!;
        // Setting PROBE_HURDLE switches to the Hurdle game. The popup id in the loop depends on
        // the same variable, because that probe watches ButtonInput instead of JoystickInput.
        gm.chosenGameId = Environment.GetEnvironmentVariable("PROBE_HURDLE") is null ? MinigameId.MissileBattle : MinigameId.Hurdle;
        gm.OnePlayer();
        for (var f = 0; f < 900; f++)
        {
            game.RunFrames(1);
            if (f < 40 && UIManager.Instance!.IsHasPopup(Environment.GetEnvironmentVariable("PROBE_HURDLE") is null ? PopupId.JoystickInput : PopupId.ButtonInput, out var jp) && jp is not null)
            {
                // Falls back to the first moving item when the popup has no Root/Controls path.
                var bar = jp.Transform.Find("Root")?.Find("Controls") ?? jp.GetComponentInChildren<PopupItemMove>()?.Transform;
                output.WriteLine($"f{f} show {jp.IsShow} anim {jp.GetComponent<PopupAnimationControl>()?.IsAnimating} bar {bar?.GetComponent<Engine.UI.RectTransform>()?.AnchoredPosition} ts {Time.TimeScale} st {jp.GetComponent<PopupAnimationControl>()?.CurrentAnimationState} items {jp.GetComponent<PopupAnimationControl>()?.popupItemList.Count} tut {UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var t) && t!.IsShow}");
            }
            if (f == 300 && UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tut) && tut!.closeButton is { } close) game.Click(close);
        }
    }

    private static string UiObjectsPos(Behaviour b) => b.GetComponent<Engine.UI.RectTransform>()?.ScreenCenter.ToString() ?? "";
}
