using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Tests.Rounds.Hurdle;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>A hurdle round in the real window: one person at the keyboard against three bots, from the game list to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleWindowTests
{
    [SkippableFact]
    public void A_hurdle_round_plays_in_the_window_with_key_presses()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "hurdle");
        var driver = new RoundDriver(game, player);
        driver.Start(MinigameId.Hurdle);
        var round = (HurdleController)driver.Round;
        Assert.True(driver.RunUntil(() => round.playTime > 3f, 15f), $"play time {round.playTime} state {round.State}");
        Assert.True(PngImage.Load(player.Shot("countdown")).DistinctColours() > 20);

        // Mid-jump over a ball: the moment that shows what the round is about.
        var runner = round.spawned[0].player;
        var playShot = false;
        driver.OnFrame = (_, _) =>
        {
            if (!playShot && runner.IsAlive && runner.Transform.Position.Y > 0.8f)
            {
                player.Shot("play");
                playShot = true;
            }
        };
        var human = new HurdlePolicy(HurdlePolicy.Style.Smart);
        var result = driver.PlayToEnd(human);

        Assert.True(human.Presses > 0, "the human never pressed");
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
        Assert.True(PngImage.Load(player.Shot("end")).DistinctColours() > 20);
    }
}
