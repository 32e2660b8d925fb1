using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.NinjaRun;

/// <summary>Whole runs through the real game flow, for every kind of seating, ranked by the order of dropping out.</summary>
[Collection(GameCollection.Name)]
public sealed class NinjaRunRoundTests : IDisposable
{
    private readonly HeadlessGame game;

    public NinjaRunRoundTests()
    {
        var boot = new GameBootOptions();
        boot.Tunings.Use(NinjaRunTuning.Default with { Sections = 14 });
        game = new HeadlessGame(seed: 31, boot: boot);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PlayerCount.One, BotChoice.WithBots, "1h 2b 3b 4b", "H")]
    [InlineData(PlayerCount.One, BotChoice.WithBots, "1h 2b 3b 4b", "I")]
    [InlineData(PlayerCount.Two, BotChoice.WithBots, "1h 2h 3b 4b", "HR")]
    [InlineData(PlayerCount.Four, BotChoice.WithBots, "1h 2h 3h 4h", "HHRI")]
    [InlineData(PlayerCount.Two, BotChoice.NoBots, "1h 2h", "HH")]
    [InlineData(PlayerCount.Two, BotChoice.NoBots, "1h 2h", "IH")]
    public void A_run_goes_from_countdown_to_ranking_with_drop_outs_last_and_the_rest_by_how_far_along(PlayerCount count, BotChoice bots, string seats, string policies)
    {
        var driver = new RoundDriver(game, seed: 5);
        driver.Start(MinigameId.NinjaRun, count, bots);
        var round = (NinjaRunController)driver.Round;
        Assert.Equal(seats, string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.False(round._gateController!.IsOpen);

        var outOrder = new List<PlayerSlotId>();
        driver.OnFrame = (_, _) =>
        {
            foreach (var p in round.spawned)
            {
                if (p.player.isDeath && !outOrder.Contains(p.slotId) && round.IsRanked(p.slotId) && round.RankOf(p.slotId) != 1)
                {
                    outOrder.Add(p.slotId);
                }
            }
        };
        var humans = policies.Select(c => c switch
        {
            'H' => (HumanPolicy)new NinjaRunPolicy(NinjaRunPolicy.Style.Human),
            'R' => new NinjaRunPolicy(NinjaRunPolicy.Style.Random),
            _ => new IdlePolicy(),
        }).ToArray();
        var result = driver.PlayToEnd(humans);
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
        RoundChecks.NoErrors(result);
        Assert.True(round._gateController.IsOpen);
        Assert.False(round.worldMove!.IsMoving);

        // Whoever went out took the number still in: the first of n out is n-th, the next n-1-th, ...
        var n = round.spawned.Count;
        for (var k = 0; k < outOrder.Count; k++)
        {
            Assert.Equal(n - k, result.RankOf(outOrder[k]));
        }

        // The others were still running at the end: the winner first, then by how far along, furthest first.
        var running = round.spawned.Where(p => !outOrder.Contains(p.slotId)).OrderBy(p => result.RankOf(p.slotId)).ToList();
        Assert.Equal(1, result.RankOf(running[0].slotId));
        for (var k = 2; k < running.Count; k++)
        {
            Assert.True(running[k - 1].player.Transform.Position.X >= running[k].player.Transform.Position.X, $"place {k} stood behind place {k + 1}");
        }

        if (policies.All(c => c == 'I') || (count == PlayerCount.Two && bots == BotChoice.NoBots && policies[0] == 'I'))
        {
            // A human who never presses runs into the first spikes.
            Assert.Equal(n, result.RankOf(PlayerSlotId.Slot1));
        }
    }
}

/// <summary>Four bots level with each other reach the finish in one physics step: the win must not go to the first slot reported.</summary>
[Collection(GameCollection.Name)]
public sealed class NinjaRunDeadHeatTests
{
    [Fact]
    public void A_dead_heat_at_the_finish_goes_to_any_of_the_runners_level_at_the_line()
    {
        // No hazards: the four bots run level from the gate to the finish.
        var boot = new GameBootOptions { BotsOnly = true };
        boot.Tunings.Use(NinjaRunTuning.Default with { Sections = 0 });
        using var game = new HeadlessGame(seed: 77, boot: boot);
        var driver = new RoundDriver(game, seed: 3);
        driver.Start(MinigameId.NinjaRun);
        var wins = new int[5];
        foreach (var result in driver.PlayRounds(24, _ => []))
        {
            RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
            Assert.All(((NinjaRunController)driver.Round).spawned, p => Assert.False(p.player.isDeath));
            wins[(int)result.Winners.Single()]++;
        }

        Assert.True(wins.Skip(1).All(w => w is >= 2 and <= 12), $"wins by slot: {string.Join(", ", wins.Skip(1))}");
    }
}
