/*
 * Plays bomb rounds in bulk to catch what a single round would not show: state carried over a
 * replay, rare unfair deals and uneven odds. Two of the tests keep one game and one BombPickDriver
 * for the whole run, reloading the scene between rounds, with quicker runners and a raised time
 * scale. The driver's turn count and its list of bad deals therefore add up over all rounds. The
 * third plays one very long round through RoundDriver, using a frame hook to move the bomb and
 * watch the deals.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;
using Xunit.Abstractions;
using static PocketParty.Game.Tests.Rounds.BombPick.BombPickDriver;

namespace PocketParty.Game.Tests.Rounds.BombPick;

/// <summary>Long runs of bomb rounds back to back, replayed as the result screen's Play again does.</summary>
[Collection(GameCollection.Name)]
public sealed class BombPickSoakTests(ITestOutputHelper output)
{
    // Quicker feet keep the runs short; no rule depends on how fast anyone runs.
    private static readonly BombPickTuning Quick = BombPickTuning.Default with { Speed = 16f };

    [Fact]
    public void Two_hundred_rounds_end_with_everyone_ranked_once_no_forced_pick_and_no_error()
    {
        const int rounds = 200;
        var clock = Stopwatch.StartNew();
        var boot = new GameBootOptions();
        boot.Tunings.Use(Quick);
        using var game = new HeadlessGame(seed: 2041, boot: boot);
        var driver = new BombPickDriver(game, seed: 11) { SpeedUp = 4f };
        driver.Start("One", null);
        var wins = 0;
        var humanTurns = 0;
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            var logsBefore = game.Logs.Entries.Count;
            // In every five rounds three are Human, then one Mash and one Idle, which makes 120,
            // 40 and 40 of the 200.
            var policy = (r % 5) switch { 4 => Policy.Idle, 3 => Policy.Mash, _ => Policy.Human };
            // HumanTurns is never reset between rounds, so a round's own turns are the difference
            // from this value.
            var turnsBefore = driver.HumanTurns;
            Assert.True(driver.PlayToEnd(policy), $"round {r} never ended");
            var round = Round!;
            Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], round.leaderBoard.Select(x => x.playerSlotId).Order());
            Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(x => x.rank).Order());
            // One press for each turn over the round, whether it came from a key, a bot or the
            // timer.
            Assert.Equal(round.Turns, round.Presses);
            var survivor = Assert.Single(round.players);
            Assert.Equal(1, round.RankOf(round.SlotOf(survivor)));

            // A person taking their turn never waits for the clock; one who never touches a key always does.
            if (policy == Policy.Human)
            {
                // The scripted person looks for at most 1.5 s and makes at most two moves, which
                // has to fit within the turn time.
                Assert.Equal(0, round.TimedOutPresses);
                humanTurns += driver.HumanTurns - turnsBefore;
            }
            else if (policy == Policy.Idle)
            {
                Assert.Equal(driver.HumanTurns - turnsBefore, round.TimedOutPresses);
            }

            var slot1 = round.leaderBoard.Single(x => x.playerSlotId == PlayerSlotId.Slot1);
            var status = slot1.rank == 1 ? "Pass" : "Fail";
            var fresh = game.Logs.Entries.Skip(logsBefore).ToList();
            Assert.Single(fresh, e => e.Text.StartsWith($"{GameplayController.LevelLogPrefix}BombPick {status}", StringComparison.Ordinal));
            wins += slot1.rank == 1 ? 1 : 0;
        }

        // The driver looks at each turn's deal as it opens and notes any with fewer than two free
        // pumps or no bomb under a free one, so this covers all 200 rounds.
        Assert.Empty(driver.Forced);
        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{rounds} rounds in {clock.Elapsed.TotalSeconds:0.0} s; slot 1 won {wins}; the scripted person took {humanTurns} turns, none timed out");
    }

    [Fact]
    public void A_four_bot_round_whose_deals_keep_coming_back_safe_runs_past_four_minutes_and_still_plays_to_its_end()
    {
        // By luck alone about one four-bot round in 500 takes 26 turns or more, over four minutes at the shipped
        // pace. Here the bomb is kept off whatever pump the one on turn stands at for the first thirty turns, so the
        // pumps are dealt again and again in one round and it always runs that long.
        const int safeTurns = 30;
        using var game = new HeadlessGame(seed: 77, boot: new GameBootOptions { BotsOnly = true });
        var driver = new RoundDriver(game, seed: 77);
        driver.Start(MinigameId.BombPick);
        var round = (BombPickController)driver.Round;
        var problems = new List<string>();
        var freshDeals = 0;
        var checkedTurn = -1;
        // Must be set before PlayToEnd, which is what runs the frames.
        driver.OnFrame = (_, _) =>
        {
            var pumps = round.pumpController!.pumps;
            if (round.TurnOpen && checkedTurn != round.Turns)
            {
                checkedTurn = round.Turns;
                // All pumps being free when a turn opens marks a new deal. checkedTurn keeps each
                // turn from being counted more than once.
                freshDeals += pumps.All(p => !p.isUsed) ? 1 : 0;
                if (DealProblem(round) is { } problem)
                {
                    problems.Add(problem);
                }
            }

            // Moves the bomb flag to another free pump whenever the one on turn stands at it, so
            // exactly one pump still has it. If no other pump is free the bomb stays where it is.
            if (round.Turns <= safeTurns && round.pump is { isHasBom: true } at && pumps.FirstOrDefault(p => p != at && !p.isUsed) is { } other)
            {
                at.isHasBom = false;
                other.isHasBom = true;
            }
        };

        // The driver's own limit for the minigame, as every soak over all minigames plays it.
        var result = driver.PlayToEnd([]);
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
        Assert.True(result.PlayTime > 240f, $"the round took only {result.PlayTime:0} s");
        Assert.True(round.Turns > safeTurns, $"{round.Turns} turns");
        Assert.Equal(round.Turns, round.Presses);
        // Four bots have five pumps, so a deal lasts four safe presses. Thirty safe turns then
        // open new deals on the first, fifth and so on up to the 29th, eight in all; the check
        // asks for 30 / 4 = 7 in whole numbers.
        Assert.True(freshDeals >= safeTurns / 4, $"{freshDeals} deals");
        Assert.Empty(problems);
        Assert.Empty(game.Errors.Select(e => e.Text));
        output.WriteLine($"{round.Turns} turns, {freshDeals} deals, {result.PlayTime:0} s");
    }

    [Fact]
    public void Four_bots_each_win_about_a_quarter_of_four_hundred_rounds()
    {
        const int rounds = 400;
        var clock = Stopwatch.StartNew();
        var boot = new GameBootOptions { BotsOnly = true };
        boot.Tunings.Use(Quick);
        using var game = new HeadlessGame(seed: 4242, boot: boot);
        var driver = new BombPickDriver(game, seed: 5) { SpeedUp = 5f };
        driver.Start("One", null);
        // Five entries let the slot number 1 to 4 be the index; entry 0 stays unused.
        var wins = new int[5];
        for (var r = 0; r < rounds; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            // With no human seated the policy never presses a key, but the driver still checks
            // every deal and speeds up the play.
            Assert.True(driver.PlayToEnd(Policy.Idle), $"round {r} never ended");
            var round = Round!;
            Assert.All(round.spawned, s => Assert.True(s.isBot));
            Assert.Equal([1, 2, 3, 4], round.leaderBoard.Select(x => x.rank).Order());
            wins[(int)round.leaderBoard.Single(x => x.rank == 1).playerSlotId]++;
        }

        output.WriteLine($"{rounds} four-bot rounds in {clock.Elapsed.TotalSeconds:0.0} s; wins by slot {wins[1]} {wins[2]} {wins[3]} {wins[4]}");
        for (var s = 1; s <= 4; s++)
        {
            // An even share is 100 wins out of 400; each slot may have from 80 to 120.
            Assert.InRange(wins[s] / (double)rounds, 0.20, 0.30);
        }

        Assert.Empty(driver.Forced);
        Assert.Empty(game.Errors.Select(e => e.Text));
    }
}
