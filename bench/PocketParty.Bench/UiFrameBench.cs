using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;
using PocketParty.Testing.UI;

namespace PocketParty.Bench;

/// <summary>
/// One headless frame of a 200-widget screen with text: layout, layout groups, pointer routing with a finger
/// held on the list, the controls' updates and the draw list. After warm-up it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        UiLoadScene.Build(40);
        host.Context.Input.InjectPointer(7, new System.Numerics.Vector2(270f, 500f), true);
        host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();
}
