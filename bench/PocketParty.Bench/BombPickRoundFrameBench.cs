using BenchmarkDotNet.Attributes;

namespace PocketParty.Bench;

/// <summary>One frame of a bomb round in play with four participants, after warm-up (see <see cref="BombPickBenchRound"/>).</summary>
[MemoryDiagnoser]
public class BombPickRoundFrameBench
{
    private BombPickBenchRound round = null!;

    [GlobalSetup]
    public void Setup()
    {
        round = new BombPickBenchRound();

        // Warm up: a few full rotations of the queue, with deals, presses and every popup shown at least once.
        for (var i = 0; i < 6000; i++)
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
