/*
 * Measures what 500 looping tweens cost, in the tween engine alone and in a full headless frame.
 * Setup builds the host and its scene before measuring, and the tweens then carry their state from
 * one invocation to the next. Looping without end keeps the load from running out however many
 * iterations are taken.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;
using PocketParty.Engine.Tweens;

namespace PocketParty.Bench;

/// <summary>500 endless tweens of mixed kinds running: the tween stage alone and a whole engine frame.</summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    private HeadlessHost host = null!;
    private TweenEngine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        engine = TweenEngine.Of(host.Context);
        // Each pass starts five tweens on three objects, three on the mover and one each on the
        // hopper and the path, so 100 passes make 500.
        for (var i = 0; i < 100; i++)
        {
            var t = new GameObject($"mover {i}").Transform;
            t.TweenMove(new Vector3(i, 2f, 0f), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetLoops(-1);
            t.TweenScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
            var hopper = new GameObject($"hopper {i}").Transform;
            hopper.TweenJump(new Vector3(i, 0f, 3f), 1f, 2, 1.5f).SetLoops(-1, LoopType.Yoyo);
            var pathed = new GameObject($"path {i}").Transform;
            pathed.TweenPath([new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 2f)], 2f)
                .SetLookAhead(0.02f).SetLoops(-1, LoopType.Yoyo);
        }

        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void TweenStage() => engine.Run(1f / 60f);

    [Benchmark]
    public void WholeFrame() => host.RunFrame();
}
