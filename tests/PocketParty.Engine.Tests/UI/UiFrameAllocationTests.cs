/*
 * Holds the UI to zero managed allocations per frame on a loaded screen with a finger held down,
 * once 30 frames have warmed it up.
 */
using PocketParty.Engine.UI;
using PocketParty.Testing.UI;

namespace PocketParty.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class UiFrameAllocationTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_busy_screen_allocates_nothing_per_frame_after_warm_up()
    {
        UiLoadScene.Build(40);
        f.Context.Input.InjectPointer(7, new Vector2(270f, 500f), true);
        f.Frames(30);
        Assert.True(UiSystem.For(f.Context).DrawList.Count > 400, "the screen is drawn");

        // The counter covers this thread alone, so allocations made on others would go unnoticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
