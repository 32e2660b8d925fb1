using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>What TugOfWar's rows in the shared round tables add.</summary>
public static class TugOfWarRows
{
    /// <summary>Longer block moves, so long runs of rounds end sooner (about eight seconds a round instead of eighteen).</summary>
    public static readonly TuningOverride Quick = TuningOverride.ThroughBoot(b => b.Tunings.Use(TugOfWarTuning.Default with { MovingFactor = 0.3f }));

    /// <summary>The first places go to one whole team (slots 1 and 4, or 2 and 3), everyone else is second.</summary>
    public static void OneTeamWon(RoundResult result)
    {
        var winners = result.Winners.Order().ToList();
        Assert.True(
            winners.SequenceEqual([PlayerSlotId.Slot1, PlayerSlotId.Slot4]) || winners.SequenceEqual([PlayerSlotId.Slot2, PlayerSlotId.Slot3]),
            $"the winners were {string.Join(", ", winners)}");
        Assert.All(result.LeaderBoard, r => Assert.Equal(winners.Contains(r.playerSlotId) ? 1 : 2, r.rank));
    }
}
