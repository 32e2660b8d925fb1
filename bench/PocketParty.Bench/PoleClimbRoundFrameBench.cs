using BenchmarkDotNet.Attributes;

namespace PocketParty.Bench;

/// <summary>One frame of a climb in play with four participants, after warm-up (see <see cref="PoleClimbBenchRound"/>).</summary>
[MemoryDiagnoser]
public class PoleClimbRoundFrameBench
{
    private PoleClimbBenchRound round = null!;

    [GlobalSetup]
    public void Setup()
    {
        round = new PoleClimbBenchRound();

        // Warm up: a few hundred hops, sparkles and sounds for everyone.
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
