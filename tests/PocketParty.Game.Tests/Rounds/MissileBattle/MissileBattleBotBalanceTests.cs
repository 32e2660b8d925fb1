using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.MissileBattle.MissileBattleDriver;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>
/// The bots must be beatable but not pushovers: one human against three bots, twenty battles per style of play. A
/// player who hunts and side-steps wins more often than not, one who just stands and lets the launcher work wins
/// now and then, aimless wandering rarely, and one who never lets go of the stick never fires and never wins.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MissileBattleBotBalanceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Policy.Smart, 8, 17)]
    [InlineData(Policy.Idle, 3, 12)]
    [InlineData(Policy.Random, 0, 5)]
    [InlineData(Policy.Hold, 0, 0)]
    public void A_human_against_three_bots_wins_as_often_as_their_play_deserves(Policy policy, int minWins, int maxWins)
    {
        using var game = new HeadlessGame(seed: 77, boot: new GameBootOptions().WithTuning(MissileBattleTuning.Default with { RoundDuration = 30f }));
        var driver = new MissileBattleDriver(game, seed: 3);
        driver.Start("One", null);
        var wins = 0;
        var points = 0;
        var best = 0;
        for (var r = 0; r < 20; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([policy]));
            var round = Round!;
            wins += round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank == 1 ? 1 : 0;
            points += driver.ScoresAtEnd[0];
            best += driver.ScoresAtEnd.Skip(1).Max();
        }

        output.WriteLine($"{policy}: {wins}/20 wins, {points / 20f:0.0} points a battle against the best bot's {best / 20f:0.0}");
        Assert.InRange(wins, minWins, maxWins);
    }
}
