/*
 * Boots the game for 60 frames and checks that the screenshot matches the screen's width, holds
 * more than three distinct colours, and that no error was logged.
 */
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class DesktopWindowTests
{
    [SkippableFact]
    public void The_desktop_bootstrap_draws_a_frame_that_is_not_one_flat_colour()
    {
        using var game = new WindowGame();
        game.RunFrames(60);
        var path = game.Screenshot("boot-window");
        var image = PngImage.Load(path);
        Assert.Equal(game.Context.Screen.Width, image.Width);
        Assert.True(image.DistinctColours() > 3, "the frame shows more than a clear colour");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }
}
