using BenchmarkDotNet.Attributes;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Bench;

/// <summary>One playing frame of each minigame's round with four participants, after a warm-up of every wave, effect and pool.</summary>
[MemoryDiagnoser]
public class RoundFrameBench
{
    private IBenchRound round = null!;

    public static IEnumerable<MinigameId> Minigames => BenchRounds.Rows.Keys;

    [ParamsSource(nameof(Minigames))]
    public MinigameId Minigame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        round = BenchRounds.Rows[Minigame]();
        for (var i = 0; i < round.WarmUpFrames; i++)
        {
            round.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => round.Dispose();

    [Benchmark]
    public void PlayingFrame()
    {
        round.Game.Context.MakeCurrent();
        round.Step();
    }
}
