using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.Lumitag.LumitagDriver;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

/// <summary>
/// Four bots share the wins evenly between the seats, and a person with human timing (starting 0.2-0.35 s after
/// green, letting go as the bar runs out, one time in ten too late) beats three bots now and then, not always.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LumitagBalanceTests(ITestOutputHelper output)
{
    [Fact]
    public void Four_bots_win_about_a_quarter_of_the_races_from_every_seat()
    {
        var wins = Play(400, botsOnly: true, seed: 77);
        Assert.All(wins, w => Assert.InRange(w / 400f, 0.20f, 0.30f));
    }

    [Fact]
    public void A_person_with_human_timing_wins_some_races_against_three_bots()
    {
        var wins = Play(200, botsOnly: false, seed: 78);
        Assert.InRange(wins[0] / 200f, 0.15f, 0.40f);
    }

    private int[] Play(int rounds, bool botsOnly, int seed)
    {
        using var game = new HeadlessGame(seed: seed, boot: new GameBootOptions { BotsOnly = botsOnly });
        var driver = new LumitagDriver(game, seed: seed + 1);
        var wins = new int[4];
        for (var n = 0; n < rounds; n++)
        {
            if (n == 0)
            {
                driver.Start("One", null);
            }
            else
            {
                GameManager.Instance!.OnePlayer();
                driver.WaitForRound();
            }

            Assert.True(driver.PlayToEnd([Policy.Human]), $"race {n} never ended");
            var winner = Round!.leaderBoard.Single(r => r.rank == 1).playerSlotId;
            wins[(int)winner - 1]++;
        }

        output.WriteLine($"{(botsOnly ? "four bots" : "person vs three bots")}, wins by slot over {rounds}: {string.Join(" ", wins)}");
        Assert.Empty(game.Errors);
        return wins;
    }
}
