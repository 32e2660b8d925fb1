/*
 * Checks the coin table rule by rule, mostly by calling TapHand on a player directly and reading
 * the controller, its sounds and its popups. StartPlaying comes first in nearly each test: it
 * fills the round field, swaps in countable clips and runs past the countdown. WaitForRestingCoin
 * then brings the table to the moment when a tap can claim. Time moves only when a test runs
 * frames or seconds, so two calls in a row happen within the same frame.
 */
using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Game.Rounds.Scores;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.FlashHand.FlashHandDriver;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

/// <summary>The coin table's rules, played on a round of humans only so that nobody else taps.</summary>
[Collection(GameCollection.Name)]
public sealed class FlashHandRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();
    /// <summary>
    /// Empty until a test sets it, through StartPlaying or by hand, so the helpers below can't be
    /// used before that.
    /// </summary>
    private FlashHandController round = null!;

    public void Dispose() => game.Dispose();

    /// <summary>A long silent clip: each play stays among the device's voices, so plays can be counted.</summary>
    private static AudioClip Marker(string name) => new(name, new float[100 * 120], 100);

    /// <summary>
    /// Each marker is a clip of its own, so the sounds are counted apart. It lasts 12000 samples at
    /// 100 a second, or 120 s, which outlives a round.
    /// </summary>
    private static int Plays(AudioClip? clip) => AudioSystem.Current.Device.Voices.Count(v => v.Clip == clip);

    /// <summary>
    /// The clips are replaced during the countdown, before the first spin, so that no sound of play
    /// is missed by the counts.
    /// </summary>
    private void StartPlaying(string count = "Two")
    {
        var driver = new FlashHandDriver(game);
        driver.Start(count, "NoBot");
        round = Round!;
        round.bonkSound = Marker("bonk");
        round.resultSound = Marker("result");
        round.bonusSound = Marker("bonus");
        round.failSound = Marker("fail");
        Assert.True(game.RunUntil(() => round.State == FlashHandGameState.Playing, 20f));
    }

    /// <summary>
    /// Indexes the controlled players, while Info indexes the participants. With humans only, both
    /// lists are in the same order.
    /// </summary>
    private FlashHandPlayer Human(int i) => round.controlled[i];

    private PlayerInfor Info(int i) => round.allPlayerInfor[i];

    /// <summary>
    /// Before the first spin the coin isn't spinning either, so CoinsShown must also be above zero
    /// to prove that a face is on show.
    /// </summary>
    private void WaitForRestingCoin() => Assert.True(game.RunUntil(() => !round.isCoinRanDomming && round.CoinsShown > 0, 10f), "the coin never came to rest");

    [Fact]
    public void A_tap_on_a_spinning_coin_scores_nothing_bonks_and_stuns_until_the_slap_and_the_stun_are_over()
    {
        StartPlaying();
        // The first spin is already under way when play starts, so the tap below is too early.
        Assert.True(round.isCoinRanDomming);
        var presses = round.allButton[0].ButtonFlutter!;
        Human(0).TapHand();
        Assert.Equal(0, Info(0).score);
        Assert.Equal(1, Plays(round.bonkSound));
        Assert.True(Human(0).isStun);
        Assert.Equal(1, presses.Presses);

        // Further taps are ignored for the slap (0.6 s) and the stun (3 s) after it.
        game.RunSeconds(1f);
        Assert.Equal(EmotionId.Stun, Human(0).GetComponent<EmotionChanger>()!.CurrentEmotion);
        // With the second already run, these five steps reach 3.5 s, just short of the 3.6 s that
        // slap and stun last together. The wait after the loop covers the rest.
        for (var k = 0; k < 5; k++)
        {
            Human(0).TapHand();
            game.RunSeconds(0.5f);
        }

        Assert.Equal(1, presses.Presses);
        Assert.Equal(1, Plays(round.bonkSound));
        Assert.True(Human(0).isStun);
        Assert.True(game.RunUntil(() => !Human(0).isStun, 1.5f));
        Assert.Equal(EmotionId.Default, Human(0).GetComponent<EmotionChanger>()!.CurrentEmotion);
        Human(0).TapHand();
        Assert.Equal(2, presses.Presses);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, -3)]
    public void The_first_tap_on_a_resting_coin_claims_its_face_and_a_tap_in_the_same_frame_hits_the_next_spin(int face, int value)
    {
        StartPlaying();
        // All the weight goes to one face, which makes the result of the spin certain.
        round.randomRateCoin = [0f, 0f, 0f, 0f];
        round.randomRateCoin[face] = 1f;
        WaitForRestingCoin();
        WaitForRestingCoin();
        Assert.Equal(value, round.valueCoin);
        Assert.Equal(FlashHandController.FaceTiles[face], round.materialCoin!.FlipBookTile);

        // No frame runs between these taps. The first claims the coin and sets it spinning at
        // once, so the second meets a spinning coin and is stunned.
        Human(0).TapHand();
        Human(1).TapHand();
        Assert.Equal(value, Info(0).score);
        Assert.False(Human(0).isStun);
        Assert.Equal(0, Info(1).score);
        Assert.True(Human(1).isStun);
        Assert.True(round.isCoinRanDomming);
        // The sign of the face picks the sound: a gain plays the bonus clip, a loss the fail clip.
        // The single bonk belongs to the second player.
        Assert.Equal(value < 0 ? 1 : 0, Plays(round.failSound));
        Assert.Equal(value > 0 ? 1 : 0, Plays(round.bonusSound));
        Assert.Equal(1, Plays(round.bonkSound));

        var scores = UIManager.Instance!.GetPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore)!;
        // The frame shows the player's total and the coin text the change. Starting from 0, both
        // are built from the same number.
        Assert.Equal(PocketParty.Game.Core.Tools.NumberText.Of(value), scores.scoreFrame[0].Shown);
        var text = UIManager.Instance.GetPopup<FlashHandScorePopup>(PopupId.FlashHandScore)!.textCoin!;
        Assert.True(text.IsShowing);
        Assert.Equal(PocketParty.Game.Core.Tools.NumberText.Gain(value), text.textCoin!.Value);
    }

    [Fact]
    public void The_minus_face_takes_a_score_below_zero()
    {
        StartPlaying();
        round.randomRateCoin = [0f, 0f, 0f, 1f];
        for (var k = 0; k < 3; k++)
        {
            WaitForRestingCoin();
            Human(0).TapHand();
            // Longer than the 0.6 s slap, during which the next tap would be ignored. A claim
            // brings no stun, even on the minus face, so three rounds of this give 3 x -3 = -9.
            game.RunSeconds(0.7f);
        }

        Assert.Equal(-9, Info(0).score);
        Assert.Equal(3, Plays(round.failSound));
    }

    [Fact]
    public void A_coin_nobody_claims_spins_again_by_itself_after_two_seconds()
    {
        StartPlaying();
        WaitForRestingCoin();
        var shown = round.CoinsShown;
        // Stops 0.2 s short of the restart; the 0.3 s further down carries the clock to 2.1 s,
        // just past it.
        game.RunSeconds(1.8f);
        Assert.False(round.isCoinRanDomming);
        Assert.True(round.IsRestartPending);
        game.RunSeconds(0.3f);
        Assert.True(round.isCoinRanDomming);
        Assert.True(game.RunUntil(() => round.CoinsShown == shown + 1, 5f));
        Assert.All(round.allPlayerInfor, p => Assert.Equal(0, p.score));
    }

    [Fact]
    public void Spins_last_one_and_a_half_to_three_seconds_and_rest_on_the_face_last_shown()
    {
        StartPlaying();
        var lengths = new List<float>();
        for (var k = 0; k < 5; k++)
        {
            // An unclaimed coin rests for two seconds before it spins again, so from the second
            // pass on this waits for that restart and the measured time holds the spin alone.
            Assert.True(game.RunUntil(() => round.isCoinRanDomming, 5f));
            var from = game.Context.Time.UnscaledTime;
            WaitForRestingCoin();
            lengths.Add(game.Context.Time.UnscaledTime - from);
            // The face values 4, 3, 2 and -3 all differ, so the value is enough to find the face
            // and the tile that must be showing.
            var face = Array.IndexOf(FlashHandController.FaceValues, round.valueCoin);
            Assert.Equal(FlashHandController.FaceTiles[face], round.materialCoin!.FlipBookTile);
        }

        // The bounds are a little wider than 1.5 to 3 s because the start and the end are only
        // noticed on whole frames.
        Assert.All(lengths, s => Assert.InRange(s, 1.4f, 3.15f));
    }

    [Fact]
    public void Pausing_a_spin_silences_its_loop_and_freezes_its_face_and_resuming_carries_on()
    {
        StartPlaying();
        Assert.True(game.RunUntil(() => round.isCoinRanDomming && round.spinLoopSource!.IsPlaying, 5f));
        TimeManager.Instance!.PauseGame();
        // The tile is read a few frames after the pause, so a change still landing in them doesn't
        // count against the freeze.
        game.RunFrames(6);
        var tile = round.materialCoin!.FlipBookTile;
        // Longer than the longest spin, so a spin that ignored the pause would have come to rest
        // by now.
        game.RunSeconds(5f);
        Assert.True(round.isCoinRanDomming);
        Assert.False(round.spinLoopSource!.IsPlaying);
        Assert.Equal(tile, round.materialCoin.FlipBookTile);

        TimeManager.Instance.ResumeGame();
        game.RunFrames(6);
        Assert.True(round.spinLoopSource.IsPlaying);
        WaitForRestingCoin();
        Assert.False(round.spinLoopSource.IsPlaying);
    }

    [Fact]
    public void The_timer_shows_thirty_down_to_zero_and_the_round_ends_a_second_after_zero()
    {
        StartPlaying();
        var timer = UIManager.Instance!.GetPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore)!.timeLeftText!.timeText!;
        // Holds the opening text and then each change, which must give 31 entries from 30 to 0.
        var shown = new List<string> { timer.Value };
        var zeroAt = 0f;
        while (round.State == FlashHandGameState.Playing)
        {
            game.RunFrames(1);
            if (timer.Value != shown[^1])
            {
                shown.Add(timer.Value);
                // Overwritten at each change, so after the loop it holds the time of the last one,
                // when the timer reached 0.
                zeroAt = game.Context.Time.ScaledTime;
            }
        }

        Assert.Equal(Enumerable.Range(0, 31).Reverse().Select(x => x.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        Assert.InRange(game.Context.Time.ScaledTime - zeroAt, 0.98f, 1.05f);
    }

    [Fact]
    public void A_restart_pending_at_the_end_still_runs_and_its_spin_ends_at_once()
    {
        StartPlaying();
        // The resting coin has a restart scheduled, which is what the skip must leave in place.
        WaitForRestingCoin();
        var results = Plays(round.resultSound);
        round.Skip();
        Assert.Equal(FlashHandGameState.End, round.State);
        Assert.True(round.IsRestartPending);
        // Passes the two-second restart. The extra result sound shows that the spin did start and
        // was finished straight away instead of running its usual length.
        game.RunSeconds(2.2f);
        Assert.False(round.isCoinRanDomming);
        Assert.False(round.IsRestartPending);
        Assert.Equal(results + 1, Plays(round.resultSound));

        // Taps after the end change nothing.
        Human(0).TapHand();
        Assert.Equal(0, round.allButton[0].ButtonFlutter!.Presses);
    }

    [Theory]
    [InlineData(new[] { 5, 5, 3, -1 }, new[] { 1, 1, 2, 3 })]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 1, 1, 1, 1 })]
    [InlineData(new[] { -3, 4, 4, 12 }, new[] { 3, 2, 2, 1 })]
    [InlineData(new[] { 2, 7, -6, 3 }, new[] { 3, 1, 4, 2 })]
    public void Skipping_ranks_dense_by_score_and_only_while_playing(int[] scores, int[] ranks)
    {
        // Scores are written straight into the participants, so the ranking is tested without any
        // taps. For -3, 4, 4, 12 the distinct scores are 12, 4, -3, which gives places 3, 2, 2, 1.
        StartPlaying("Four");
        for (var i = 0; i < 4; i++)
        {
            Info(i).score = scores[i];
        }

        round.Skip();
        Assert.Equal(FlashHandGameState.End, round.State);
        Assert.Equal(4, round.leaderBoard.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(ranks[i], round.leaderBoard.Single(r => r.playerSlotId == (PlayerSlotId)(i + 1)).rank);
        }

        // A second skip, or one after the end, changes nothing.
        round.Skip();
        // Ranking again would have added rows or replaced them; the count must still be one per
        // seat.
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void Skip_during_the_countdown_does_nothing_and_unload_puts_the_round_popups_away()
    {
        // StartPlaying would run past the countdown, so the round is started by hand here.
        var driver = new FlashHandDriver(game);
        driver.Start("One", null);
        round = Round!;
        Assert.Equal(FlashHandGameState.Countdown, round.State);
        round.Skip();
        Assert.Equal(FlashHandGameState.Countdown, round.State);
        Assert.Empty(round.leaderBoard);

        // Waits for a spin so that the loop sound and the round popups are in use when the round
        // is unloaded.
        Assert.True(game.RunUntil(() => round.isCoinRanDomming, 20f));
        var ui = UIManager.Instance!;
        Assert.True(ui.GetPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore)!.IsShow);
        round.Unload();
        game.RunFrames(3);
        Assert.False(round.spinLoopSource!.IsPlaying);
        foreach (var id in new[] { PopupId.TapZonePopup, PopupId.MissileBattleScore, PopupId.FlashHandScore })
        {
            // A popup passes if it is hidden and equally if the manager no longer has it.
            Assert.False(ui.IsHasPopup(id, out var p) && p!.IsShow, $"{id} still up");
        }
    }

    [Fact]
    public void A_human_tap_comes_through_the_seats_key_and_a_zone_tap_alike()
    {
        StartPlaying();
        WaitForRestingCoin();
        game.TapKey(Engine.UI.Controls.ControlKeys.Buttons[1]);
        game.RunFrames(1);
        Assert.Equal(1, round.allButton[1].ButtonFlutter!.Presses);
        // No face is worth 0, so a claim on a resting coin must change the score, whichever face
        // came up.
        Assert.NotEqual(0, Info(1).score);
        // The key tap set the coin spinning, so the zone tap has to wait for the next rest to
        // avoid an early tap.
        WaitForRestingCoin();
        var zone = UIManager.Instance!.GetPopup<Game.Rounds.InputPopups.TapZonePopup>(PopupId.TapZonePopup)!.horizontalTapZones[0];
        game.Tap(zone.ThisRectTransform);
        game.RunFrames(1);
        Assert.Equal(1, round.allButton[0].ButtonFlutter!.Presses);
    }
}
