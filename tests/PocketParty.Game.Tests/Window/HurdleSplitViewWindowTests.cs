using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Rounds.Reflect;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>On a screen lying flat, the hurdle race reaches the window through the split-screen popup: one picture on each half, the right one turned.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleSplitViewWindowTests
{
    [SkippableFact]
    public void Both_halves_of_the_window_show_the_race_the_right_one_turned_half_a_turn()
    {
        using var game = new WindowGame(boot: new GameBootOptions { TableTopScreen = true });
        var player = new WindowPlayer(game, "hurdle-split");
        new RoundDriver(game, player).Start(MinigameId.Hurdle);
        var ui = UIManager.Instance!;

        var round = (HurdleController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.State == HurdleGameState.Playing && round.playTime > 3f, 20f), $"state {round.State} play {round.playTime} scale {Time.TimeScale}");
        // Past the countdown's "GO!", which sits across the middle of both halves.
        game.RunFrames(30);
        var shot = PngImage.Load(game.Screenshot("hurdle-split-view"));

        Assert.True(ui.IsHasPopup(PopupId.HurdleReflectPopup, out HurdleReflectPopup? popup));
        Assert.True(popup!.IsShow);
        var texture = Assert.IsType<RenderTexture>(popup.mat!.MainTexture);
        Assert.Same(texture, round.reflectSurface!.reflectCameras[0].TargetTexture);
        Assert.Same(texture, popup.leftReflect!.RenderTexture);
        Assert.Same(texture, popup.rightReflect!.RenderTexture);
        Assert.Equal((shot.Width / 2, shot.Height), (texture.Width, texture.Height));
        Assert.Equal(LayerMask.Nothing, round.mainCam!.CullingMask);

        // The right half is the left one turned about its centre: compare points of the middle band, where no
        // button, tag or pause button covers either copy.
        var half = shot.Width / 2;
        var alike = 0;
        var samples = 0;
        for (var y = shot.Height * 3 / 10; y < shot.Height * 7 / 10; y += 7)
        {
            for (var x = 20; x < half - 20; x += 9)
            {
                var a = shot.Pixel(x, y);
                var b = shot.Pixel(half + (half - 1 - x), shot.Height - 1 - y);
                samples++;
                alike += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40 ? 1 : 0;
            }
        }

        Assert.True(alike > samples * 0.6, $"{alike} of {samples} points match between the halves");
        Assert.True(shot.DistinctColours() > 20);
        Assert.DoesNotContain(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error), e => e.Text.Contains("Reflect", StringComparison.Ordinal));
    }
}
