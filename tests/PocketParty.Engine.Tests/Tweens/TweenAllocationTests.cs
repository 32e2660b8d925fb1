/*
 * Guards the tween engine against garbage: running tweens must not allocate, and finished ones
 * must be reused. The first test steps Engine.Run directly, which keeps the rest of the frame out
 * of the measurement.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

[Collection(EngineCollection.Name)]
public sealed class TweenAllocationTests : TweenTestBase
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 100; i++)
        {
            var t = NewTransform($"m{i}");
            t.TweenMove(new Vector3(i, 1f, 0f), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            t.TweenLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetLoops(-1);
            new GameObject($"p{i}").AddComponent<AlphaProbe>().TweenFade(0f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }

        var path = NewTransform("path");
        path.TweenPath([new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 0f)], 1f).SetLookAhead(0.05f).SetLoops(-1);
        Tween.Sequence().Append(path.TweenScale(2f, 0.5f)).Append(path.TweenScale(1f, 0.5f)).SetLoops(-1);
        // Lets the tweens take their first step before counting, so start-up allocations are left
        // out.
        Engine.Run(0.016f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 200 steps of 0.016 s make 3.2 s, so the loops also turn round several times while being
        // measured.
        for (var i = 0; i < 200; i++)
        {
            Engine.Run(0.016f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Killed_tweens_are_reused_instead_of_made_again()
    {
        var t = NewTransform();
        var first = t.TweenMoveX(1f, 0.1f);
        // The tween lasts one frame; after two it has finished and its object is free for the next
        // request.
        F.Frames(2);
        var second = t.TweenMoveX(2f, 0.1f);
        Assert.Same(first, second);
    }
}
