/*
 * Checks the score, timer, coin and light popups in a headless game that the constructor boots to
 * the main scene and Dispose ends. xUnit builds a new instance per test case, so each case starts
 * with a freshly booted game. A test gets its popup through Show, calls it as a round would, then
 * moves game time on with RunSeconds or RunFrames before it reads texts, colours and positions.
 * Where no time runs between call and check, the effect must happen within the call itself. Sounds
 * are checked through Marker and Plays, which count voices on the audio device.
 */
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Rounds.Scores;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Scores;

[Collection(GameCollection.Name)]
public sealed class ScorePopupTests : IDisposable
{
    private readonly HeadlessGame game = new();

    /// <summary>
    /// GameManager.Instance can still be null while the game boots, hence the null-conditional; the
    /// wait gives up after 10 seconds.
    /// </summary>
    public ScorePopupTests() => game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Throws with the popup's id when UIManager has none, so a missing popup fails here and not in
    /// a later check. The half second lets the opening run before the caller reads anything.
    /// </summary>
    private T Show<T>(PopupId id) where T : BasePopup
    {
        var popup = UIManager.Instance!.GetPopup<T>(id) ?? throw new InvalidOperationException($"no {id} popup");
        popup.Show();
        game.RunSeconds(0.5f);
        return popup;
    }

    private static string Time(TimeFrame frame) => frame.timeText!.Value;

    [Fact]
    public void The_slot_scores_start_at_zero_in_the_slot_colours_and_fill_the_frames_of_the_given_scores()
    {
        var popup = Show<MissileBattleScorePopup>(PopupId.MissileBattleScore);
        Assert.Equal(4, popup.scoreFrame.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("0", popup.scoreFrame[i].Shown);
            // Frames count from 0 and slot ids from 1, so frame 0 is compared with the colour of
            // slot 1's equipment.
            Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1))), popup.scoreFrame[i].borderImage!.Color);
        }

        // Two scores for four frames: the frames left over keep their 0. With the five scores
        // below, the fifth has no frame and is dropped without an error.
        popup.UpdateScore([7, -3]);
        Assert.Equal(["7", "-3", "0", "0"], popup.scoreFrame.Select(f => f.Shown));
        popup.UpdateScore([1, 2, 3, 4, 5]);
        Assert.Equal(["1", "2", "3", "4"], popup.scoreFrame.Select(f => f.Shown));
        popup.ResetScore();
        Assert.All(popup.scoreFrame, f => Assert.Equal("0", f.Shown));

        // A second show starts from zero again.
        popup.UpdateScore([9]);
        // With the animation off, two frames are enough before the popup is shown again. The last
        // check reads a frame that held 9 before the hide, so a 0 there proves the old score was
        // cleared.
        popup.SetIsDoAnimation(false).Hide();
        game.RunFrames(2);
        Show<MissileBattleScorePopup>(PopupId.MissileBattleScore);
        Assert.Equal("0", popup.scoreFrame[0].Shown);
    }

    /// <summary>
    /// The rows sit close around the limit: 6 still has the Plenty colour, while 5 itself already
    /// counts as Short. 2.5 pins that a fraction is printed as it is, not rounded to a whole
    /// second.
    /// </summary>
    [Theory]
    [InlineData(30f, "30", false)]
    [InlineData(6f, "6", false)]
    [InlineData(5f, "5", true)]
    [InlineData(0f, "0", true)]
    [InlineData(2.5f, "2.5", true)]
    public void Both_timers_show_the_seconds_left_red_from_five_down(float seconds, string shown, bool red)
    {
        var popup = Show<MissileBattleScorePopup>(PopupId.MissileBattleScore);
        popup.UpdateTime(seconds);
        foreach (var timer in new[] { popup.timeLeftText!, popup.timeRightText! })
        {
            Assert.Equal(shown, Time(timer));
            Assert.Equal(red ? TimeFrame.Short : TimeFrame.Plenty, timer.timeText!.Color);
        }
    }

    /// <summary>
    /// The last value picks the end point: slots 1 and 3 float to targetPosition1, slots 2 and 4 to
    /// targetPosition2. A gain carries a plus, a loss its own minus, and 0 no sign.
    /// </summary>
    [Theory]
    [InlineData(PlayerSlotId.Slot1, 4, "+4", 1)]
    [InlineData(PlayerSlotId.Slot2, 3, "+3", 2)]
    [InlineData(PlayerSlotId.Slot3, -3, "-3", 1)]
    [InlineData(PlayerSlotId.Slot4, 2, "+2", 2)]
    [InlineData(PlayerSlotId.Slot1, 0, "0", 1)]
    public void A_claim_floats_its_value_in_the_claimers_colour_to_its_side_then_fades_away(PlayerSlotId slot, int amount, string text, int side)
    {
        var popup = Show<FlashHandScorePopup>(PopupId.FlashHandScore);
        var coin = popup.textCoin!;
        Assert.False(coin.IsShowing);
        popup.ShowAddScore(slot, amount);
        Assert.True(coin.IsShowing, $"{coin.textCoin?.IsAlive} {coin.rectTransform?.IsAlive} {coin.textCoin?.GameObject.ActiveSelf} {coin.textCoin?.Value}");
        Assert.Equal(text, coin.textCoin!.Value);
        var colour = SkinColors.GetColor(PlayerEquipment.GetColor(slot));
        // Only red, green and blue are compared, since alpha belongs to the fade and not to the
        // claimer.
        Assert.Equal(new[] { colour.r, colour.g, colour.b }, new[] { coin.textCoin.Color.r, coin.textCoin.Color.g, coin.textCoin.Color.b });
        // No frame has run since the claim, so ShowAddScore itself must put the coin at its
        // starting point.
        Assert.Equal(Vector2.Zero, coin.rectTransform!.AnchoredPosition);

        // The extra 0.05 s carries the clock just past the move, so position and turn are read at
        // their end values.
        game.RunSeconds(coin.timeMove + 0.05f);
        var end = side == 1 ? coin.targetPosition1 : coin.targetPosition2;
        Assert.Equal(end.X, coin.rectTransform.AnchoredPosition.X, 1);
        Assert.Equal(end.Y, coin.rectTransform.AnchoredPosition.Y, 1);
        var turn = side == 1 ? coin.targetRotaion1 : coin.targetRotaion2;
        // An angle above 180 is folded to its negative twin before comparing, so 345 reads as -15
        // and can match a negative target.
        Assert.Equal(turn.Z, Mathx.ToEuler(coin.Transform.LocalRotation).Z is var z && z > 180f ? z - 360f : z, 2);
        game.RunSeconds(coin.timeFadeColor + 0.1f);
        Assert.False(coin.IsShowing);
    }

    /// <summary>
    /// The second claim comes at 0.6 s and is checked at 1.1 s and 1.7 s. By these checks a claim
    /// lasts more than 0.5 s and at most 1.1 s, so a leftover fade of the first would have hidden
    /// the coin by the 1.1 s check.
    /// </summary>
    [Fact]
    public void A_new_claim_during_the_last_ones_fade_stays_on_screen_for_its_own_time()
    {
        var popup = Show<FlashHandScorePopup>(PopupId.FlashHandScore);
        var coin = popup.textCoin!;
        popup.ShowAddScore(PlayerSlotId.Slot1, 4);
        game.RunSeconds(0.6f);
        popup.ShowAddScore(PlayerSlotId.Slot2, -3);
        // The new claim must be fully opaque at once, whatever alpha the interrupted fade had
        // reached.
        Assert.Equal(1f, coin.textCoin!.Color.a);
        game.RunSeconds(0.5f);
        Assert.True(coin.IsShowing);
        Assert.Equal("-3", coin.textCoin.Value);
        game.RunSeconds(0.6f);
        Assert.False(coin.IsShowing);
    }

    [Fact]
    public void The_team_scores_and_time_show_what_they_are_given()
    {
        var popup = Show<TeamHammerScorePopup>(PopupId.TeamHammerScore);
        Assert.Equal("0", popup.team1ScoreFrame!.Shown);
        popup.UpdateScore(3, 12);
        popup.UpdateTime(4f);
        Assert.Equal("3", popup.team1ScoreFrame.Shown);
        Assert.Equal("12", popup.team2ScoreFrame!.Shown);
        Assert.Equal("4", Time(popup.timeText!));
        Assert.Equal(TimeFrame.Short, popup.timeText!.timeText!.Color);
    }

    /// <summary>A long silent clip: each play stays among the device's voices, so plays can be counted.</summary>
    private static AudioClip Marker(string name) => new(name, new float[100 * 60], 100);

    /// <summary>
    /// Matches voices by clip, so a test must put its own Marker clips into the popup before
    /// RunTime starts any sound.
    /// </summary>
    private static int Plays(AudioClip clip) => AudioSystem.Current.Device.Voices.Count(v => v.Clip == clip);

    [Fact]
    public void A_turn_timer_counts_down_each_second_warns_over_the_last_five_then_ends_and_hides()
    {
        var popup = Show<RunTimeBombPickPopup>(PopupId.RunTimeBombPick);
        popup.whistleClip = Marker("whistle");
        popup.timeWarningClip = Marker("warning");
        var start = game.Context.Time.ScaledTime;
        var done = 0;
        popup.RunTime(10f, () => done++);
        Assert.Equal(1, Plays(popup.whistleClip));
        var shown = new List<string> { Time(popup.timeText!) };
        var warnings = new List<int>();
        // Stepping one frame at a time catches each change of the text. The bound of 720 frames,
        // 12 seconds at 60 a second, only keeps a count that never ends from looping forever.
        for (var f = 0; f < 60 * 12 && done == 0; f++)
        {
            game.RunFrames(1);
            var now = Time(popup.timeText!);
            if (now != shown[^1])
            {
                shown.Add(now);
                warnings.Add(Plays(popup.timeWarningClip));
            }
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], shown);
        // Warnings are noted at changes only, so the list starts with the change to 9 and is one
        // shorter than the texts. The first warning comes with 5 and the sixth with 0.
        Assert.Equal([0, 0, 0, 0, 1, 2, 3, 4, 5, 6], warnings);
        Assert.Equal(1, done);
        Assert.InRange(game.Context.Time.ScaledTime - start, 10f, 10.2f);
        game.RunSeconds(0.5f);
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void A_zero_turn_whistles_shows_zero_ends_and_hides_in_the_same_step()
    {
        var popup = Show<RunTimeBombPickPopup>(PopupId.RunTimeBombPick);
        popup.whistleClip = Marker("whistle");
        popup.timeWarningClip = Marker("warning");
        var done = false;
        // Turned off so that the hide is complete when RunTime returns; no frame runs before the
        // checks below.
        popup.SetIsDoAnimation(false);
        popup.RunTime(0f, () => done = true);
        Assert.True(done);
        Assert.Equal("0", Time(popup.timeText!));
        Assert.Equal(1, Plays(popup.whistleClip));
        Assert.Equal(0, Plays(popup.timeWarningClip));
        Assert.False(popup.IsCounting);
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void A_turn_timer_stands_still_while_paused_and_stops_when_hidden()
    {
        var popup = Show<RunTimeBombPickPopup>(PopupId.RunTimeBombPick);
        var done = false;
        popup.RunTime(5f, () => done = true);
        game.RunSeconds(1.5f);
        // After 1.5 s one whole second has gone from 5, so 4 shows, and three paused seconds must
        // not change it.
        Assert.Equal("4", Time(popup.timeText!));
        TimeManager.Instance!.PauseGame();
        game.RunSeconds(3f);
        Assert.Equal("4", Time(popup.timeText!));
        // The clock runs again before the hide, so the six seconds that follow, more than the 3.5
        // left, show that the hide stopped the count and not the pause.
        TimeManager.Instance.ResumeGame();
        popup.SetIsDoAnimation(false).Hide();
        game.RunSeconds(6f);
        Assert.False(done);
        Assert.False(popup.IsCounting);
    }

    [Fact]
    public void A_new_turn_replaces_a_count_under_way_so_only_the_new_turn_ends()
    {
        var popup = Show<RunTimeBombPickPopup>(PopupId.RunTimeBombPick);
        var first = 0;
        var second = 0;
        popup.RunTime(3f, () => first++);
        game.RunSeconds(1.5f);
        popup.RunTime(5f, () => second++);
        Assert.Equal("5", Time(popup.timeText!));
        // This makes 4.5 s since the first turn began, past its 3 s end, while the new turn has
        // run 3 of its 5 seconds and shows 2.
        game.RunSeconds(3f);
        Assert.Equal("2", Time(popup.timeText!));
        game.RunSeconds(2.5f);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_light_panels_all_show_one_light_with_the_bar_only_in_green(bool green)
    {
        var popup = Show<LumitagGameplayPopup>(PopupId.LumitagGameplay);
        Assert.Equal(2, popup.lightsInfor.Count);
        popup.SetLight(green);
        popup.SetTime(1.4f);
        foreach (var light in popup.lightsInfor)
        {
            Assert.Equal(green, light.greenLightText!.ActiveSelf);
            Assert.Equal(!green, light.redLightText!.ActiveSelf);
            Assert.Equal(green, light.timeSlider!.GameObject.ActiveSelf);
            // The slider is held between 0 and 1: 1.4 reads as 1 here, even on red where the bar
            // is hidden, and -0.3 reads as 0 below.
            Assert.Equal(1f, light.timeSlider.Value);
            Assert.Equal(green ? light.greenTint : light.redTint, light.lightImage!.Color);
            var caption = (green ? light.greenLightText : light.redLightText)!.GetComponent<Engine.UI.Text>()!.Value;
            Assert.Equal(green ? "GO!" : "STOP!", caption);
        }

        popup.SetTime(-0.3f);
        Assert.All(popup.lightsInfor, l => Assert.Equal(0f, l.timeSlider!.Value));
        popup.SetActiveInfor(false);
        Assert.All(popup.lightsInfor, l => Assert.False(l.GameObject.ActiveSelf));

        // An upright window shows the top panel only, and upright.
        popup.SetActiveInfor(true);
        Assert.Equal([true, false], popup.lightsInfor.Select(l => l.GameObject.ActiveSelf));
        Assert.Equal(Quaternion.Identity, popup.lightsInfor[0].Transform.LocalRotation);
    }
}
