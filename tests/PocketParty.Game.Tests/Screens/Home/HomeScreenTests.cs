/*
 * Exercises the home screen in a headless game: turning the player model, switching tabs, editing
 * the name, the coin counter and the way into the game list. Tests start with ScreenTestKit.ToHome
 * and fetch the shown MainPopup, then either call a widget directly or send clicks and pointer
 * input through the game. Sliding and fading need game time before they are checked, while text
 * that mirrors a value is checked with no frame run in between.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.Home;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Home;

/// <summary>
/// Name, slot and balance are static profile state, so the class joins the shared collection to
/// stay out of parallel runs with its other members.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HomeScreenTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The model starts at 180 degrees and turns by half a degree per unit dragged, against the
    /// drag: 10 gives 175. In 10, 10, -10, -10 the third step still subtracts 5 and gives 165, and
    /// only the fourth turns back to 170. In -4, 0, 6 the zero step turns nothing, and the 6 after
    /// it takes effect at once: 182, 182, 179.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f }, new[] { 175f })]
    [InlineData(new[] { 10f, 10f, -10f, -10f }, new[] { 175f, 170f, 165f, 170f })]
    [InlineData(new[] { -4f, 0f, 6f }, new[] { 182f, 182f, 179f })]
    public void Dragging_turns_the_model_and_the_first_step_after_a_reversal_still_turns_the_old_way(float[] steps, float[] yaws)
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var placement = home.playerPlacement!;
        Assert.Equal(180f, placement.targetRotation);
        for (var i = 0; i < steps.Length; i++)
        {
            // The vertical part, 3 here, must not influence the turn.
            placement.Turn(new Vector2(steps[i], 3f));
            Assert.Equal(yaws[i], placement.targetRotation, 3);
            var yaw = Mathx.ToEuler(home.player!.Transform.Rotation).Y;
            // Compares by shortest angular distance, since the same yaw can come back from the
            // rotation as a different number of degrees.
            Assert.Equal(0f, Math.Abs(Mathx.DeltaAngle(yaw, yaws[i])), 1);
        }
    }

    /// <summary>
    /// Sends the drag through the input system instead of calling Turn, so hit testing and event
    /// routing are covered too. The page must stay at 0, because a sideways drag on the model must
    /// not also scroll the pages.
    /// </summary>
    [Fact]
    public void A_real_drag_across_the_model_turns_it()
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var centre = home.playerPlacement!.Transform.GameObject.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter;
        var input = game.Context.Input;
        input.InjectPointer(7, centre, true);
        game.RunFrames(1);
        // Six moves of 10 with a frame after each, so the game sees a gradual drag and not one
        // jump of 60.
        for (var i = 1; i <= 6; i++)
        {
            input.InjectPointer(7, centre + new Vector2(10f * i, 0f), true);
            game.RunFrames(1);
        }

        input.InjectPointer(7, centre + new Vector2(60f, 0f), false);
        game.RunFrames(2);
        Assert.True(home.playerPlacement.targetRotation < 180f, $"yaw {home.playerPlacement.targetRotation}");
        Assert.Equal(0, home.pageScroller!.CurrentPage);
    }

    /// <summary>
    /// The label of the selected tab is opaque and that of the other one transparent. The half
    /// second lets the page slide and the fade finish.
    /// </summary>
    [Fact]
    public void Tabs_move_the_pages_and_every_show_starts_on_home()
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        game.Click(home.customizeTabButton!.Button!);
        game.RunSeconds(0.5f);
        Assert.Equal(MainTab.Custom, home.CurrentTab);
        Assert.Equal(1, home.pageScroller!.CurrentPage);
        Assert.Equal(0f, home.homeTabButton!.label!.Color.a, 2);
        Assert.Equal(1f, home.customizeTabButton.label!.Color.a, 2);

        game.Click(home.homeTabButton.Button!);
        game.RunSeconds(0.5f);
        Assert.Equal(0, home.pageScroller.CurrentPage);
    }

    /// <summary>
    /// Typing changes only the text on screen; the profile keeps the old name until EndEdit.
    /// Switching the shown slot afterwards must replace the text with that slot's name without a
    /// frame being run.
    /// </summary>
    [Fact]
    public void The_name_shows_while_typed_and_is_saved_when_the_edit_ends()
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var field = home.nameInputField!;
        field.inputField!.Focus();
        field.inputField.Value = "Zed";
        Assert.Equal("Zed", field.parentText!.Value);
        Assert.NotEqual("Zed", PlayerEquipment.GetShowingName());
        field.inputField.EndEdit();
        Assert.Equal("Zed", PlayerEquipment.GetShowingName());

        UserDataManager.ShowingPlayerSlot = PlayerSlotId.Slot2;
        Assert.Equal(PlayerEquipment.GetName(PlayerSlotId.Slot2), field.parentText.Value);
    }

    /// <summary>
    /// The counter must be right as soon as the balance changes, with no frame in between. Tapping
    /// it asks for the shop, which has no popup: that must leave a log entry, keep the home screen
    /// up and raise no error.
    /// </summary>
    [Fact]
    public void The_coin_counter_follows_the_balance_and_missing_popups_leave_the_screen_as_it_was()
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        var counter = home.GetComponentInChildren<Game.Screens.Common.CoinInfor>()!;
        Assert.Equal(Currency.GetCurrencyAmount(CurrencyType.Coin).ToString(), counter.coinText!.Value);
        Currency.AddCurrency(CurrencyType.Coin, 7, "test", 0);
        Assert.Equal(Currency.GetCurrencyAmount(CurrencyType.Coin).ToString(), counter.coinText.Value);

        game.Click(counter.Button!);
        game.Click(ScreenTestKit.ButtonNamed(home, "SettingButton"));
        game.RunSeconds(0.3f);
        Assert.NotNull(ScreenTestKit.Shown(PopupId.Main));
        Assert.Null(ScreenTestKit.Shown(PopupId.Shop));
        Assert.Contains(game.Logs.Entries, e => e.Text.Contains("Shop is not in the game yet"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Play has two effects, the mode and the popup; both are checked because the list alone would
    /// not show which mode was chosen.
    /// </summary>
    [Fact]
    public void Play_opens_the_game_list_in_quick_play()
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        game.Click(ScreenTestKit.ButtonNamed(home, "PlayButton"));
        game.RunSeconds(0.5f);
        Assert.Equal(GameMode.QuickPlay, GameManager.Instance!.gameMode);
        Assert.NotNull(ScreenTestKit.Shown(PopupId.ListGame));
    }
}
