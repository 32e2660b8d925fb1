/*
 * Opens one input popup or the round HUD at a time over the home screen and saves a screenshot of
 * it. Each test builds a QuietGame, lets Show wait for the home screen and open the popup, sets
 * the popup up with empty handlers or a state, and ends in Check. No round is started, so the
 * tests cover drawing and not what the controls do.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>Each input popup and the round HUD drawn in the real window, for a look at their screenshots.</summary>
[Collection(GameCollection.Name)]
public sealed class InputPopupWindowTests
{
    /// <summary>A window game whose ad services stay off, so no simulated ad covers the controls.</summary>
    internal static WindowGame QuietGame() => new(boot: new GameBootOptions
    {
        AdMediation = new Testing.Fakes.ScriptedAdMediation { ServesWithoutUnits = false },
        FallbackAds = new Testing.Fakes.ScriptedFallbackAds { RunsWithoutUnits = false },
    });

    /// <summary>
    /// Returns right after Show without running a frame, so the caller can add handlers before the
    /// popup is first drawn; Check supplies the frames. T must be the popup's real type for the id.
    /// </summary>
    private static T Show<T>(WindowGame game, PopupId id) where T : BasePopup
    {
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene && !LoadSceneManager.Instance!.IsLoading, 900);
        game.RunFrames(30);
        var popup = UIManager.Instance!.GetPopup<T>(id)!;
        popup.Show();
        return popup;
    }

    private static void Check(WindowGame game, string name)
    {
        game.RunFrames(40);
        var image = PngImage.Load(game.Screenshot(name));
        // A blank or nearly flat picture has few colours, so more than 20 shows that something was
        // drawn, though not that it is the right thing. Warnings in the log are let through.
        Assert.True(image.DistinctColours() > 20, name);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [SkippableFact]
    public void The_stick_popup_shows_four_slot_coloured_sticks_with_their_keys()
    {
        using var game = QuietGame();
        var popup = Show<JoystickInputPopup>(game, PopupId.JoystickInput);
        popup.SubscribeJoystick([_ => { }, _ => { }, _ => { }, _ => { }]);
        game.RunFrames(30);
        // Neither key is released, so both are still down when Check takes its picture 40 frames
        // later.
        game.Context.Input.InjectKey(Engine.Input.Key.D, true);
        game.Context.Input.InjectKey(Engine.Input.Key.I, true);
        Check(game, "input-joysticks");
    }

    [SkippableFact]
    public void The_button_popup_shows_three_buttons_for_three_humans()
    {
        using var game = QuietGame();
        var popup = Show<ButtonInputPopup>(game, PopupId.ButtonInput);
        popup.SubscribeButton([() => { }, () => { }, () => { }]);
        popup.SetIcon(ButtonIconType.UpArrow);
        Check(game, "input-buttons");
    }

    [SkippableTheory]
    [InlineData(MinigameId.Hurdle, 4, "input-tapzones-horizontal")]
    [InlineData(MinigameId.MissileBattle, 3, "input-tapzones-vertical")]
    public void The_tap_zone_popup_shares_its_strip_between_the_humans(MinigameId minigame, int humans, string shot)
    {
        using var game = QuietGame();
        var popup = Show<TapZonePopup>(game, PopupId.TapZonePopup);
        // Set before SubscribeButton, so the popup already has the minigame to go by when the
        // handlers arrive. The two cases differ in the game and the number of humans.
        GameManager.Instance!.chosenGameId = minigame;
        var actions = new List<Action>();
        for (var i = 0; i < humans; i++)
        {
            actions.Add(() => { });
        }

        popup.SubscribeButton(actions);
        Check(game, shot);
    }

    [SkippableFact]
    public void The_left_right_popup_shows_the_turn_takers_arrows_and_pump()
    {
        using var game = QuietGame();
        var popup = Show<ButtonInputLeftRightPopup>(game, PopupId.ButtonInputLeftRight);
        popup.SetupButton(PlayerSlotId.Slot2);
        // Turning off one arrow puts an enabled and a disabled one in the same picture.
        popup.SetInteractableLeft(false);
        Check(game, "input-leftright");
    }

    [SkippableTheory]
    [InlineData(3.4f, "hud-countdown-3")]
    [InlineData(6.1f, "hud-countdown-go")]
    public void The_round_hud_shows_the_countdown_big(float seconds, string shot)
    {
        using var game = QuietGame();
        var hud = Show<GameplayPopup>(game, PopupId.Gameplay);
        game.RunFrames(20);
        hud.StartCountDown();
        hud.ShowSkipButton();
        // Check runs 40 frames more before its screenshot, so they are taken off here. For 3.4
        // seconds that is about 204 - 40 = 164 frames now and 40 later, which puts the picture 3.4
        // seconds after StartCountDown at 60 frames a second.
        game.RunFrames((int)(seconds * 60f) - 40);
        Check(game, shot);
    }
}
