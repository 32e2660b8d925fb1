/*
 * Spawns, recycles and destroys copies in a headless game and follows the pool's two figures:
 * copies that are out and copies that are parked. Recycled copies live under a kept object and
 * survive a scene load, while copies still out die with their scene and must leave the count. The
 * pool is reached through static calls, so the tests compare against a baseline or use templates
 * of their own.
 */
using PocketParty.Game.Core.Tools;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Tools;

/// <summary>The pool forgets copies that died with their scene and keeps the parked ones for the next scene.</summary>
[Collection(GameCollection.Name)]
public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Template coin = Template.Of("Coin", _ => { });

    public ObjectPoolTests()
    {
        game.Context.Scenes.Register("PoolA", _ => { });
        game.Context.Scenes.Register("PoolB", _ => { });
    }

    public void Dispose() => game.Dispose();

    private void Load(string scene)
    {
        game.Context.Scenes.LoadSceneAsync(scene);
        // The load is asynchronous, so the name and the loading flag are both awaited. RunUntil
        // gives up after 5 seconds and the assertion fails.
        Assert.True(game.RunUntil(() => game.Context.Scenes.ActiveScene.Name == scene && !game.Context.Scenes.IsLoading, 5f));
    }

    [Fact]
    public void Copies_left_out_in_an_unloaded_scene_are_forgotten_and_the_pool_does_not_grow_over_many_scenes()
    {
        Load("PoolA");
        // Taken after the first load, so copies that are already out do not upset the sums below.
        var baseline = ObjectPool.SpawnedCount;
        for (var round = 0; round < 6; round++)
        {
            // A round: some copies come back to the pool, some are still out (or destroyed by hand) when it ends.
            var copies = Enumerable.Range(0, 5).Select(_ => ObjectPool.Spawn(coin, Vector3.Zero, Quaternion.Identity)).ToList();
            ObjectPool.Recycle(copies[0]);
            ObjectPool.Recycle(copies[1]);
            GameObject.Destroy(copies[2]);
            game.RunFrames(1);
            // Five spawned, less two recycled and one destroyed, leaves 3. The frame before lets
            // the destruction take effect.
            Assert.Equal(baseline + 3, ObjectPool.SpawnedCount);

            // The first round starts in PoolA, so even rounds go to PoolB and odd ones back, and
            // the scene really changes in every round.
            Load(round % 2 == 0 ? "PoolB" : "PoolA");
            Assert.False(copies[3].IsAlive);
            Assert.Equal(baseline, ObjectPool.SpawnedCount);

            // The parked pair lived on under the kept pool object and serves the next round.
            Assert.Equal(2, ObjectPool.CountPooled(coin));
            Assert.True(copies[0].IsAlive);
        }
    }

    [Fact]
    public void A_parked_copy_destroyed_behind_the_pool_is_dropped_and_never_handed_out()
    {
        var a = ObjectPool.Spawn(coin, Vector3.Zero, Quaternion.Identity);
        var b = ObjectPool.Spawn(coin, Vector3.Zero, Quaternion.Identity);
        ObjectPool.Recycle(a);
        ObjectPool.Recycle(b);
        // Destroys the copy parked last without telling the pool, so its entry is dead until
        // ForgetDead drops it.
        GameObject.Destroy(b);
        game.RunFrames(1);

        ObjectPool.ForgetDead();
        Assert.Equal(1, ObjectPool.CountPooled(coin));
        Assert.Same(a, ObjectPool.Spawn(coin, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Prewarm_parks_copies_up_to_the_count_without_making_more_than_asked()
    {
        var woken = 0;
        var counted = Template.Of("Counted", root => root.AddComponent<WakeCounter>().Woke = () => woken++);
        ObjectPool.Prewarm(counted, 3);
        // Three are already parked, so asking for 2 adds none: the count is a target and not an
        // amount to add.
        ObjectPool.Prewarm(counted, 2);
        Assert.Equal(3, ObjectPool.CountPooled(counted));
        Assert.Equal(3, woken);
        Assert.Equal(0, ObjectPool.SpawnedCount);

        var taken = Enumerable.Range(0, 3).Select(_ => ObjectPool.Spawn(counted, Vector3.One, Quaternion.Identity)).ToList();
        // Still 3 after the spawns, so the copies came from the pool and were not made or woken
        // again.
        Assert.Equal(3, woken);
        Assert.All(taken, go => Assert.True(go.ActiveInHierarchy));
        Assert.Equal(3, taken.Distinct().Count());
        // A null template must be accepted; the test fails only if this throws.
        ObjectPool.Prewarm(null, 3);
    }

    private sealed class WakeCounter : Behaviour
    {
        public Action? Woke;

        protected override void Awake() => Woke?.Invoke();
    }
}
