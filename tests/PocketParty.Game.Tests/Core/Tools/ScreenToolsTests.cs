/*
 * Checks the screen-dependent tools in a headless game: the minigame camera's fit, the reflection
 * textures and materials made for a list of cameras, and how the pool treats objects it did not
 * create. The screen size is set before the tool under test runs, because the results are worked
 * out from it. For reflections the order is cameras first, then CreateReflectRenderTextures, whose
 * output lists follow the order of the cameras.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Tools;

[Collection(GameCollection.Name)]
public sealed class ScreenToolsTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1080, 2400, GateFit.Horizontal)]
    [InlineData(1080, 1920, GateFit.Vertical)]
    [InlineData(1536, 2048, GateFit.Vertical)]
    public void MiniGameCamera_keeps_the_horizontal_view_on_long_screens_only(int width, int height, GateFit expected)
    {
        // Set before the copy is made, since the fit is checked right after instantiation with no
        // frame run.
        game.Context.Screen.Width = width;
        game.Context.Screen.Height = height;
        var go = GameObject.Instantiate(Template.Of("Cam", root =>
        {
            root.AddComponent<Camera>();
            root.AddComponent<MiniGameCamera>();
        }));

        Assert.Equal(expected, go.GetComponent<Camera>()!.GateFit);
    }

    [Fact]
    public void MiniGameCamera_without_a_camera_logs_and_carries_on()
    {
        new GameObject("NoCam").AddComponent<MiniGameCamera>();
        // The missing camera is reported as a problem and does not throw.
        Assert.Contains(game.Problems, e => e.Text.Contains("no camera"));
    }

    /// <summary>
    /// Returns the cameras in the order of the names, which the reflection test relies on when it
    /// matches them by index.
    /// </summary>
    private static List<Camera> Cameras(params string[] names)
    {
        var list = new List<Camera>();
        foreach (var n in names)
        {
            list.Add(new GameObject(n).AddComponent<Camera>());
        }

        return list;
    }

    [Fact]
    public void ReflectSurface_gives_each_camera_a_texture_and_a_material_in_order()
    {
        game.Context.Screen.Width = 540;
        game.Context.Screen.Height = 960;
        var surface = new GameObject("Reflect").AddComponent<ReflectSurface>();
        surface.baseReflectMaterial = new Material("Mirror") { Unlit = true, Color = Color.Gray };
        // Divides the screen height: 960 / 4 = 240. The width is half the screen whatever the
        // ratio, 540 / 2 = 270.
        surface.sizeYRatio = 4f;
        var cams = Cameras("P1", "P2");
        surface.SetCams(cams);

        surface.CreateReflectRenderTextures();

        Assert.Equal(2, surface.reflectTextures.Count);
        Assert.Equal(2, surface.GetReflectMaterials().Count);
        for (var i = 0; i < 2; i++)
        {
            var tex = surface.reflectTextures[i];
            Assert.Equal("ReflectTexture_" + cams[i].Name, tex.Name);
            Assert.Equal((270, 240), (tex.Width, tex.Height));
            Assert.Equal(RenderTextureFormat.RGB565, tex.Format);
            // The camera renders into the very texture that its material shows, which is what
            // makes the reflection.
            Assert.Same(tex, cams[i].TargetTexture);
            Assert.Same(tex, surface.reflectMaterials[i].MainTexture);
            Assert.Equal(Color.Gray, surface.reflectMaterials[i].Color);
            // Each material is a copy of the base. Sharing the base would leave both surfaces
            // showing the last texture set.
            Assert.NotSame(surface.baseReflectMaterial, surface.reflectMaterials[i]);
        }
    }

    [Fact]
    public void ReflectSurface_made_again_releases_the_old_textures_and_starts_new_lists()
    {
        var surface = new GameObject("Reflect").AddComponent<ReflectSurface>();
        surface.sizeYRatio = 2f;
        surface.SetCams(Cameras("P1"));
        surface.CreateReflectRenderTextures();
        var first = surface.reflectTextures[0];

        surface.CreateReflectRenderTextures();

        // Render textures hold graphics memory, so the second call must release the first one as
        // well as replace it in the list.
        Assert.True(first.IsReleased);
        Assert.Single(surface.reflectTextures);
        Assert.NotSame(first, surface.reflectTextures[0]);
    }

    [Fact]
    public void ReflectSurface_with_no_height_ratio_falls_back_to_half_the_screen_instead_of_an_endless_texture()
    {
        game.Context.Screen.Width = 540;
        game.Context.Screen.Height = 960;
        var surface = new GameObject("Reflect").AddComponent<ReflectSurface>();
        // sizeYRatio is left unset, and dividing by zero would give no usable height. The fallback
        // divides by 2, so 960 becomes 480, and the problem is logged.
        surface.SetCams(Cameras("P1"));

        surface.CreateReflectRenderTextures();

        Assert.Equal((270, 480), (surface.reflectTextures[0].Width, surface.reflectTextures[0].Height));
        Assert.Contains(game.Problems, e => e.Text.Contains("sizeYRatio"));
    }

    [Fact]
    public void ObjectPool_parks_its_own_copies_and_destroys_strangers()
    {
        var template = Template.Of("Coin", _ => { });
        var coin = ObjectPool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        ObjectPool.Recycle(coin);

        Assert.True(coin.IsAlive);
        // A parked copy is switched off but kept alive under the pool's object, and spawning it
        // again switches it back on.
        Assert.False(coin.ActiveSelf);
        Assert.Equal(ObjectPool.PoolObjectName, coin.Transform.Parent!.GameObject.Name);
        Assert.Equal(1, ObjectPool.CountPooled(template));
        Assert.Same(coin, ObjectPool.Spawn(template, Vector3.One, Quaternion.Identity));
        Assert.True(coin.ActiveSelf);

        var stranger = new GameObject("Stranger");
        // The pool has no template for this object, so it is destroyed instead of parked. The log
        // text is "Destroy" followed directly by the object's name.
        ObjectPool.Recycle(stranger);
        game.RunFrames(1);
        Assert.False(stranger.IsAlive);
        Assert.True(game.Logs.Contains("DestroyStranger"));
    }
}
