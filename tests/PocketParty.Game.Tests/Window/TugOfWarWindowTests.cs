/*
 * Plays a whole tug of war twice, with one human and with four, and keeps the shots of each in its
 * own folder. RoundDriver starts the round and plays it with one policy per human, while a
 * per-frame hook takes pictures when the round reaches certain points. The result is then checked
 * for pulls, ranking and errors.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Game.Tests.Rounds.TugOfWar;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>Tugs of war in the real window, pulled with key presses, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class TugOfWarWindowTests
{
    [SkippableTheory]
    [InlineData(PlayerCount.One, "tugofwar-1p")]
    [InlineData(PlayerCount.Four, "tugofwar-4p")]
    public void A_tug_plays_in_the_window_from_countdown_to_the_result(PlayerCount count, string folder)
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, folder);
        var driver = new RoundDriver(game, player, seed: 3);
        driver.Start(MinigameId.TugOfWar, count);
        var round = (TugOfWarController)driver.Round;
        Assert.True(driver.RunUntil(() => round.playTime > 1.5f, 10f));
        Assert.True(PngImage.Load(player.Shot("countdown")).DistinctColours() > 20);

        var tookPlay = false;
        var tookEnd = false;
        // Set before PlayToEnd, which runs the frames that call it. The flags keep each shot to
        // one, and they also prove afterwards that both moments were reached.
        driver.OnFrame = (_, _) =>
        {
            if (!tookPlay && round.IsPlaying && round.Comparisons >= 6)
            {
                tookPlay = true;
                player.Shot("play");
            }

            // Waits 0.8 seconds past the end so that the picture shows the outcome and not the
            // deciding instant.
            if (!tookEnd && round.IsOver && round.playTime > round.EndTime + 0.8f)
            {
                tookEnd = true;
                player.Shot("end");
            }
        };

        // Everyone taps at a person's pace.
        var policies = Enumerable.Range(0, count == PlayerCount.One ? 1 : 4).Select(_ => (HumanPolicy)new TugOfWarPolicy(TugOfWarPolicy.Style.Human)).ToList();
        var result = driver.PlayToEnd(policies);
        player.Shot("result");
        Assert.True(tookPlay && tookEnd);
        // Bots are left out, as the point is that each human's key works. The message lists all
        // players, marked h or b, with their pulls.
        Assert.True(round.allPlayerInfor.Where(p => !p.isBot).All(p => p.player.Pulls > 0), $"a key never pulled: {string.Join(", ", round.allPlayerInfor.Select(p => $"{p.slotId}{(p.isBot ? "b" : "h")}={p.player.Pulls}"))}");
        // Places may be shared here, so the check asks for one ranking per player and not for
        // different places.
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: false);
        RoundChecks.NoErrors(result);
    }
}
