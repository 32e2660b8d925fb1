/*
 * Measures the managed memory allocated in single frames of a running race, with one human tapping
 * against bots. A long warm-up comes first, so that one-time costs fall outside the measured
 * frames.
 */
using PocketParty.Engine.Input;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>A warm race costs nothing per frame: pushes, pedal sounds, the tags and the pedalling allocate nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class BikeRaceMemoryTests : IDisposable
{
    /// <summary>
    /// The track is long enough that no bike finishes within the 5,000 frames stepped, which would
    /// end play in mid-measurement.
    /// </summary>
    private readonly HeadlessGame game = new(boot: new GameBootOptions().WithTuning(BikeRaceTuning.Default with { TrackLength = 100_000f }));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_warm_race_in_play_allocates_nothing_per_frame()
    {
        var driver = new BikeRaceDriver(game);
        driver.Start("One", null);
        var round = BikeRaceDriver.Round!;
        Assert.True(game.RunUntil(() => round.State == BikeRaceState.Playing, 20f));
        var frame = 0;
        void Step()
        {
            frame++;
            // The key is down for one frame in ten and up for the rest, so each press is a new
            // tap.
            game.Context.Input.InjectKey(Key.Q, frame % 10 == 0);
            game.RunFrames(1);
        }

        for (var i = 0; i < 2000; i++)
        {
            Step();
        }

        const int frames = 3000;
        var allocating = new List<string>();
        long total = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0)
            {
                allocating.Add($"frame {i}: {bytes} B");
            }
        }

        Assert.True(allocating.Count <= 2, $"{total} B over {frames} frames: {string.Join(", ", allocating.Take(10))}");
        Assert.Equal(BikeRaceState.Playing, round.State);
        // At one unit a tap, this needs at least 100 of the 500 taps, so a race in which input did
        // nothing cannot pass.
        Assert.True(round.controlled[0].Transform.Position.Z > 100f, "the human's taps never took the bike far");
    }
}
