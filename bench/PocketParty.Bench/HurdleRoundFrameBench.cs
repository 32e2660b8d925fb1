using BenchmarkDotNet.Attributes;

namespace PocketParty.Bench;

/// <summary>One frame of a hurdle round in play with four participants, after warm-up (see <see cref="HurdleBenchRound"/>).</summary>
[MemoryDiagnoser]
public class HurdleRoundFrameBench
{
    private HurdleBenchRound round = null!;

    [GlobalSetup]
    public void Setup()
    {
        round = new HurdleBenchRound();

        // Warm up: every wave, a few hundred jumps and effects.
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
