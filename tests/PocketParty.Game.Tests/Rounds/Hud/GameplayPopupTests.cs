/*
 * Drives the in-round HUD popup without a real round: the countdown, the pause and skip buttons,
 * and the report for a missing pause popup. The constructor brings a fresh game to the main scene,
 * and ShowHud then fetches and opens the popup that the tests act on. Clicks and time pass through
 * the headless game, so labels and sounds change only as frames are run. Where a round is needed
 * to receive the skip, a small probe controller stands in for it.
 */
using PopupTable = PocketParty.Game.Core.Popups.Popups;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Hud;

[Collection(GameCollection.Name)]
public sealed class GameplayPopupTests : IDisposable
{
    private readonly HeadlessGame game = new();

    /// <summary>
    /// The popup is asked for only after the main scene is up; the wait gives up after 10 s.
    /// </summary>
    public GameplayPopupTests() => game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Half a second is run after Show so that the popup has opened before a test touches it.
    /// </summary>
    private GameplayPopup ShowHud()
    {
        var popup = UIManager.Instance!.GetPopup<GameplayPopup>(PopupId.Gameplay) ?? throw new InvalidOperationException("no HUD popup");
        popup.Show();
        game.RunSeconds(0.5f);
        return popup;
    }

    [Fact]
    public void The_countdown_reads_ready_then_three_two_one_go_and_clears()
    {
        var hud = ShowHud();
        hud.StartCountDown();
        var effect = hud.countdownEffect!;
        var seen = new List<string>();
        // The limit of 500 frames keeps a countdown that doesn't stop from hanging the test.
        for (var i = 0; i < 500 && effect.IsPlaying; i++)
        {
            game.RunFrames(1);
            // Only changes are kept, and frames without a label are passed over, so each text
            // appears once however long it stays.
            if (effect.CurrentLabel is { } label && (seen.Count == 0 || seen[^1] != label))
            {
                seen.Add(label);
            }
        }

        Assert.Equal([CountdownEffect.Ready, "3", "2", "1", CountdownEffect.Go], seen);
        Assert.False(effect.IsPlaying);
        Assert.True(hud.audioSource!.Clip!.Length > 6f);
    }

    [Fact]
    public void Pausing_holds_the_countdown_numbers_and_its_sound_and_resuming_carries_on()
    {
        var hud = ShowHud();
        hud.StartCountDown();
        // Lands while "3" is showing; the further second after the resume must then reach "2".
        game.RunSeconds(3.5f);
        var before = hud.countdownEffect!.CurrentLabel;
        Assert.Equal("3", before);
        Assert.True(hud.audioSource!.IsPlaying);

        TimeManager.Instance!.PauseGame();
        // Enough time for the countdown to have moved on if the pause didn't hold it.
        game.RunSeconds(5f);
        Assert.Equal(before, hud.countdownEffect.CurrentLabel);
        Assert.True(hud.audioSource.IsPaused);

        TimeManager.Instance.ResumeGame();
        // Checked before another frame runs: resuming must release the sound at once.
        Assert.False(hud.audioSource.IsPaused);
        game.RunSeconds(1f);
        Assert.Equal("2", hud.countdownEffect.CurrentLabel);
    }

    [Fact]
    public void Pause_heights_move_only_the_buttons_y_and_the_countdown_hides_the_skip_button()
    {
        var hud = ShowHud();
        var rect = hud.pauseButton!.ThisRect!;
        // Kept from before the moves, so the comparison shows that the x position is left alone.
        var x = rect.AnchoredPosition.X;
        hud.SetPauseButtonPos1();
        Assert.Equal(new Vector2(x, hud.pauseButtonPos1), rect.AnchoredPosition);
        hud.SetPauseButtonPos2();
        Assert.Equal(hud.pauseButtonPos2, rect.AnchoredPosition.Y);
        hud.SetPauseButtonPos0();
        Assert.Equal(hud.pauseButtonPos0, rect.AnchoredPosition.Y);

        hud.ShowSkipButton();
        Assert.True(hud.skipButton!.GameObject.ActiveSelf);
        hud.StartCountDown();
        Assert.False(hud.skipButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Skip_counts_down_the_wait_once_and_later_clicks_only_click()
    {
        var hud = ShowHud();
        hud.ShowSkipButton();
        game.RunFrames(2);
        var skip = hud.skipButton!;
        Assert.Equal("FINISH", skip.label!.Value);

        // The button isn't handed a round, so the probe must exist before the first click for the
        // skip to reach it.
        var round = new GameObject("ProbeRound").AddComponent<ProbeRound>();
        var clicks = UiFeedback.ClickCount;
        game.Click(skip.Button!);
        game.Click(skip.Button!);
        // Both clicks give feedback, but only the first skips and starts the wait.
        Assert.Equal(clicks + 2, UiFeedback.ClickCount);
        Assert.Equal(1, skip.SkipCount);
        Assert.Equal(1, round.Skips);
        Assert.Equal("FINISH (2)", skip.label.Value);
        // The label loses one per second: 2 at the click, 1 after 1.1 s, 0 after 2.1 s, and it
        // stays at 0 from then on.
        game.RunSeconds(1.1f);
        Assert.Equal("FINISH (1)", skip.label.Value);
        game.RunSeconds(1f);
        Assert.Equal("FINISH (0)", skip.label.Value);
        game.RunSeconds(3f);
        Assert.Equal("FINISH (0)", skip.label.Value);
    }

    [Fact]
    public void A_missing_pause_popup_is_logged_once()
    {
        // Point the pause record at a template nobody registers, whether or not the real pause popup exists.
        var record = PopupTable.Table.GetResourceData(PopupId.PauseGame)!;
        // The table is static and outlives this game, so the name is put back in the finally block
        // even when a check fails. Otherwise later tests would look for the wrong template.
        var kept = record.basePopupPrefab;
        try
        {
            record.basePopupPrefab = "NoSuchPausePopup";
            var hud = ShowHud();
            game.Click(hud.pauseButton!.Button!);
            // The second click meets the same missing popup and must add no second entry to the
            // log.
            game.Click(hud.pauseButton.Button!);
            game.RunFrames(2);
            Assert.Single(game.Logs.Entries, e => e.Text.Contains("PauseButton: the pause popup is not available", StringComparison.Ordinal));
        }
        finally
        {
            record.basePopupPrefab = kept;
        }
    }

    private sealed class ProbeRound : GameplayController
    {
        public int Skips { get; private set; }

        /// <summary>
        /// Counts the calls and ends nothing, so the button's own behaviour can be watched after
        /// the skip.
        /// </summary>
        public override void Skip() => Skips++;
    }
}
