/*
 * Turns one table row into a played series of rounds and a one-line summary for the caller. All
 * three runs boot a headless game with the row's tuning, pick the minigame through a driver seeded
 * one above the game's seed, then judge each result as it comes. Soak asserts on every round,
 * Balance asserts only on the win share over the series, and FairnessShares returns the shares for
 * its caller to judge. The game is disposed on leaving the method, even by a failed assertion,
 * which also puts static tuning back.
 */
using System.Diagnostics;
using PocketParty.Game.Core.Ids;
using Xunit;

namespace PocketParty.Testing.Rounds;

/// <summary>The runs behind the shared round tables: each takes one row and plays its rounds through <see cref="RoundDriver"/>.</summary>
public static class RoundTables
{
    /// <summary>Rounds back to back: each ends, ranks everyone once, logs one end line and no error.</summary>
    public static string Soak(SoakRow row)
    {
        var clock = Stopwatch.StartNew();
        using var run = (row.Tuning ?? TuningOverride.None).Start(row.Seed);
        var driver = new RoundDriver(run.Game, row.Seed + 1);
        driver.Start(row.Game);
        var wins = 0;
        var n = 0;
        // PlayRounds is lazy: a round is played when the loop asks for it, so the checks on one
        // result finish before the replay starts.
        foreach (var result in driver.PlayRounds(row.Rounds, r => [row.PolicyForRound(r)]))
        {
            RoundChecks.EveryoneRankedOnce(result, row.DistinctPlaces);
            RoundChecks.OneLevelEndLog(result);
            RoundChecks.NoErrors(result);
            row.Check?.Invoke(result, n);
            wins += result.Won(PlayerSlotId.Slot1) ? 1 : 0;
            n++;
        }

        Assert.Equal(row.Rounds, n);
        // A result carries only the lines logged between its round's start and its end screen;
        // this looks at the game's own error list as well.
        Assert.Empty(run.Game.Errors.Select(e => e.Text));
        return $"{row.Name}: {n} rounds in {clock.Elapsed.TotalSeconds:0.0} s; slot 1 won {wins}";
    }

    /// <summary>One human against three bots: the share of rounds slot 1 wins lies in the row's range.</summary>
    public static string Balance(BalanceRow row)
    {
        using var run = (row.Tuning ?? TuningOverride.None).Start(row.Seed);
        var driver = new RoundDriver(run.Game, row.Seed + 1);
        driver.Start(row.Game);
        // One policy instance plays the whole series, so state it doesn't reset when a round
        // begins carries over.
        var policy = row.Policy();
        var wins = 0;
        var places = 0;
        var seconds = 0f;
        foreach (var result in driver.PlayRounds(row.Rounds, _ => [policy]))
        {
            wins += result.Won(PlayerSlotId.Slot1) ? 1 : 0;
            places += result.RankOf(PlayerSlotId.Slot1);
            seconds += result.PlayTime;
        }

        var share = (double)wins / row.Rounds;
        var line = $"{row.Name} ({policy.Name}): won {wins} of {row.Rounds} ({share:P0}), mean place {(double)places / row.Rounds:0.00}, {seconds / row.Rounds:0.0} s a round";
        // The tiny slack keeps rounding in the division from failing a share that sits exactly on
        // a limit.
        var inRange = share >= row.Least - 1e-9 && share <= row.Most + 1e-9;
        // A row with a known reason is skipped whether or not its share is in range, so the
        // assertion below never judges it.
        Skip.If(row.Known is not null, $"{line}; expected {row.Least:P0}-{row.Most:P0} ({(inRange ? "now holds: remove the known reason" : "known")}: {row.Known})");
        Assert.True(inRange, $"{line}; expected {row.Least:P0}-{row.Most:P0}");
        return line;
    }

    /// <summary>Four bots: the share of first places each slot takes, in slot order.</summary>
    public static double[] FairnessShares(FairnessRow row, out string line)
    {
        var clock = Stopwatch.StartNew();
        using var run = (row.Tuning ?? TuningOverride.None).Start(row.Seed, botsOnly: true);
        var driver = new RoundDriver(run.Game, row.Seed + 1);
        driver.Start(row.Game);
        var firsts = new double[4];
        foreach (var result in driver.PlayRounds(row.Rounds, _ => []))
        {
            RoundChecks.EveryoneRankedOnce(result, distinctPlaces: false);
            RoundChecks.NoErrors(result);
            var winners = result.Winners.ToList();
            foreach (var w in winners)
            {
                // A shared first place is split: two winners get 0.5 each, so every round adds 1
                // in total and the shares sum to 1.
                firsts[(int)w - 1] += 1.0 / winners.Count;
            }
        }

        var shares = firsts.Select(f => f / row.Rounds).ToArray();
        line = $"{row.Name}: slots 1-4 won {string.Join(" / ", shares.Select(s => (s * 100).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))} % of {row.Rounds} four-bot rounds in {clock.Elapsed.TotalSeconds:0} s";
        return shares;
    }
}
