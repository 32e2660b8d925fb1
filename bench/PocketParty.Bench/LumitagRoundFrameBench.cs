using BenchmarkDotNet.Attributes;

namespace PocketParty.Bench;

/// <summary>One frame of a red-light race in play with four participants, after warm-up (see <see cref="LumitagBenchRound"/>).</summary>
[MemoryDiagnoser]
public class LumitagRoundFrameBench
{
    private LumitagBenchRound round = null!;

    [GlobalSetup]
    public void Setup()
    {
        round = new LumitagBenchRound();

        // Warm up: a minute and more of play, every light change, blast, respawn and sound seen several times.
        for (var i = 0; i < 4000; i++)
        {
            round.Step();
        }

        if (round.Round.State is not (Game.Rounds.Minigames.Lumitag.LumitagState.GreenLight or Game.Rounds.Minigames.Lumitag.LumitagState.RedLight))
        {
            throw new InvalidOperationException($"The bench race is not in play after warm-up ({round.Round.State}).");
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
