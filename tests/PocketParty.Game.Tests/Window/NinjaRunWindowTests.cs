using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Game.Tests.Rounds.NinjaRun;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>A ninja run in the real window, one person flipping on Q against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class NinjaRunWindowTests
{
    [SkippableFact]
    public void A_run_plays_in_the_window_from_countdown_to_the_result()
    {
        // A shorter course, so the window round reaches its end in a few seconds.
        var boot = new GameBootOptions();
        boot.Tunings.Use(NinjaRunTuning.Default with { Sections = 12 });
        using var game = new WindowGame(boot: boot);
        var player = new WindowPlayer(game, "ninjarun");
        var driver = new RoundDriver(game, player, seed: 4);
        driver.Start(MinigameId.NinjaRun);
        var round = (NinjaRunController)driver.Round;
        Assert.True(player.WaitFor(() => round.playTime > 2f, 10f));
        var countdown = PngImage.Load(player.Shot("countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        // Mid-flip: a runner between floor and ceiling, on its way over (the human's if it gets there first).
        var shotMidFlip = false;
        driver.OnFrame = (_, _) =>
        {
            if (shotMidFlip || !round.IsPlaying)
            {
                return;
            }

            foreach (var info in round.allPlayerInfor)
            {
                var y = info.player.FeetPosition.Y;
                if (!info.player.isDeath && y > 1.2f && y < 3f)
                {
                    shotMidFlip = true;
                    player.Shot("midflip");
                    return;
                }
            }
        };
        var result = driver.PlayToEnd(new NinjaRunPolicy(NinjaRunPolicy.Style.Human));
        Assert.True(shotMidFlip, "nobody ever flipped");
        player.Shot("end");
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
        RoundChecks.NoErrors(result);
    }
}
