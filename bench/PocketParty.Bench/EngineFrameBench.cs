/*
 * Measures the engine's own per-frame cost by running a headless host over 300 objects whose only
 * behaviour is a small rotation.
 */
using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Bench;

/// <summary>One engine frame over a few hundred updating behaviours: the floor every round stands on.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost host = null!;

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, 90f * Time.DeltaTime, 0));
    }

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        for (var i = 0; i < 300; i++)
        {
            new GameObject($"spinner {i}").AddComponent<Spinner>();
        }

        // Ten frames run before measuring, so first-frame work on the new objects stays out of the
        // figures.
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();
}
