using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Hud;

/// <summary>A round's camera carries the UI camera as an overlay, so what the interface layer shows in 3D draws over the round.</summary>
[Collection(GameCollection.Name)]
public sealed class UiCameraStackTests
{
    [Theory]
    [InlineData(MinigameId.Hurdle)]
    [InlineData(MinigameId.PoleClimb)]
    public void The_round_camera_stacks_the_ui_camera_once_per_round(MinigameId minigame)
    {
        using var game = new HeadlessGame(seed: 3);
        var driver = new RoundDriver(game, seed: 4);
        driver.Start(minigame);
        Assert.True(driver.RunUntil(() => driver.Round.leaderBoard.Count == 0 && driver.Round.playTime > 0.5f, 5f));
        var ui = UIManager.Instance!.uiCam;
        Assert.NotNull(ui);
        Assert.Single(driver.Round.mainCam!.Stack, c => c == ui);

        driver.PlayAgain();
        Assert.True(driver.RunUntil(() => driver.Round.playTime > 0.5f, 5f));
        Assert.Single(driver.Round.mainCam!.Stack, c => c == ui);
    }
}
