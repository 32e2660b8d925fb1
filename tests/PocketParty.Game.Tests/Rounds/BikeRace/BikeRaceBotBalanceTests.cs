/*
 * Plays twenty races for each tapping policy and checks that the human's share of first places
 * falls within a range. The driver starts the first race; later ones reload the scene in the same
 * game and wait for the new round.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.BikeRace.BikeRaceDriver;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>One person against three bots over many races: quick tapping wins, slow tapping loses, a new player's rhythm does both.</summary>
[Collection(GameCollection.Name)]
public sealed class BikeRaceBotBalanceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Policy.Fast, 0.8, 1.0)]
    [InlineData(Policy.Casual, 0.15, 0.85)]
    [InlineData(Policy.Slow, 0.0, 0.1)]
    public void How_often_one_tapper_beats_three_bots(Policy policy, double least, double most)
    {
        const int races = 20;
        // The seed follows the policy's position in the enum, so Fast, at 1, gets 405; reordering
        // the enum changes the races played.
        using var game = new HeadlessGame(seed: 404 + (int)policy);
        var driver = new BikeRaceDriver(game, seed: 17);
        driver.Start("One", null);
        var wins = 0;
        for (var r = 0; r < races; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([policy]), $"race {r} never ended");
            wins += Round!.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1).rank == 1 ? 1 : 0;
        }

        output.WriteLine($"{policy}: {wins} of {races}");
        // Each win is worth 0.05, so Casual passes with 3 to 17 wins and Slow with at most 2.
        Assert.InRange(wins / (double)races, least, most);
    }
}
