/*
 * Checks two moments of the game's flow in a live window: the loading screen, and the tutorial
 * shown when a round first starts. The loading test counts pixels in a colour range through Count,
 * while the tutorial test waits for the home state, swaps in a bare round and starts it through
 * GameManager.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class FlowWindowTests
{
    [SkippableFact]
    public void The_fake_load_shows_its_title_and_a_filling_bar()
    {
        using var game = new WindowGame();
        game.RunFrames(60);
        var image = PngImage.Load(game.Screenshot("fake-load"));

        // The bar's yellow fill and the white title letters are both on screen.
        Assert.True(Count(image, (r, g, b) => r > 230 && g > 170 && g < 220 && b < 60) > 2000, "the yellow bar and title show");
        Assert.True(Count(image, (r, g, b) => r > 245 && g > 245 && b > 245) > 2000, "the white title shows");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [SkippableFact]
    public void A_first_round_shows_its_tutorial_over_the_round()
    {
        using var game = new WindowGame();
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 600);
        // Registered before the round starts, so that loading "Hurdle" builds this object.
        game.Context.Scenes.Register("Hurdle", _ => new GameObject("Round").AddComponent<StandInRound>());
        GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
        GameManager.Instance.FourPlayer();
        game.RunUntil(() => GameManager.Instance.State == GameState.PlayingScene, 300);
        game.RunFrames(40);
        var image = PngImage.Load(game.Screenshot("tutorial"));
        Assert.True(image.DistinctColours() > 50);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Adds nothing to the base controller, so the tutorial appears over a round with no minigame
    /// of its own.
    /// </summary>
    private sealed class StandInRound : Game.Rounds.GameplayController
    {
    }

    private static int Count(PngImage image, Func<int, int, int, bool> match)
    {
        var n = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image.Pixel(x, y);
                if (match(r, g, b))
                {
                    n++;
                }
            }
        }

        return n;
    }
}
