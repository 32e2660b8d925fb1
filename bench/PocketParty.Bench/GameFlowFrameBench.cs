using BenchmarkDotNet.Attributes;
using PocketParty.Game.Core.Flow;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// One frame of the real game during its fake load (title screen, bar, animated loading text, scene loader and
/// managers), and one frame on the home scene afterwards.
/// </summary>
[MemoryDiagnoser]
public class GameFlowFrameBench
{
    private HeadlessGame fakeLoad = null!;
    private HeadlessGame home = null!;

    [GlobalSetup]
    public void Setup()
    {
        fakeLoad = new HeadlessGame();

        // A bar that never fills, so every measured frame is a fake-load frame.
        FakeLoadController.Instance!.fakeLoadTime = 1e7f;
        fakeLoad.RunFrames(120);

        home = new HeadlessGame();
        home.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 10f);
        home.RunFrames(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        fakeLoad.Dispose();
        home.Dispose();
    }

    [Benchmark]
    public void FakeLoadFrame()
    {
        fakeLoad.Context.MakeCurrent();
        fakeLoad.RunFrames(1);
    }

    [Benchmark]
    public void HomeFrame()
    {
        home.Context.MakeCurrent();
        home.RunFrames(1);
    }
}
