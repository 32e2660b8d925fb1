/*
 * Checks how RenderWorld tracks the renderers, blob shadows and lights of one game, and how a blob
 * shadow computes its strength. Components enter the world's lists when added to an active object
 * and leave when they or a parent are switched off or destroyed. Each engine context has its own
 * world, which RenderWorld.Of looks up.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class RenderWorldTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Renderers_join_the_world_while_enabled_and_active_and_leave_when_destroyed()
    {
        var world = RenderWorld.Of(f.Context);
        var parent = new GameObject("parent");
        // The cube hangs below a parent, so the later SetActive calls test activity inherited from
        // above, not the object's own flag.
        var go = Primitive.Create(PrimitiveType.Cube, parent: parent.Transform);
        go.AddComponent<BlobShadow>();
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<Light>();
        var renderer = go.GetComponent<MeshRenderer>()!;
        Assert.Contains(renderer, world.MeshRenderers);
        Assert.Single(world.BlobShadows);
        Assert.Single(world.SpriteRenderers);
        Assert.Same(go.GetComponent<Light>(), world.MainLight);

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, world.MeshRenderers);
        renderer.Enabled = true;
        parent.SetActive(false);
        Assert.Empty(world.MeshRenderers);
        Assert.Empty(world.BlobShadows);
        Assert.Null(world.MainLight);
        parent.SetActive(true);
        Assert.Single(world.MeshRenderers);

        GameObject.Destroy(parent);
        // Destroy is followed by one frame before the lists are checked, so removal need not be
        // immediate.
        f.Frames(1);
        Assert.Empty(world.MeshRenderers);
        Assert.Empty(world.SpriteRenderers);
        Assert.Empty(world.Lights);
    }

    [Fact]
    public void Each_game_has_its_own_world_and_a_new_game_starts_empty()
    {
        Primitive.Create(PrimitiveType.Sphere);
        Assert.Single(RenderWorld.Current.MeshRenderers);

        using var other = new EngineFixture();
        Assert.Empty(RenderWorld.Of(other.Context).MeshRenderers);
        // Worlds are looked up by context here because two games are alive at once.
        Assert.NotSame(RenderWorld.Of(f.Context), RenderWorld.Of(other.Context));
    }

    [Fact]
    public void A_blob_shadow_fades_with_height_and_vanishes_below_the_ground()
    {
        var go = new GameObject("ball");
        var blob = go.AddComponent<BlobShadow>();
        // The checked values fit 1 - height / FadeHeight: height 2 gives 1 - 2/4 = 0.5. Height 5
        // is held at 0 instead of going negative, and a height below zero gives 0 instead of more
        // than 1.
        blob.FadeHeight = 4f;
        Assert.Equal(1f, blob.Strength, 3);
        go.Transform.Position = new Vector3(0, 2, 0);
        Assert.Equal(0.5f, blob.Strength, 3);
        go.Transform.Position = new Vector3(0, 5, 0);
        Assert.Equal(0f, blob.Strength, 3);
        go.Transform.Position = new Vector3(0, -1, 0);
        Assert.Equal(0f, blob.Strength, 3);
    }
}
