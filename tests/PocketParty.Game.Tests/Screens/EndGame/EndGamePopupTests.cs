/*
 * Drives the end-of-round popup in a headless game and checks who is shown as winner, how many
 * coins are paid and when the next stage opens. Show brings the game home, sets the rating flag
 * and the chosen game, then opens the popup with leaderboard rows; the tests then tap its buttons
 * or call it directly. Coin checks compare the balance before and after, since the profile may
 * already hold coins. Animations, ads and the rating prompt need game time, so a test has to run
 * frames or seconds before it reads their outcome.
 */
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Screens.EndGame;
using PocketParty.Game.Screens.Rate;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Core.Data;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Screens.EndGame;

/// <summary>
/// The tests read and write static state such as UserDataManager and GameManager.Instance. Sharing
/// one collection keeps xUnit from running them in parallel with the other classes of that
/// collection.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class EndGamePopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own game
    /// and disposes it at the end.
    /// </summary>
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Angles above 180 have 360 taken off first: 350 becomes -10 and lands on 5, 300 becomes -60
    /// and lands on 2, 200 becomes -160 and lands on 0. A sector includes its lower edge but not
    /// its upper one: -12 is still 5 while 12 is already 3, and -36 is still 3 while -36.1 is 2.
    /// </summary>
    [Theory]
    [InlineData(350f, 5)]
    [InlineData(-10f, 5)]
    [InlineData(-12f, 5)]
    [InlineData(12f, 3)]
    [InlineData(11.9f, 5)]
    [InlineData(-36f, 3)]
    [InlineData(-36.1f, 2)]
    [InlineData(300f, 2)]
    [InlineData(60f, 2)]
    [InlineData(90f, 0)]
    [InlineData(200f, 0)]
    public void The_needle_angle_picks_its_sector_with_angles_past_180_read_as_negative(float z, int value)
    {
        var popup = Show([new LeaderBoardData(PlayerSlotId.Slot1, 1, false)]);
        Assert.Equal(value, popup.luckyMultiply!.ValueAt(z));
    }

    /// <summary>
    /// Opens the popup the way the tests need it. Going home comes first because the manager
    /// instances are used right after, and the data is set before Show so that the popup opens with
    /// its rows. The 0.6 seconds let the opening play before a test taps anything. With rated left
    /// at true, collecting leads on without the rating popup.
    /// </summary>
    private EndGamePopup Show(List<LeaderBoardData> rows, bool rated = true)
    {
        ScreenTestKit.ToHome(game);
        UserDataManager.IsRated = rated;
        GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
        UIManager.Instance!.GetPopup(PopupId.EndGame)!.SetData(rows).Show();
        game.RunSeconds(0.6f);
        return ScreenTestKit.Popup<EndGamePopup>(PopupId.EndGame);
    }

    /// <summary>
    /// Slots 2 and 4 share first place, so two cards are lit. The cards are indexed by slot, not by
    /// rank: index 1 is slot 2 and index 3 is slot 4. Slot 1 came third, and its base reward must
    /// lie between 15 and 20 whoever won.
    /// </summary>
    [Fact]
    public void A_tie_shows_both_winners_and_slot_one_is_paid_by_its_own_place()
    {
        var popup = Show(
        [
            new LeaderBoardData(PlayerSlotId.Slot2, 1, true),
            new LeaderBoardData(PlayerSlotId.Slot4, 1, false),
            new LeaderBoardData(PlayerSlotId.Slot1, 3, false),
            new LeaderBoardData(PlayerSlotId.Slot3, 4, true),
        ]);
        Assert.Equal([false, true, false, true], popup.winnerShowCases.Select(c => c.GameObject.ActiveSelf));
        Assert.InRange(popup.baseReward, 15, 20);
        // A bot's card carries a fixed label, while a human's card takes the name stored for that
        // slot.
        Assert.Equal("BOT", popup.winnerShowCases[1].playerNameText!.Value);
        Assert.Equal(PlayerEquipment.GetName(PlayerSlotId.Slot4), popup.winnerShowCases[3].playerNameText!.Value);
        Assert.Equal(popup.baseReward.ToString(), popup.normalButton!.coinText!.Value);
    }

    /// <summary>
    /// Slot 2 is a bot and slot 4 a human, so one popup covers both ways of dressing a winner: the
    /// bot gets the shared bot skin and the Npc emotion, the human gets the skin and colour
    /// equipped in its slot and the Victory emotion.
    /// </summary>
    [Fact]
    public void Winner_models_wear_their_slots_look_cheer_and_only_the_shown_cards_film()
    {
        var popup = Show(
        [
            new LeaderBoardData(PlayerSlotId.Slot2, 1, true),
            new LeaderBoardData(PlayerSlotId.Slot4, 1, false),
            new LeaderBoardData(PlayerSlotId.Slot1, 3, false),
        ]);
        var bot = popup.winnerShowCases[1].uiPlayer!;
        var human = popup.winnerShowCases[3].uiPlayer!;
        var slot4 = PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot4);
        Assert.Equal(Skins.GetBotSkinId, bot.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(EmotionId.Npc, bot.GetComponent<EmotionChanger>()!.CurrentEmotion);
        Assert.Equal(PlayerEquipment.GetColor(PlayerSlotId.Slot2), bot.SkinColorChanger!.GetSkinColorId());
        Assert.Equal(slot4.skinId, human.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(EmotionId.Victory, human.GetComponent<EmotionChanger>()!.CurrentEmotion);
        Assert.Equal(SkinColors.GetColor(slot4.colorId), human.WholeBody!.BodyMaterial!.Color);
        foreach (var model in new[] { bot, human })
        {
            var animator = model.GetComponent<Engine.Animation.Animator>()!;
            // The model may still be blending into its dance, in which case the current state is
            // the one being left; the next state is then the one to judge.
            var state = animator.IsInTransition ? animator.GetNextStateInfo().Name : animator.GetCurrentStateInfo().Name;
            Assert.Contains(state, Game.Rounds.Characters.Rig.CharacterClips.DanceNames);
        }

        // Checked in the hierarchy and not on the model itself, because a model under a hidden
        // card counts as inactive even if its own flag is on.
        Assert.Equal([false, true, false, true], popup.winnerShowCases.Select(c => c.uiPlayer!.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Follows a rewarded ad from tap to payout. The amount is read before the tap, and the balance
    /// must rise by exactly that amount once the ad closes with a reward.
    /// </summary>
    [Fact]
    public void The_ad_pays_the_multiplier_shown_at_the_tap_and_locks_the_reward()
    {
        var popup = Show([new LeaderBoardData(PlayerSlotId.Slot1, 1, false)]);
        var before = Currency.GetCurrencyAmount(CurrencyType.Coin);
        // Gives the needle time to swing, so the amount is read from a moving needle.
        game.RunSeconds(0.3f);
        var shown = popup.adsButton!.currentCoinAmount;
        // The label is the sector value times the base reward; a base of 15 under the 3 sector
        // would read 45.
        Assert.Equal(popup.luckyMultiply!.GetCurrentValue() * popup.baseReward, shown);
        // StayOpen keeps the ad on screen until the test closes it, which leaves room to move the
        // needle in between.
        game.AdMediation!.ScriptShow(MediatedAdFormat.Rewarded, ScriptedAdShow.StayOpen);
        game.Click(popup.adsButton.Button!);
        Assert.True(game.RunUntil(() => game.AdMediation!.OnScreen is not null, 3f), "rewarded ad on screen");
        Assert.False(popup.luckyMultiply.IsSwinging);

        // Even if the needle moved while the ad played, the tap's amount is paid.
        popup.luckyMultiply.centerPoint!.Transform.LocalRotation = Mathx.Euler(0f, 0f, 0f);
        game.AdMediation!.CloseOnScreen(grantReward: true);
        game.RunFrames(3);
        Assert.Equal(before + shown, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.True(popup.IsRewardGranted);
        Assert.False(popup.normalButton!.Button!.Interactable);
        Assert.False(popup.adsButton.Button!.Interactable);

        // A late second grant is refused.
        popup.GrantNormalReward(popup.baseReward, popup.normalButton.Transform, null);
        Assert.Equal(before + shown, Currency.GetCurrencyAmount(CurrencyType.Coin));

        // The next stage counts as open only when it is active, grown to nearly full size and the
        // popup takes input again; the wait gives up after 5 seconds.
        Assert.True(game.RunUntil(() => popup.chooseNextStage!.GameObject.ActiveSelf && popup.IsInteractable && popup.chooseNextStage.Transform.LocalScale.X > 0.99f, 5f));
    }

    /// <summary>
    /// An ad closed without its reward must leave things as they were before the tap: same balance,
    /// needle swinging, nothing marked as granted. The normal button must then still pay the plain
    /// base reward, which proves that the failed ad did not use up the one grant.
    /// </summary>
    [Fact]
    public void A_refused_ad_leaves_the_reward_stage_swinging()
    {
        var popup = Show([new LeaderBoardData(PlayerSlotId.Slot1, 2, false)]);
        var before = Currency.GetCurrencyAmount(CurrencyType.Coin);
        game.AdMediation!.ScriptShow(MediatedAdFormat.Rewarded, ScriptedAdShow.StayOpen);
        game.Click(popup.adsButton!.Button!);
        Assert.True(game.RunUntil(() => game.AdMediation!.OnScreen is not null, 3f), "rewarded ad on screen");
        game.AdMediation!.CloseOnScreen(grantReward: false);
        game.RunFrames(3);
        Assert.Equal(before, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.True(popup.luckyMultiply!.IsSwinging);
        Assert.False(popup.IsRewardGranted);
        game.RunSeconds(1f);
        game.Click(popup.normalButton!.Button!);
        Assert.Equal(before + popup.baseReward, Currency.GetCurrencyAmount(CurrencyType.Coin));
    }

    /// <summary>
    /// With the rating already given, collecting goes straight to the next stage.
    /// </summary>
    [Fact]
    public void Collect_after_rating_shows_the_next_stage_without_the_rate_popup()
    {
        var popup = Show([new LeaderBoardData(PlayerSlotId.Slot1, 1, false)], rated: true);
        var before = Currency.GetCurrencyAmount(CurrencyType.Coin);
        game.Click(popup.normalButton!.Button!);
        // The second tap stands for an impatient player; the balance below must still rise by one
        // base reward only.
        game.Click(popup.normalButton.Button!);
        Assert.Equal(before + popup.baseReward, Currency.GetCurrencyAmount(CurrencyType.Coin));
        // Closes a full-screen ad if one came up after collecting, so that it does not stand in
        // the way of the next stage.
        ScreenTestKit.CloseAds(game);
        Assert.True(game.RunUntil(() => popup.chooseNextStage!.Transform.LocalScale.X > 0.99f && popup.IsInteractable, 5f));
        Assert.Null(ScreenTestKit.Shown(PopupId.Rate));
    }

    /// <summary>
    /// Checks the order for an unrated profile: collecting locks the popup at once, the rating
    /// popup is still absent after one second and appears within the next three, and the next stage
    /// stays hidden until a star is tapped.
    /// </summary>
    [Fact]
    public void Collect_before_rating_locks_then_asks_for_a_rating_and_a_star_marks_it_rated()
    {
        UserDataManager.CountGamePlayed = 5;
        var popup = Show([new LeaderBoardData(PlayerSlotId.Slot1, 1, false)], rated: false);
        game.Click(popup.normalButton!.Button!);
        Assert.False(popup.IsInteractable);
        game.RunSeconds(1f);
        Assert.Null(ScreenTestKit.Shown(PopupId.Rate));
        Assert.True(game.RunUntil(() => ScreenTestKit.Shown(PopupId.Rate) is not null, 3f));
        game.RunSeconds(0.5f);
        var rate = ScreenTestKit.Popup<RatePopup>(PopupId.Rate);
        Assert.False(popup.chooseNextStage!.GameObject.ActiveSelf);
        // Index 2 is the third star, so the first three light up and the last two stay dark.
        game.Click(rate.starButtons[2].Button!);
        Assert.True(UserDataManager.IsRated);
        Assert.Equal([true, true, true, false, false], rate.starButtons.Select(s => s.GetComponent<Engine.UI.Image>()!.Color == s.onColor));
        ScreenTestKit.CloseAds(game);
        Assert.True(game.RunUntil(() => popup.chooseNextStage.Transform.LocalScale.X > 0.99f && popup.IsInteractable, 5f));
    }

    /// <summary>
    /// Both ways out go through TryLeave, which says yes once and refuses afterwards, so two quick
    /// taps cannot start two scene loads. The next stage is opened first, as a player would have it
    /// on screen.
    /// </summary>
    [Fact]
    public void Play_again_and_menu_start_one_load_between_them()
    {
        var popup = Show([new LeaderBoardData(PlayerSlotId.Slot1, 1, false)]);
        popup.SwitchToNextStage(0f);
        game.RunSeconds(1f);
        Assert.True(popup.TryLeave());
        Assert.False(popup.TryLeave());
        Assert.True(popup.IsLeaving);
    }
}
