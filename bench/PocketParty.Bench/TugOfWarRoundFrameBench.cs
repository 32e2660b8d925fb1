using BenchmarkDotNet.Attributes;

namespace PocketParty.Bench;

/// <summary>One frame of a tug of war in play with four participants, after warm-up (see <see cref="TugOfWarBenchRound"/>).</summary>
[MemoryDiagnoser]
public class TugOfWarRoundFrameBench
{
    private TugOfWarBenchRound round = null!;

    [GlobalSetup]
    public void Setup()
    {
        round = new TugOfWarBenchRound();

        // Warm up: fifty seconds of pulling, a hundred comparisons and moves.
        for (var i = 0; i < 3000; i++)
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
