/*
 * Plays many tugs of war in one headless game and checks that team 1's share of wins stays within
 * a range. The driver enters the first round through the menus; later rounds reload the scene, so
 * state kept by the game carries on from round to round.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Tests.Flow;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.TugOfWar.TugOfWarDriver;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>Who wins a tug of war when bots pull on both sides, or a person with a bot mate against two bots.</summary>
[Collection(GameCollection.Name)]
public sealed class TugOfWarBotBalanceTests(ITestOutputHelper output)
{
    /// <summary>
    /// With four bots, 40 rounds and 0.43 to 0.57 allow 18 to 22 wins. With a person, 100 rounds
    /// allow 30 to 70.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 0.43, 0.57)]
    [InlineData(1, 100, 0.30, 0.70)]
    public void Team_one_wins_its_share(int humans, int rounds, double low, double high)
    {
        var clock = Stopwatch.StartNew();
        using var game = new HeadlessGame(seed: 4242 + humans, boot: new GameBootOptions { BotsOnly = humans == 0 });
        var driver = new TugOfWarDriver(game, seed: 77);
        driver.Enter(TwoVsTwoRoadCase.OnePlayer);
        Assert.Equal(humans, Round!.controlled.Count);
        var policy = humans == 0 ? [] : new[] { Policy.Human };
        var wins = 0;
        var seconds = 0f;
        for (var r = 0; r < rounds; r++)
        {
            // Enter has already loaded round 0. After a reload the driver must wait for the new
            // round before Round is read again.
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            var round = Round!;
            Assert.True(driver.PlayToEnd(policy), $"round {r} never ended");
            Assert.Equal(4, round.leaderBoard.Count);
            wins += round.WinnerTeam == 1 ? 1 : 0;
            seconds += round.playTime;
        }

        var share = (double)wins / rounds;
        output.WriteLine($"{(humans == 0 ? "four bots" : "a person at 5-7 taps/s with a bot mate")}: team 1 won {wins}/{rounds} = {share:P1}; mean round {seconds / rounds:0.0} s; {clock.Elapsed.TotalSeconds:0} s");
        Assert.Empty(game.Errors.Select(e => e.Text));
        Assert.InRange(share, low, high);
    }
}
