using PocketParty.Game.Core.Ids;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds;

/// <summary>A long party leaves nothing behind: the heap after many rounds stands where it stood early on.</summary>
[Collection(GameCollection.Name)]
public sealed class RoundMemorySoakTests
{
    [Fact]
    public void The_heap_after_a_long_run_of_rounds_stays_within_a_tenth_of_where_it_stood_early()
    {
        var heap = new Dictionary<int, long>();
        HeapSoak.Run(
            rounds: 120,
            games: [MinigameId.Hurdle, MinigameId.FlashHand, MinigameId.BikeRace, MinigameId.MissileBattle, MinigameId.PoleClimb, MinigameId.TeamHammer],
            sampleAfter: [25, 120],
            measureAt: (n, bytes) => heap[n] = bytes);

        Assert.True(heap[120] <= heap[25] * 1.10, $"heap grew from {heap[25] / 1048576.0:F1} MB after round 25 to {heap[120] / 1048576.0:F1} MB after round 120");
    }
}
