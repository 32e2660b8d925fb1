using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Bench;

/// <summary>
/// One step of a round's worth of particle effects: eight looping emitters at their particle cap (1,600 live
/// particles) with gravity, drag and colour and size over life. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ParticleStepBench
{
    private HeadlessHost host = null!;
    private ParticleSystem[] systems = [];

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        systems = new ParticleSystem[8];
        for (var i = 0; i < systems.Length; i++)
        {
            var ps = new GameObject($"fx {i}").AddComponent<ParticleSystem>();
            ps.MaxParticles = 200;
            ps.RateOverTime = 400f;
            ps.StartLifetime = new ParticleRange(0.5f, 1f);
            ps.GravityModifier = 0.5f;
            ps.Drag = 0.2f;
            ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
            ps.SizeOverLifetimeEnd = 0.2f;
            ps.Bursts.Add(new ParticleBurst(0.5f, 30));
            systems[i] = ps;
        }

        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The particle work of one 60 fps frame.</summary>
    [Benchmark]
    public int Step()
    {
        var live = 0;
        for (var i = 0; i < systems.Length; i++)
        {
            systems[i].Simulate(1f / 60f);
            live += systems[i].ParticleCount;
        }

        return live;
    }
}
