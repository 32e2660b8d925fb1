/*
 * Counts frames to pin down when waits and repeating calls end. The host's clock first runs for a
 * while, then a Waiter starts and the fixture steps to the frame before the deadline and one
 * beyond, so both an early and a late finish fail.
 */
using System.Collections;
using PocketParty.Engine.Routines;

namespace PocketParty.Engine.Tests;

/// <summary>
/// Waits and delayed calls end on the frame their time is up, however long the game has run: a 1 s wait at 60 fps
/// is 60 frames, not 61, and a chain of thirty of them is 1800.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WaitTimingTests : IDisposable
{
    private readonly EngineFixture f = new();

    /// <summary>
    /// A fixed step makes seconds convert to frames exactly: 60 to the second.
    /// </summary>
    public WaitTimingTests() => f.Host.FrameSeconds = 1f / 60f;

    public void Dispose() => f.Dispose();

    private sealed class Waiter : Behaviour
    {
        public int Done;
        public int Pings;

        public void Ping() => Pings++;

        public IEnumerator Chain(int count, float seconds, bool realTime)
        {
            for (var i = 0; i < count; i++)
            {
                yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
                // The next wait starts in the frame the last one ended, so one frame lost per wait
                // would turn 1800 into 1830.
                Done++;
            }
        }
    }

    [Theory]
    [InlineData(1, 1f, 0f, false, 60)]
    [InlineData(1, 1f, 7.3f, false, 60)]
    [InlineData(1, 1f, 613f, false, 60)]
    [InlineData(1, 3f, 41f, false, 180)]
    [InlineData(30, 1f, 2.5f, false, 1800)]
    [InlineData(30, 1f, 2.5f, true, 1800)]
    [InlineData(4, 0.5f, 97f, false, 120)]
    public void A_chain_of_waits_takes_exactly_its_frames(int count, float seconds, float startAfter, bool realTime, int frames)
    {
        // Lets the clock grow first, as 613 s is 36780 frames, since sums of float seconds lose
        // precision at larger times.
        f.Host.RunFrames((int)(startAfter * 60f));
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.Chain(count, seconds, realTime));

        f.Frames(frames - 1);
        Assert.Equal(count - 1, w.Done);
        f.Frames(1);
        Assert.Equal(count, w.Done);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(613f)]
    public void A_repeating_delayed_call_of_whole_seconds_fires_once_a_second_on_time(float startAfter)
    {
        f.Host.RunFrames((int)(startAfter * 60f));
        var w = new GameObject("w").AddComponent<Waiter>();
        w.InvokeRepeating(nameof(Waiter.Ping), 1f, 1f);

        f.Frames(59);
        Assert.Equal(0, w.Pings);
        f.Frames(1);
        Assert.Equal(1, w.Pings);
        // Frame 60 gave the first ping; 29 more seconds bring the count to 30 at frame 1800.
        f.Frames(60 * 29);
        Assert.Equal(30, w.Pings);
    }
}
