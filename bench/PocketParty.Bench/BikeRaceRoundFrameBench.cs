using BenchmarkDotNet.Attributes;

namespace PocketParty.Bench;

/// <summary>One frame of a bike race in play with four participants, after warm-up (see <see cref="BikeRaceBenchRound"/>).</summary>
[MemoryDiagnoser]
public class BikeRaceRoundFrameBench
{
    private BikeRaceBenchRound round = null!;

    [GlobalSetup]
    public void Setup()
    {
        round = new BikeRaceBenchRound();

        // Warm up: a few hundred pushes by everyone, every pedal sound played.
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
