using BenchmarkDotNet.Attributes;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Bench;

/// <summary>One playing frame of each minigame's round with four participants, after a warm-up of every wave, effect and pool.</summary>
[MemoryDiagnoser]
public class RoundFrameBench
{
    private IBenchRound round = null!;

    /// <summary>Every row, or only the one named by POCKETPARTY_BENCH_MINIGAME (e.g. "Lumitag") to measure one minigame quickly.</summary>
    public static IEnumerable<MinigameId> Minigames =>
        Environment.GetEnvironmentVariable("POCKETPARTY_BENCH_MINIGAME") is { Length: > 0 } only && Enum.TryParse<MinigameId>(only, out var one)
            ? [one]
            : BenchRounds.Rows.Keys;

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
