using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>A coin-table round in the real window: one person at the keyboard against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class FlashHandWindowTests
{
    [SkippableFact]
    public void A_flashhand_round_plays_in_the_window_with_key_presses()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "flashhand");
        new RoundDriver(game, player).Start(MinigameId.FlashHand);

        var round = (FlashHandController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.playTime > 3f, 15f), $"state {round.State} scale {Time.TimeScale}");
        var countdown = PngImage.Load(game.Screenshot("flashhand-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == FlashHandGameState.Playing, 900));
        var key = ControlKeys.Buttons[0];
        var taps = 0;
        var claimShot = false;
        var spinShot = false;
        var seen = -1;
        var waitUntil = float.MaxValue;
        for (var f = 0; f < 60 * 50 && round.State == FlashHandGameState.Playing; f++)
        {
            // Slap a good coin about a third of a second after it comes to rest, as a player watching would.
            var press = false;
            if (!round.isCoinRanDomming && round.CoinsShown > 0 && round.CoinsShown != seen)
            {
                seen = round.CoinsShown;
                waitUntil = round.playTime + 0.18f;
            }

            if (round.playTime >= waitUntil && !round.isCoinRanDomming && round.valueCoin > 0)
            {
                waitUntil = float.MaxValue;
                press = true;
                taps++;
            }

            game.Context.Input.InjectKey(key, press);
            game.RunFrames(1);
            if (!spinShot && round.isCoinRanDomming && round.playTime > 9f)
            {
                game.Screenshot("flashhand-spin");
                spinShot = true;
            }

            if (press && !claimShot && round.allPlayerInfor[0].score > 0)
            {
                // The claim's text in the air, the button down: the moment that shows what the round is about.
                game.RunFrames(6);
                game.Screenshot("flashhand-play");
                claimShot = true;
            }
        }

        game.Context.Input.InjectKey(key, false);
        Assert.True(taps > 0, "the human never tapped");
        Assert.True(claimShot, "the human never claimed a coin");
        Assert.Equal(FlashHandGameState.End, round.State);
        game.RunFrames(200);
        var end = PngImage.Load(game.Screenshot("flashhand-end"));
        Assert.True(end.DistinctColours() > 20);
        Assert.Equal(4, round.leaderBoard.Count);
    }
}
