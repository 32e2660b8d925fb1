/*
 * Plays thirty one-human Hurdle rounds in one seeded game for each style of play, counts how often
 * Slot1 takes rank 1 and checks that count against a range. Rounds after the first come from
 * reloading the scene, and WaitForRound has to follow each reload so that the driver subscribes to
 * the new runners.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.Hurdle.HurdleDriver;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>The bots must be beatable but not pushovers: one human against three bots, thirty rounds per style of play.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleBotBalanceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Policy.Smart, 6, 24)]
    [InlineData(Policy.Random, 0, 4)]
    [InlineData(Policy.Idle, 0, 2)]
    public void A_human_against_three_bots_wins_as_often_as_their_play_deserves(Policy policy, int minWins, int maxWins)
    {
        using var game = new HeadlessGame(seed: 99);
        var driver = new HurdleDriver(game);
        driver.Start("One", null);
        var wins = 0;
        var seconds = 0f;
        for (var r = 0; r < 30; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([policy]));
            // Round looks up the current controller each time it is read, so after a reload this
            // is the new round's board.
            wins += Round!.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank == 1 ? 1 : 0;
            seconds += Round.playTime;
        }

        output.WriteLine($"{policy}: {wins}/30 wins, {seconds / 30f:0.0} s a round");
        Assert.InRange(wins, minWins, maxWins);
    }
}
