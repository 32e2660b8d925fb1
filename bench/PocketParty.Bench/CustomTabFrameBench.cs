using BenchmarkDotNet.Attributes;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.Home;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// One frame of the home screen on the Custom tab: the skin list (whose bundle cards count the welcome sale down
/// every frame) and the colour list, each idle after it is built.
/// </summary>
[MemoryDiagnoser]
public class CustomTabFrameBench
{
    private HeadlessGame skins = null!;
    private HeadlessGame colours = null!;

    [GlobalSetup]
    public void Setup()
    {
        skins = Open(CustomTab.Skin);
        colours = Open(CustomTab.Color);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        skins.Dispose();
        colours.Dispose();
    }

    [Benchmark]
    public void SkinListFrame()
    {
        skins.Context.MakeCurrent();
        skins.RunFrames(1);
    }

    [Benchmark]
    public void ColourListFrame()
    {
        colours.Context.MakeCurrent();
        colours.RunFrames(1);
    }

    private static HeadlessGame Open(CustomTab tab)
    {
        var game = new HeadlessGame();
        game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        game.RunFrames(60);
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            if (p.IsShow && p.id != PopupId.Main)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }

        var home = (MainPopup)UIManager.Instance.GetPopup(PopupId.Main)!;
        home.ChangeTab(MainTab.Custom);
        game.RunFrames(30);
        home.GetComponentInChildren<CustomPopup>()!.ChangeTab(tab);
        game.RunFrames(120);
        return game;
    }
}
