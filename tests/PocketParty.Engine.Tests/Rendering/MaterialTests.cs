/*
 * Checks when a MeshRenderer copies its material, what a copied Material keeps, and how the main
 * texture transform is worked out. SharedMaterial hands out the assigned object as it is, while
 * reading Material gives the renderer a copy of its own, so edits through it stay with that
 * renderer. The transform packs scale into x and y and offset into z and w.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class MaterialTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_renderer_copies_its_shared_material_once_and_leaves_the_original_alone()
    {
        var shared = new Material("Team") { Color = Color.Red };
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // The first read makes the copy and also puts it in a's SharedMaterial; later reads return
        // that same copy.
        var own = a.Material;
        own.SetColor("_Color", Color.Blue);

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.NotSame(shared, own);
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Blue, a.Material.GetColor("_Color"));
    }

    [Fact]
    public void An_assigned_material_is_the_renderers_own_and_a_new_shared_one_is_copied_again()
    {
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        var mine = new Material("Mine");
        r.Material = mine;
        // A material assigned through Material already counts as the renderer's own, so reading it
        // back makes no copy.
        Assert.Same(mine, r.Material);

        var other = new Material("Other");
        r.SharedMaterial = other;
        // Assigning SharedMaterial ends that ownership, so the next read copies again and adds "
        // (Instance)" to the name.
        Assert.NotSame(other, r.Material);
        Assert.Equal("Other (Instance)", r.Material.Name);
    }

    [Fact]
    public void A_renderer_without_material_gets_a_copy_of_the_default_never_the_default_itself()
    {
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        r.Material.Color = Color.Green;
        // The green went into the renderer's copy; Default must still be white.
        Assert.Equal(Color.White, Material.Default.Color);
    }

    [Fact]
    public void Copies_keep_every_named_property_but_do_not_share_them()
    {
        var tex = new Texture2D(4, 4);
        var source = new Material("src");
        source.SetFloat("_Glow", 2f);
        source.SetColor("_Rim", Color.Yellow);
        source.SetTexture("_MainTex", tex);
        source.SetTextureOffset("_MainTex", new Vector2(0.25f, 0f));
        source.Transparent = true;

        var copy = new Material(source);
        // Changed after copying, so the differing values below show that the two materials store
        // their properties separately.
        copy.SetFloat("_Glow", 5f);

        Assert.Equal(2f, source.GetFloat("_Glow"));
        Assert.Equal(5f, copy.GetFloat("_Glow"));
        Assert.Equal(Color.Yellow, copy.GetColor("_Rim"));
        // The copy refers to the same texture object; textures are not duplicated.
        Assert.Same(tex, copy.MainTexture);
        Assert.Equal(new Vector2(0.25f, 0f), copy.GetTextureOffset("_MainTex"));
        Assert.True(copy.Transparent);
    }

    [Theory]
    [InlineData(0, 0f, 0.5f)]
    [InlineData(1, 0.25f, 0.5f)]
    [InlineData(4, 0f, 0f)]
    [InlineData(7, 0.75f, 0f)]
    [InlineData(9, 0.25f, 0.5f)]
    [InlineData(-1, 0.75f, 0f)]
    public void Flip_book_tiles_count_left_to_right_from_the_top_row(int tile, float u, float v)
    {
        var m = new Material();
        m.SetInt("_FlipBookColumns", 4);
        m.SetInt("_FlipBookRows", 2);
        m.SetInt("_FlipBookTile", tile);

        // The tile wraps modulo 4 * 2 = 8, then u = column / 4 and v = 1 - (row + 1) / 2, as v
        // counts from the bottom. Tile 9 wraps to 1 and gives (0.25, 0.5); tile -1 wraps to 7,
        // column 3 of row 1, and gives (0.75, 0).
        var t = m.MainTextureTransform();
        Assert.Equal(new Vector4(0.25f, 0.5f, u, v), t);
        // Wrapping happens only in the transform; the stored tile keeps the value it was given.
        Assert.Equal(tile, m.GetInt("_FlipBookTile"));
    }

    [Fact]
    public void Tiling_and_offset_without_a_flip_book_pass_straight_through()
    {
        var m = new Material();
        m.SetTextureScale("_MainTex", new Vector2(2f, 3f));
        m.SetTextureOffset("_MainTex", new Vector2(0.5f, 0.1f));
        Assert.Equal(new Vector4(2f, 3f, 0.5f, 0.1f), m.MainTextureTransform());
    }
}
