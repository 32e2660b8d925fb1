/*
 * Boots a headless game with the table-top option and follows Hurdle's picture from the round's
 * reflect surface to the popup that shows it. One camera renders one texture, and both halves of
 * the popup display that same texture. The test then replays the round twice and goes home,
 * holding on to the same popup reference throughout, so the tag counts show what each scene change
 * leaves inside it.
 */
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>A screen lying flat between the players: Hurdle's race is shown once for each side.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleTableTopTests : IDisposable
{
    private readonly HeadlessGame game = new(boot: new GameBootOptions { TableTopScreen = true });
    private readonly HurdleDriver driver;

    public HurdleTableTopTests() => driver = new HurdleDriver(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_race_reaches_the_screen_through_the_split_view_and_its_tags_leave_with_the_round()
    {
        driver.Start("One", null);
        var round = HurdleDriver.Round!;
        var surface = round.reflectSurface!;
        var screen = game.Context.Screen;
        var texture = Assert.Single(surface.reflectTextures);
        // Half the screen's width by integer division, at full height, because the two halves
        // stand side by side.
        Assert.Equal((screen.Width / 2, screen.Height), (texture.Width, texture.Height));
        Assert.Same(texture, Assert.Single(surface.reflectCameras).TargetTexture);

        var ui = Game.Core.Popups.UIManager.Instance!;
        Assert.True(ui.IsHasPopup(Game.Core.Popups.PopupId.HurdleReflectPopup, out Game.Rounds.Reflect.HurdleReflectPopup? popup));
        Assert.Same(surface.reflectMaterials[0], popup!.mat);
        Assert.Same(texture, popup.leftReflect!.RenderTexture);
        Assert.Same(texture, popup.rightReflect!.RenderTexture);
        Assert.Equal(0, popup.Transform.GetSiblingIndex());
        Assert.Equal(Engine.Core.LayerMask.Nothing, round.mainCam!.CullingMask);

        // One tag per runner on each half; the popup is kept for the next round, its tags are not.
        Assert.Equal(4, Tags(popup.leftReflect));
        Assert.Equal(4, Tags(popup.rightReflect));
        for (var r = 0; r < 2; r++)
        {
            Assert.True(driver.PlayToEnd([HurdleDriver.Policy.Idle]));
            Game.Core.Flow.LoadSceneManager.Instance!.ReloadScene();
            driver.WaitForRound();
            game.RunFrames(2);
            // Tags left over from the round before would make this 8 on the first replay.
            Assert.Equal(4, Tags(popup.leftReflect));
            Assert.Equal(4, Tags(popup.rightReflect));
        }

        // Back home the popup waits hidden for the next round, with no tags of runners long gone inside it.
        Assert.True(driver.PlayToEnd([HurdleDriver.Policy.Idle]));
        var home = false;
        // Unloading reports back through the callback, so frames are run until the flag turns, for
        // at most 10 seconds.
        Game.Core.Flow.LoadSceneManager.Instance!.UnloadCurrentMinigameScene(() => home = true);
        Assert.True(game.RunUntil(() => home, 10f));
        game.RunFrames(2);
        Assert.Equal(0, Tags(popup.leftReflect) + Tags(popup.rightReflect));
        Assert.DoesNotContain(game.Errors, e => e.Text.Contains("HurdleReflectPopup", StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts inactive tags too: at home the popup is hidden, and a count of active ones could read
    /// 0 with old tags still inside.
    /// </summary>
    private static int Tags(Component half)
    {
        var found = new List<SlotTag>();
        half.GetComponentsInChildren(found, includeInactive: true);
        return found.Count;
    }
}
