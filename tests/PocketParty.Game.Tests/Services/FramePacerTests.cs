using PocketParty.Game.Services.Host;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Game.Tests.Services;

[Collection(GameCollection.Name)]
public sealed class FramePacerTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public FramePacerTests()
    {
        game.RunFrames(2);
        Pacer = GameObject.Find(ServiceHost.ObjectName)!.GetComponent<OptimizeGame>()!;
        Clock = (ScriptedPacerClock)game.BootOptions.PacerClock!;
    }

    private OptimizeGame Pacer { get; }

    private ScriptedPacerClock Clock { get; }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_short_frame_sleeps_until_ten_milliseconds_before_the_plan_and_spins_the_rest()
    {
        Pacer.currentFrameTime = (float)Clock.Peek;
        Clock.Advance(0.005);
        Clock.Sleeps.Clear();
        Pacer.PaceOnce();

        Assert.Equal([1], Clock.Sleeps);
        Assert.True(Clock.Peek >= Pacer.currentFrameTime);
        Assert.True(Clock.Reads > 2, "no busy wait after the sleep");
    }

    [Fact]
    public void A_long_frame_neither_sleeps_nor_spins_and_the_plan_is_not_reset()
    {
        Pacer.currentFrameTime = (float)Clock.Peek;
        var planned = Pacer.currentFrameTime;
        Clock.Advance(0.030);
        Clock.Sleeps.Clear();
        var reads = Clock.Reads;
        Pacer.PaceOnce();

        Assert.Empty(Clock.Sleeps);
        Assert.Equal(1, Clock.Reads - reads);
        Assert.Equal(planned + (1f / 60f), Pacer.currentFrameTime, 5);
        Assert.True(Pacer.currentFrameTime < Clock.Peek);

        // The next quick frame is still behind the plan's catch-up, so it does not wait either.
        Clock.Advance(0.001);
        Pacer.PaceOnce();
        Assert.Empty(Clock.Sleeps);
    }

    [Fact]
    public void Frames_are_paced_to_sixty_a_second_also_while_the_game_is_paused()
    {
        Assert.Equal(60, game.Context.Screen.TargetFrameRate);
        game.Context.Time.TimeScale = 0f;
        var start = Clock.Peek;
        game.RunFrames(60);
        Assert.InRange(Clock.Peek - start, 0.98, 1.03);
    }
}
