/*
 * Measures bot strength by running a scripted human through one seeded headless game per style and
 * counting the rounds in which slot 1 comes first. The driver starts the first round; each later
 * one comes from a scene reload, so the random sequences run on from round to round.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.FlashHand.FlashHandDriver;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

/// <summary>The bots must be beatable but not pushovers: one human against three bots, thirty rounds per style of play.</summary>
[Collection(GameCollection.Name)]
public sealed class FlashHandBotBalanceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Policy.Newcomer, 3, 18)]
    [InlineData(Policy.Quick, 20, 30)]
    [InlineData(Policy.Random, 0, 6)]
    [InlineData(Policy.Idle, 0, 1)]
    public void A_human_against_three_bots_wins_as_often_as_their_play_deserves(Policy policy, int minWins, int maxWins)
    {
        using var game = new HeadlessGame(seed: 99);
        var driver = new FlashHandDriver(game, seed: 5);
        driver.Start("One", null);
        var wins = 0;
        var humanScore = 0;
        var botScore = 0;
        for (var r = 0; r < 30; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([policy]));
            var round = Round!;
            // Equal scores share a place, so a tie for the top counts as a win: 8, 8, 5, 2 gives
            // slot 1 rank 1.
            wins += round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank == 1 ? 1 : 0;
            humanScore += round.allPlayerInfor[0].score;
            botScore += round.allPlayerInfor.Skip(1).Sum(p => p.score);
        }

        // Three bots over thirty rounds make 90 bot results.
        output.WriteLine($"{policy}: {wins}/30 wins; human {humanScore / 30f:0.0} a round, a bot {botScore / 90f:0.0}");
        Assert.InRange(wins, minWins, maxWins);
    }
}
