/*
 * Checks the settings popup in a headless game: its four switches, the language list and the
 * hidden tap sequence that opens the developer popup. The constructor waits for the home screen
 * and hides the reward popups; each test then calls Open, which returns once the popup can be
 * used. The switch tests share a set of names, which SwitchOf turns into a widget, Saved into the
 * stored value and Expected into the value it should have. The stored data and the popup table are
 * reached through statics, so Dispose and WithStandInCheatPopup put back what the tests change.
 */
using PocketParty.Engine.Localization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Setting;
using PocketParty.Testing;
using PopupTable = PocketParty.Game.Core.Popups.Popups;

namespace PocketParty.Game.Tests.Screens;

[Collection(GameCollection.Name)]
public sealed class SettingPopupTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public SettingPopupTests()
    {
        // Waits up to 10 seconds for the home screen, then a few frames more, so that a reward
        // popup shown on arrival can be found and hidden.
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);
        game.RunFrames(5);
        HideRewardPopups();
    }

    public void Dispose()
    {
        // The language test ends on Japanese, so the default language is put back while the game
        // is still running.
        UserDataManager.CurrentLanguage = Localizer.DefaultLanguage;
        game.Dispose();
    }

    /// <summary>
    /// A name added here needs an arm in SwitchOf, which throws on unknown names, and in Saved and
    /// Expected, whose default arm stands for the graphics preset.
    /// </summary>
    public static TheoryData<string> Switches => new() { "Sound", "Music", "Vibration", "Graphic" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_applies_and_saves_its_setting_at_once_in_both_directions(string which)
    {
        var popup = Open();
        var toggle = SwitchOf(popup, which);
        Assert.True(toggle.IsOn, "a new profile has every setting on");

        game.Tap(toggle.Toggle!.RectTransform);
        Assert.False(toggle.IsOn);
        // The stored record is read right after the tap with the popup still open, so a setting
        // written only on closing would fail here.
        Assert.Equal(Expected(which, false), Saved(which));

        game.Tap(toggle.Toggle!.RectTransform);
        Assert.True(toggle.IsOn);
        Assert.Equal(Expected(which, true), Saved(which));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_reopened_popup_shows_the_saved_settings_without_applying_them_again(string which)
    {
        var popup = Open();
        game.Tap(SwitchOf(popup, which).Toggle!.RectTransform);
        popup.SetIsDoAnimation(false).Hide();
        game.RunFrames(2);

        // Taken before the popup opens again: if restoring a switch ran the same path as a tap,
        // the click feedback would raise this count.
        var clicks = UiFeedback.ClickCount;
        var again = Open();
        var toggle = SwitchOf(again, which);
        Assert.False(toggle.IsOn);
        Assert.Equal(clicks, UiFeedback.ClickCount);
        // Knob and track must match the off state exactly, with no tolerance for a slide still
        // under way.
        Assert.Equal(toggle.checkMarkOffPosition!.AnchoredPosition, toggle.checkMark!.AnchoredPosition);
        Assert.Equal(toggle.offColor, toggle.pivotImage!.Color);
    }

    /// <summary>
    /// The volume is a number but the switch has two states, so everything below 1 shows as off. A
    /// saved 0.5 shows off, and the tap then turns the switch on and stores a full 1, not the
    /// earlier 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.999f, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_sound_switch_is_on_only_for_a_saved_volume_of_exactly_one(float saved, bool shownOn)
    {
        // Set before opening, because the popup takes the saved value when it is shown.
        UserDataManager.SoundVolume = saved;
        var toggle = SwitchOf(Open(), "Sound");
        Assert.Equal(shownOn, toggle.IsOn);
        // Skipped for a volume of 1, where the switch is already on and a tap would turn it off.
        if (!shownOn)
        {
            game.Tap(toggle.Toggle!.RectTransform);
            Assert.Equal(1f, UserDataManager.SoundVolume);
            Assert.Equal("1", UserDataManager.GetData()!.soundVolume);
        }
    }

    [Fact]
    public void The_knob_slides_on_real_time_while_the_round_is_paused()
    {
        var toggle = SwitchOf(Open(), "Music");
        TimeManager.Instance!.PauseGame();
        try
        {
            game.Tap(toggle.Toggle!.RectTransform);
            // The knob's place as the tap returns. The last check of the block wants it already
            // off the "on" end, so the slide must have begun during the tap.
            var start = toggle.checkMark!.AnchoredPosition;
            // If both ends lay at the same point, the distance check below would pass for a knob
            // that does not move.
            Assert.NotEqual(toggle.checkMarkOffPosition!.AnchoredPosition, toggle.checkMarkOnPosition!.AnchoredPosition);
            game.RunSeconds(0.5f);
            Assert.True(Vector2.Distance(toggle.checkMarkOffPosition.AnchoredPosition, toggle.checkMark.AnchoredPosition) < 0.01f, $"{toggle.checkMark.AnchoredPosition} {start} {toggle.checkMarkOffPosition.AnchoredPosition}");
            var c = toggle.pivotImage!.Color;
            Assert.True(MathF.Abs(c.r - toggle.offColor.r) + MathF.Abs(c.g - toggle.offColor.g) + MathF.Abs(c.b - toggle.offColor.b) < 0.01f, $"track {c}");
            Assert.NotEqual(toggle.checkMarkOnPosition.AnchoredPosition, start);
        }
        finally
        {
            // Runs even when an assertion fails, so the game is not left paused.
            TimeManager.Instance.ResumeGame();
        }
    }

    [Fact]
    public void The_language_list_names_each_language_in_its_own_words_and_marks_the_saved_one()
    {
        var list = Open().GetComponentInChildren<LanguageSwitcherDropdown>()!.Dropdown!;
        var all = Localizer.Languages;
        // The options follow the order of Localizer.Languages, which lets IndexOf give a position
        // in the dropdown as well.
        Assert.Equal(all.Count, list.Options.Count);
        Assert.Equal("Français", list.Options[IndexOf("French")].Text);
        Assert.Equal("Deutsch", list.Options[IndexOf("German")].Text);
        Assert.Equal("日本語", list.Options[IndexOf("Japanese")].Text);
        Assert.Equal("English", list.Options[list.Value].Text);
        Assert.All(list.Options, o => Assert.NotNull(o.Image));
    }

    [Fact]
    public void Choosing_a_language_switches_and_saves_it_and_the_open_texts_follow()
    {
        var popup = Open();
        // Both text objects are fetched once and read again after each change, so the open popup
        // has to update them in place.
        var title = popup.Transform.Find("Card/Panel/Title")!.GameObject.GetComponent<Text>()!;
        var version = popup.versionParamManager!.text!;
        Assert.Equal("Settings", title.Value);
        Assert.Equal("Version " + SettingPopup.AppVersion, version.Value);

        var list = popup.GetComponentInChildren<LanguageSwitcherDropdown>()!.Dropdown!;
        list.Value = IndexOf("French");
        game.RunFrames(1);

        Assert.Equal("French", Localizer.CurrentLanguage);
        Assert.Equal("French", UserDataManager.GetData()!.currentLanguage);
        Assert.Equal("Paramètres", title.Value);
        // The wording around the number changes with the language, so the version has to be put
        // into the translated pattern again after each switch.
        Assert.Equal("Version du jeu " + SettingPopup.AppVersion, version.Value);

        list.Value = IndexOf("Japanese");
        game.RunFrames(1);
        Assert.Equal("設定", title.Value);
        Assert.Equal("バージョン " + SettingPopup.AppVersion, version.Value);
    }

    /// <summary>
    /// The first count must be exactly Step1Taps, while the second must go beyond Step2Taps.
    /// Step2Taps taps do nothing and one more opens the popup; a further tap does not undo that, so
    /// Step2Taps + 2 passes as well. One tap too few or too many in the first step keeps it shut.
    /// </summary>
    [Theory]
    [InlineData(SettingPopup.Step1Taps, SettingPopup.Step2Taps + 1, true)]
    [InlineData(SettingPopup.Step1Taps, SettingPopup.Step2Taps, false)]
    [InlineData(SettingPopup.Step1Taps, SettingPopup.Step2Taps + 2, true)]
    [InlineData(SettingPopup.Step1Taps - 1, SettingPopup.Step2Taps + 1, false)]
    [InlineData(SettingPopup.Step1Taps + 1, SettingPopup.Step2Taps + 1, false)]
    [InlineData(0, SettingPopup.Step2Taps + 1, false)]
    public void The_hidden_sequence_opens_the_developer_popup_only_for_the_exact_counts(int firstTaps, int secondTaps, bool opens)
    {
        WithStandInCheatPopup(() =>
        {
            var popup = Open();
            for (var i = 0; i < firstTaps; i++)
            {
                popup.CheatStep1Click();
            }

            for (var i = 0; i < secondTaps; i++)
            {
                popup.CheatStep2Click();
            }

            game.RunFrames(30);
            var shown = UIManager.Instance!.IsHasPopup(PopupId.Cheat, out var cheat) && cheat!.IsShow;
            Assert.Equal(opens, shown);
            // One of the two popups is showing, not both: opening the developer popup closes the
            // settings. IsAlive is asked first because the closed popup may already be destroyed.
            Assert.Equal(!opens, popup.IsAlive && popup.IsShow);
        });
    }

    /// <summary>
    /// Presses the real buttons, whereas the sequence tests call the click methods directly, so
    /// this is where the wiring from button to counter is checked.
    /// </summary>
    [Fact]
    public void The_hidden_buttons_count_taps_and_a_reopened_popup_starts_from_zero()
    {
        var popup = Open();
        var step1 = popup.GetComponentInChildren<CheatStep1Button>()!.Button!;
        var step2 = popup.GetComponentInChildren<CheatStep2Button>()!.Button!;
        game.Click(step1);
        game.Click(step1);
        game.Click(step2);
        Assert.Equal(2, popup.cheatStep1Clicked);
        Assert.Equal(1, popup.cheatStep2Clicked);

        popup.SetIsDoAnimation(false).Hide();
        game.RunFrames(2);
        var again = Open();
        Assert.Equal(0, again.cheatStep1Clicked);
        Assert.Equal(0, again.cheatStep2Clicked);
    }

    [Fact]
    public void The_sequence_without_a_developer_popup_in_the_build_logs_and_keeps_the_settings_open()
    {
        var popup = Open();
        for (var i = 0; i < SettingPopup.Step1Taps; i++)
        {
            popup.CheatStep1Click();
        }

        // The <= gives Step2Taps + 1 taps, the count that opens the developer popup when there is
        // one.
        for (var i = 0; i <= SettingPopup.Step2Taps; i++)
        {
            popup.CheatStep2Click();
        }

        game.RunFrames(5);
        Assert.True(popup.IsShow);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Points the developer popup's table record at a small test template while the body runs. The
    /// finally block restores the record and hides the popup if it was created, even when the body
    /// fails.
    /// </summary>
    private void WithStandInCheatPopup(Action body)
    {
        var record = PopupTable.Table.GetResourceData(PopupId.Cheat)!;
        var before = record.basePopupPrefab;
        PopupTemplates.Register("Test.CheatPopup", Template.Of("Test.CheatPopup", root => PopupLayoutKit.Build<BasePopup>(root, new Vector2(600f, 600f))));
        record.basePopupPrefab = "Test.CheatPopup";
        try
        {
            body();
        }
        finally
        {
            record.basePopupPrefab = before;
            if (UIManager.Instance!.IsHasPopup(PopupId.Cheat, out var cheat))
            {
                cheat!.SetIsDoAnimation(false).Hide();
            }
        }
    }

    /// <summary>
    /// Shows the popup and runs 30 frames for it to open. The assertion stops a test here if the
    /// popup does not yet accept input, instead of letting a later tap miss.
    /// </summary>
    private SettingPopup Open()
    {
        var popup = UIManager.Instance!.GetPopup<SettingPopup>(PopupId.Setting)!;
        popup.Show();
        game.RunFrames(30);
        Assert.True(popup.IsInteractable);
        return popup;
    }

    private static SmoothToggle SwitchOf(SettingPopup popup, string which) => which switch
    {
        "Sound" => popup.GetComponentInChildren<SoundToggle>()!,
        "Music" => popup.GetComponentInChildren<MusicToggle>()!,
        "Vibration" => popup.GetComponentInChildren<VibrationToggle>()!,
        "Graphic" => popup.GetComponentInChildren<GraphicToggle>()!,
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    /// <summary>The switch's setting as written in the saved record.</summary>
    private static string Saved(string which)
    {
        // Volumes are stored as text, vibration as a flag and graphics as an enum; all become
        // strings so that one assertion serves every switch.
        var d = UserDataManager.GetData()!;
        return which switch
        {
            "Sound" => d.soundVolume,
            "Music" => d.musicVolume,
            "Vibration" => d.isVibrationOn ? "on" : "off",
            _ => d.currentGraphicPreset.ToString(),
        };
    }

    private static string Expected(string which, bool on) => which switch
    {
        "Sound" or "Music" => on ? "1" : "0",
        "Vibration" => on ? "on" : "off",
        _ => on ? nameof(GraphicPreset.High) : nameof(GraphicPreset.Low),
    };

    /// <summary>
    /// Throws for an unknown name, as a returned -1 would reach the dropdown as a position.
    /// </summary>
    private static int IndexOf(string language)
    {
        var all = Localizer.Languages;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] == language)
            {
                return i;
            }
        }

        throw new InvalidOperationException(language);
    }

    private static void HideRewardPopups()
    {
        foreach (var id in new[] { PopupId.DailyReward, PopupId.Collect })
        {
            if (UIManager.Instance!.IsHasPopup(id, out var p) && p!.IsShow)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }
    }
}
