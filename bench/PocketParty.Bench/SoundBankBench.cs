using BenchmarkDotNet.Attributes;
using PocketParty.Game.Core.Audio;

namespace PocketParty.Bench;

/// <summary>Synthesizing every clip of the game, as the game does once at start-up.</summary>
[MemoryDiagnoser]
public class SoundBankBench
{
    [Benchmark]
    public int Build() => SoundBank.Build().Count;
}
