/*
 * Checks the on-screen input popups by feeding keys, pointers and clicks into a headless game and
 * recording which callbacks they reach. The constructor runs the game to the main scene, and Show
 * then takes popups from its UIManager. A test shows a popup first, subscribes its callbacks next,
 * and only then sends input. Tint checks compare a control's colour with the one Slot looks up
 * from the player's equipment. xUnit builds a new instance of the class for each test, so no popup
 * or listener carries over between them.
 */
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.InputPopups;

[Collection(GameCollection.Name)]
public sealed class InputPopupTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public InputPopupTests() => game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs 0.6 s of game time after showing, so callers work with a popup that has had time to
    /// open. An id with no popup throws here and names the id, rather than failing later on a null.
    /// </summary>
    private T Show<T>(PopupId id) where T : BasePopup
    {
        var popup = UIManager.Instance!.GetPopup<T>(id) ?? throw new InvalidOperationException($"no popup {id}");
        popup.Show();
        game.RunSeconds(0.6f);
        return popup;
    }

    /// <summary>
    /// Goes through the equipped colour instead of a fixed one, so the checks hold whatever palette
    /// entry a slot wears.
    /// </summary>
    private static Color Slot(PlayerSlotId slot) => SkinColors.GetColor(PlayerEquipment.GetColor(slot));

    [Fact]
    public void Slots_wear_different_colours_so_the_tint_checks_mean_something()
    {
        // The team-round test below leans on this pair: if slots two and four matched, a control
        // tinted for the wrong slot would still pass.
        Assert.NotEqual(Slot(PlayerSlotId.Slot2), Slot(PlayerSlotId.Slot4));
        Assert.NotEqual(Slot(PlayerSlotId.Slot1), Slot(PlayerSlotId.Slot2));
    }

    [Fact]
    public void Two_humans_get_two_sticks_in_slot_one_and_two_colours_and_the_rest_are_hidden()
    {
        var popup = Show<JoystickInputPopup>(PopupId.JoystickInput);
        var got = new List<(int, Vector2)>();
        // Each callback stores its own index with the value, so the list tells which stick spoke
        // as well as what it said.
        popup.SubscribeJoystick([v => got.Add((0, v)), v => got.Add((1, v))]);
        game.RunFrames(1);

        Assert.Equal(Slot(PlayerSlotId.Slot1), popup.playerJoysticks[0].mainButtonImage!.Color);
        Assert.Equal(Slot(PlayerSlotId.Slot2), popup.playerJoysticks[1].mainButtonImage!.Color);
        Assert.False(popup.playerJoysticks[2].GameObject.ActiveSelf);
        Assert.False(popup.playerJoysticks[3].GameObject.ActiveSelf);
        Assert.Same(UIManager.Instance!.uiCam, popup.playerJoysticks[0].touchJoystick!.TargetCamera);

        // Second stick by its keys (IJKL): only the second action hears it.
        game.PressKey(Key.L);
        game.RunFrames(1);
        game.ReleaseKey(Key.L);
        game.RunFrames(1);
        // Comparing the whole list also rules out repeats: one report for the press, one zero for
        // the release, and nothing from the idle frame before them.
        Assert.Equal([(1, new Vector2(1f, 0f)), (1, Vector2.Zero)], got);

        // Hiding drops the listeners: a later push reaches nobody.
        popup.Hide();
        game.RunSeconds(0.6f);
        got.Clear();
        // Invoked directly, past keys and touch, so an empty list means the listener is gone and
        // not merely that a hidden stick ignores input.
        popup.playerJoysticks[1].JoystickValue.Invoke(Vector2.One);
        Assert.Empty(got);
    }

    [Fact]
    public void A_stick_pulled_by_a_finger_reports_to_its_human()
    {
        var popup = Show<JoystickInputPopup>(PopupId.JoystickInput);
        var last = Vector2.Zero;
        popup.SubscribeJoystick([v => last = v]);
        game.RunFrames(1);
        var rect = popup.playerJoysticks[0].touchJoystick!.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        var centre = rect.ScreenCenter;
        // One pointer goes down at the centre, moves while still down, then lifts. A frame runs
        // after each step so that the stick sees them as separate states.
        game.Context.Input.InjectPointer(5, centre, true);
        game.RunFrames(1);
        game.Context.Input.InjectPointer(5, centre + new Vector2(0f, -400f), true);
        game.RunFrames(1);
        // Screen Y grows downward and stick Y upward, so a pull of -400 on the screen must read as
        // nearly +1 on the stick.
        Assert.True(last.Y > 0.99f, $"screen down is stick up? got {last}");
        game.Context.Input.InjectPointer(5, centre, false);
        game.RunFrames(1);
        Assert.Equal(Vector2.Zero, last);
    }

    [Theory]
    [InlineData("buttons")]
    [InlineData("sticks")]
    [InlineData("zones")]
    public void In_a_team_round_with_humans_on_slots_one_and_four_the_second_control_wears_slot_four(string kind)
    {
        // The position in this array is the control and the value is its slot: control 1 belongs
        // to slot four. A popup that counted slots up from the index would give control 1 the
        // colour of slot two.
        PlayerSlotId[] slots = [PlayerSlotId.Slot1, PlayerSlotId.Slot4];
        Color second;
        switch (kind)
        {
            case "buttons":
                var buttons = Show<ButtonInputPopup>(PopupId.ButtonInput);
                buttons.SubscribeButton([() => { }, () => { }], slots);
                second = buttons.playerButtons[1].mainButtonImage!.Color;
                break;
            case "sticks":
                var sticks = Show<JoystickInputPopup>(PopupId.JoystickInput);
                sticks.SubscribeJoystick([_ => { }, _ => { }], slots);
                second = sticks.playerJoysticks[1].mainButtonImage!.Color;
                break;
            default:
                // The zones' direction follows from the chosen minigame, so it is set before the
                // popup is shown; Hurdle uses the horizontal zones read below.
                GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
                var zones = Show<TapZonePopup>(PopupId.TapZonePopup);
                zones.SubscribeButton([() => { }, () => { }], slots);
                second = zones.horizontalTapZones[1].badge!.Color;
                break;
        }

        Assert.Equal(Slot(PlayerSlotId.Slot4), second);
    }

    [Theory]
    [InlineData(MinigameId.Hurdle, true)]
    [InlineData(MinigameId.MissileBattle, false)]
    public void Tap_zones_follow_the_minigames_direction_and_every_tap_clicks(MinigameId minigame, bool horizontal)
    {
        GameManager.Instance!.chosenGameId = minigame;
        var popup = Show<TapZonePopup>(PopupId.TapZonePopup);
        var taps = new int[3];
        popup.SubscribeButton([() => taps[0]++, () => taps[1]++, () => taps[2]++]);
        var used = horizontal ? popup.horizontalTapZones : popup.verticalTapZones;
        var other = horizontal ? popup.verticalTapZones : popup.horizontalTapZones;
        // Three callbacks leave the fourth zone, index 3, without a player, so it is hidden.
        Assert.False(used[3].GameObject.ActiveSelf);
        Assert.All(other, z => Assert.Null(z.onClickAction));
        // Looks at the whole hierarchy, so a zone hidden through its parent counts as hidden too.
        Assert.False(other[0].GameObject.ActiveInHierarchy);
        game.RunFrames(1);

        // The counter is static and may already hold clicks, so only the difference is checked.
        var clicks = UiFeedback.ClickCount;
        game.Click(used[2].Button!);
        game.Click(used[2].Button!);
        game.TapKey(Key.Q);
        // Two clicks on zone 2 and one Q, which is the key of zone 0, give 1, 0, 2. Together they
        // make the three clicks expected next, so a key tap must click just as a pointer does.
        Assert.Equal([1, 0, 2], taps);
        Assert.Equal(clicks + 3, UiFeedback.ClickCount);
    }

    [Fact]
    public void A_minigame_without_a_direction_binds_no_zones()
    {
        GameManager.Instance!.chosenGameId = MinigameId.None;
        var popup = Show<TapZonePopup>(PopupId.TapZonePopup);
        // With no direction to choose by, the callback is bound to neither set, and the popup says
        // so in the log.
        popup.SubscribeButton([() => { }]);
        Assert.All(popup.horizontalTapZones, z => Assert.Null(z.onClickAction));
        Assert.All(popup.verticalTapZones, z => Assert.Null(z.onClickAction));
        Assert.Contains(game.Logs.Entries, e => e.Text.Contains("no tap direction", StringComparison.Ordinal));
    }

    [Fact]
    public void Left_right_popup_wears_the_turn_takers_colour_and_a_disabled_side_ignores_its_key()
    {
        var popup = Show<ButtonInputLeftRightPopup>(PopupId.ButtonInputLeftRight);
        popup.SetupButton(PlayerSlotId.Slot3);
        var log = new List<string>();
        popup.SubscribeButton(() => log.Add("left"), () => log.Add("right"), () => log.Add("pump"));
        Assert.Equal(Slot(PlayerSlotId.Slot3), popup.buttonPump!.mainButtonImage!.Color);
        Assert.Equal(Slot(PlayerSlotId.Slot3), popup.buttonLeft!.mainButtonImage!.Color);

        popup.SetInteractableLeft(false);
        game.TapKey(Key.Left);
        game.TapKey(Key.Right);
        game.TapKey(Key.Space);
        popup.SetInteractableLeft(true);
        game.TapKey(Key.Left);
        // The order carries the proof: had the first Left tap got through while disabled, "left"
        // would stand first and appear twice.
        Assert.Equal(["right", "pump", "left"], log);

        popup.Hide();
        game.RunSeconds(0.6f);
        var again = Show<ButtonInputLeftRightPopup>(PopupId.ButtonInputLeftRight);
        // Null callbacks must be accepted, and Space must not reach the pump listener from the
        // earlier showing, so the log stays at three entries.
        again.SubscribeButton(null, null, null);
        game.TapKey(Key.Space);
        Assert.Equal(3, log.Count);
    }
}
