/*
 * Takes a headless game to the customisation panel and finds the widgets on it for the tests. Open
 * comes first and returns the panel that the other helpers need; Show then picks the list whose
 * cells can be looked up. The helpers act by real clicks and assert that the tab changed, so a
 * failed step stops the test there.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.Home;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.Custom;

/// <summary>Gets a headless game onto the Custom tab and finds its cells.</summary>
public static class CustomScreen
{
    public static CustomPopup Open(HeadlessGame game)
    {
        ScreenTestKit.ToHome(game);
        var home = ScreenTestKit.Popup<MainPopup>(PopupId.Main);
        game.Click(home.customizeTabButton!.Button!);
        // The wait gives the page change time to finish before the panel is searched for and the
        // current tab is checked.
        game.RunSeconds(0.6f);
        var panel = home.GetComponentInChildren<CustomPopup>() ?? throw new InvalidOperationException("no customisation panel");
        Assert.Equal(MainTab.Custom, home.CurrentTab);
        return panel;
    }

    /// <summary>Switches to a list as a player would (which rebuilds its cells from the saved state).</summary>
    public static void Show(HeadlessGame game, CustomPopup panel, CustomTab tab)
    {
        game.Click((tab == CustomTab.Color ? panel.colorButton! : panel.skinButton!).Button!);
        game.RunFrames(2);
        Assert.Equal(tab, panel.CurrentTab);
    }

    public static List<T> Cells<T>(Component list) where T : Component
    {
        var all = new List<T>();
        list.GetComponentsInChildren(all);
        // Cells under a hidden list are dropped, so Card throws while the colour list is open, and
        // Swatch throws while the skin list is.
        all.RemoveAll(c => !c.GameObject.ActiveInHierarchy);
        return all;
    }

    public static SelectColorButton Swatch(CustomPopup panel, SkinColorId id) =>
        Cells<SelectColorButton>(panel.colorScrollView!).Find(c => c.data?.id == id) ?? throw new InvalidOperationException($"no swatch for {id}");

    public static SelectSkinButton Card(CustomPopup panel, SkinId id) =>
        Cells<SelectSkinButton>(panel.skinScrollView!).Find(c => c.data?.id == id) ?? throw new InvalidOperationException($"no card for {id}");

    public static List<SelectPlayerButton> SlotButtons(CustomPopup panel) => Cells<SelectPlayerButton>(panel.selectPlayerGrid!);

    /// <summary>Whether the popup opened, or was asked for while its screen is not in the game yet.</summary>
    public static bool Opened(HeadlessGame game, PopupId id, int logsBefore)
    {
        if (ScreenTestKit.Shown(id) is not null)
        {
            return true;
        }

        // Without a popup on screen, only log lines from logsBefore onwards count, so the caller
        // must take that number before the action it tests.
        var entries = game.Logs.Entries;
        for (var i = logsBefore; i < entries.Count; i++)
        {
            if (entries[i].Text.Contains($"{id} is not in the game yet", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
