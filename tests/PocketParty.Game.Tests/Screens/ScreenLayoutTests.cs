/*
 * Walks through the front-end screens at several window sizes and gathers the label problems that
 * ScreenLayoutCheck finds. ShowAlone opens one popup over the home screen, and the local Check
 * measures it and adds to a shared problem list and label count. Nothing fails on the first bad
 * label; the test reports the whole list at the end, so one run shows what is wrong across the
 * screens it visited.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.EndGame;
using PocketParty.Game.Screens.Home;
using PocketParty.Testing;
using PocketParty.Testing.UI;

namespace PocketParty.Game.Tests.Screens;

/// <summary>
/// Every front-end screen, laid out and drawn at the phone size, a taller phone and a wide desktop window: no
/// label spills out of its box, runs off the window or hides under a button it does not belong to.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// Two portrait sizes of the same 9:16 shape and one landscape window.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 720, 1280 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Front_end_screens_keep_their_labels_readable(int width, int height)
    {
        // The window size is part of the game's setup, so the game is built inside the test for
        // each size and not kept in a field.
        using var game = new HeadlessGame(configure: o =>
        {
            o.ScreenWidth = width;
            o.ScreenHeight = height;
        });
        ScreenTestKit.ToHome(game);
        var problems = new List<string>();
        var seen = 0;
        // Runs two frames first so that layout and drawing have caught up with the latest change,
        // and puts the screen's name before each problem.
        void Check(string screen, Component root)
        {
            game.RunFrames(2);
            var found = ScreenLayoutCheck.Problems(root, width, height, out var labels);
            foreach (var p in found)
            {
                problems.Add($"{screen}: {p}");
            }

            seen += labels;
        }

        var home = ScreenTestKit.Popup<BasePopup>(PopupId.Main);
        Check("home", home);

        var main = (MainPopup)home;
        main.ChangeTab(MainTab.Custom);
        game.RunSeconds(0.6f);
        var panel = main.GetComponentInChildren<CustomPopup>()!;
        Check("custom colours", home);
        panel.ChangeTab(CustomTab.Skin);
        Check("custom skins", home);
        // Returns to the home tab so that the popups below are opened over the usual screen.
        main.ChangeTab(MainTab.Home);
        game.RunSeconds(0.6f);
        Check("BuySkin", ShowAlone(game, PopupId.BuySkin, Skins.GetResourceData(SkinId.Clown)));
        Check("BuySkinColor", ShowAlone(game, PopupId.BuySkinColor, SkinColors.GetResourceData(SkinColorId.Color15)));

        foreach (var id in new[] { PopupId.ListGame, PopupId.PlayerOption, PopupId.BotOption, PopupId.Setting, PopupId.DailyReward, PopupId.Rate })
        {
            Check(id.ToString(), ShowAlone(game, id, null));
        }

        Check("Collect", ShowAlone(game, PopupId.Collect, Item.Coins(50)));
        var teams = new PocketParty.Game.Core.Flow.TwoVersusTwoSetting();
        teams.Create(1, 1, 1, 1);
        Check("SetupTwoVsTwo", ShowAlone(game, PopupId.SetupTwoVsTwo, teams));
        // Chosen before the tutorial and end-game popups are opened, since the steps before this
        // one pick no game.
        GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
        Check("Tutorial", ShowAlone(game, PopupId.Tutorial, null));
        Check("PauseGame", ShowAlone(game, PopupId.PauseGame, null));
        // Sets normal speed again after the pause popup, so the timed steps of the end-game popup
        // run at full rate.
        Time.TimeScale = 1f;

        // Slots 1 and 2 tie for first, which puts two winner cards and their names on screen
        // together.
        var end = (EndGamePopup)ShowAlone(game, PopupId.EndGame, new List<LeaderBoardData>
        {
            new(PlayerSlotId.Slot1, 1, false),
            new(PlayerSlotId.Slot2, 1, true),
            new(PlayerSlotId.Slot3, 3, true),
            new(PlayerSlotId.Slot4, 4, true),
        });
        Check("EndGame reward", end);
        // The end-game popup has two stages with different labels, so it is checked again after
        // switching.
        end.SwitchToNextStage(0f);
        game.RunSeconds(1f);
        Check("EndGame next", end);

        // An empty problem list proves nothing if no labels were found, so a minimum count guards
        // against a check that passes by seeing nothing.
        Assert.True(seen > 60, $"only {seen} labels were drawn: the check saw nothing");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Hides whatever popup is still open, apart from the home screen, and shows the wanted one
    /// with its data. Without this, an earlier popup could cover the labels being checked. The data
    /// is set before Show, and null is passed for popups that are given none.
    /// </summary>
    private static BasePopup ShowAlone(HeadlessGame game, PopupId id, object? data)
    {
        // Works on a copy of the popups, so the loop stays valid even if hiding one changes the
        // dictionary.
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            if (p.IsAlive && p.IsShow && p.id != PopupId.Main)
            {
                // Hiding without animation lets two frames be enough before the next popup opens.
                p.SetIsDoAnimation(false).Hide();
            }
        }

        game.RunFrames(2);
        var popup = UIManager.Instance.GetPopup(id)!;
        popup.SetData(data).Show();
        game.RunSeconds(0.8f);
        // Stops here with the popup's id if it did not open or closed itself again, instead of
        // measuring a hidden screen.
        Assert.True(popup.IsShow, $"{id} shows");
        return popup;
    }
}
