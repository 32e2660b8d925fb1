using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.PoleClimb.PoleClimbDriver;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

/// <summary>
/// One person against three bots at the real tuning: a player who waits for the good zone wins some and loses
/// some, one who holds out for perfect wins most, and one who mashes the key without looking rarely wins.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PoleClimbBotBalanceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Policy.Good, 0.15, 0.75)]
    [InlineData(Policy.Perfect, 0.5, 1.0)]
    [InlineData(Policy.Mash, 0.0, 0.2)]
    public void A_new_player_beats_the_bots_sometimes(Policy policy, double least, double most)
    {
        const int rounds = 20;
        using var game = new HeadlessGame(seed: 77 + (int)policy);
        var driver = new PoleClimbDriver(game, seed: 3);
        driver.Start("One", null);
        var wins = 0;
        var places = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([policy]), $"round {r} never ended");
            var rank = Round!.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank;
            wins += rank == 1 ? 1 : 0;
            places += rank;
        }

        var rate = (double)wins / rounds;
        output.WriteLine($"{policy}: won {wins} of {rounds}, mean place {(double)places / rounds:0.00}");
        Assert.InRange(rate, least, most);
    }
}
