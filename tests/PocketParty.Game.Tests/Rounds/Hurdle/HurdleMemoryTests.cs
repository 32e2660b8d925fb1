using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.Hurdle.HurdleDriver;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>What a long hurdle game costs in memory: nothing per frame once warm, nothing piling up round after round.</summary>
[Collection(GameCollection.Name)]
public sealed class HurdleMemoryTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rounds_replayed_one_after_another_leave_no_records_of_dead_objects_in_the_pool()
    {
        var driver = new HurdleDriver(game);
        driver.Start("One", null);
        var outAtStart = new List<int>();
        var parked = new List<int>();
        for (var r = 0; r < 4; r++)
        {
            if (r > 0)
            {
                LoadSceneManager.Instance!.ReloadScene();
                driver.WaitForRound();
            }

            outAtStart.Add(ObjectPool.SpawnedCount);
            Assert.True(driver.PlayToEnd([Policy.Idle]), $"round {r} never ended");

            // Balls shrunk at the end and puffs still playing stay out until the scene goes.
            parked.Add(ObjectPool.CountPooled(HurdleTemplates.Obstacle));
        }

        Assert.All(outAtStart, n => Assert.Equal(outAtStart[0], n));
        Assert.All(parked, n => Assert.InRange(n, 0, ObstacleManager.Instance!.MostAtOnce));
    }

    [Fact]
    public void A_warm_round_in_play_allocates_nothing_per_frame()
    {
        var driver = new HurdleDriver(game);
        driver.Start("One", null);
        var round = Round!;

        // Nobody can be knocked out, so every frame is a playing frame with balls rolling, jumps, hits and sounds.
        foreach (var info in round.spawned)
        {
            ((PlayerDamageable)info.player.Damageable!).isInvulnerable = true;
        }

        Assert.True(game.RunUntil(() => round.State == HurdleGameState.Playing, 20f));
        var frame = 0;
        void Step()
        {
            frame++;
            game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
            game.RunFrames(1);
        }

        for (var i = 0; i < 3000; i++)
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

        // A first play of a clip or a new high of balls at once may still make a voice or grow a list: once.
        Assert.True(total < frames / 4, $"{total} B over {frames} frames: {string.Join(", ", allocating.Take(10))}");
        Assert.True(allocating.Count <= 3, string.Join(", ", allocating));
        Assert.Equal(HurdleGameState.Playing, round.State);
    }
}
