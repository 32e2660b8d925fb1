/*
 * Renders small scenes through WindowGame and checks them by sampling screenshot pixels, or by
 * reading draw counters, error logs and allocated bytes. Most tests hand a scene builder to Shoot,
 * which registers it, loads it, runs three frames and returns the picture. Tests that still need
 * the game afterwards, or that expect an error in the log, repeat those steps themselves.
 * MakeCamera supplies the cameras with a plain background colour, so a pixel's colour tells which
 * camera or object drew it.
 */
using System.Numerics;
using PocketParty.Engine.Raylib.Rendering;
using PocketParty.Engine.Rendering;
using PocketParty.Testing;
using Color = PocketParty.Engine.Core.Color;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class WorldPassWindowTests
{
    /// <summary>
    /// The game is disposed on return, so callers get only the picture and can't look at logs or
    /// renderer state afterwards. A scene that logs an error fails here even if its pixels would
    /// pass.
    /// </summary>
    private static PngImage Shoot(string name, Action build)
    {
        using var game = new WindowGame();
        game.Context.Scenes.Register(name, _ => build());
        game.Context.Scenes.LoadScene(name);
        game.RunFrames(3);
        var image = PngImage.Load(game.Screenshot(name));
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
        return image;
    }

    /// <summary>
    /// The view direction is target minus position, so the two points must differ. From (0, 5, -10)
    /// to the origin it is (0, -5, 10): forward along +Z and downwards. Callers adjust the returned
    /// camera for viewports, textures and layers.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 target, Color background)
    {
        var go = new GameObject("cam");
        go.Transform.Position = position;
        go.Transform.Rotation = Mathx.LookRotation(target - position);
        var cam = go.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = background;
        return cam;
    }

    /// <summary>Mean x of the pixels where <paramref name="match"/> holds, or -1 when there are none.</summary>
    private static double MeanX(PngImage image, Func<byte, byte, byte, bool> match)
    {
        double sum = 0;
        var n = 0;
        // Steps of two in both directions read about a quarter of the pixels, which is enough for
        // the large shapes looked for here but could miss a line one pixel wide.
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var (r, g, b, _) = image.Pixel(x, y);
                if (match(r, g, b))
                {
                    sum += x;
                    n++;
                }
            }
        }

        // A real mean is never negative, so -1 can't be mistaken for a position at the left edge.
        return n == 0 ? -1 : sum / n;
    }

    [SkippableFact]
    public void A_camera_behind_the_origin_draws_plus_X_on_the_right_of_the_screen()
    {
        var image = Shoot("handedness", () =>
        {
            MakeCamera(new Vector3(0, 5, -10), Vector3.Zero, Color.Black);
            Primitive.Create(PrimitiveType.Cube, "right", Color.Red).Transform.Position = new Vector3(2, 0, 0);
            Primitive.Create(PrimitiveType.Cube, "left", Color.Blue).Transform.Position = new Vector3(-2, 0, 0);
        });

        // The limit of 80 accepts a cube face much darker than full red, while the caps on the
        // other two channels keep out grey and the other cube.
        var red = MeanX(image, (r, g, b) => r > 80 && g < 40 && b < 40);
        var blue = MeanX(image, (r, g, b) => b > 80 && r < 40 && g < 40);
        Assert.True(red > image.Width / 2.0, $"the +X cube is on the right (mean x {red})");
        // The lower bound matters only on this side: a missing cube gives -1, which would
        // otherwise pass as left of the middle. The red check above already fails on -1.
        Assert.True(blue >= 0 && blue < image.Width / 2.0, $"the -X cube is on the left (mean x {blue})");
    }

    [SkippableFact]
    public void Split_screen_rects_put_the_first_player_on_top()
    {
        var image = Shoot("split", () =>
        {
            // Viewport y counts up from the bottom, so 0.5 to 1 is the upper half. With no objects
            // in the scene, each half shows only its camera's background colour.
            MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, Color.Red).Rect = new ViewportRect(0f, 0.5f, 1f, 0.5f);
            MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, Color.Blue).Rect = new ViewportRect(0f, 0f, 1f, 0.5f);
        });

        // Picture rows count down from the top, opposite to the viewport. At a height of 720 the
        // samples are row 180, in the upper half, and row 540, in the lower half.
        var (tr, _, tb, _) = image.Pixel(image.Width / 2, image.Height / 4);
        var (br, _, bb, _) = image.Pixel(image.Width / 2, image.Height * 3 / 4);
        Assert.True(tr > 200 && tb < 50, "top half is the red camera");
        Assert.True(bb > 200 && br < 50, "bottom half is the blue camera");
    }

    [SkippableFact]
    public void A_camera_with_a_target_texture_draws_into_it_and_a_material_shows_it_upright()
    {
        var image = Shoot("render-texture", () =>
        {
            // The filming camera sees green above red; the screen quad must show green above red too.
            var picture = new RenderTexture(128, 128, RenderTextureFormat.ARGB32);
            // Filming takes place at x = 100, far to the side of the second camera's view, so the
            // cubes can reach the screenshot only through the texture on the quad.
            var film = MakeCamera(new Vector3(100, 0, -5), new Vector3(100, 0, 0), Color.Black);
            film.TargetTexture = picture;
            var top = Primitive.Create(PrimitiveType.Cube, "top", Color.Green);
            top.Transform.Position = new Vector3(100, 1, 0);
            var bottom = Primitive.Create(PrimitiveType.Cube, "bottom", Color.Red);
            bottom.Transform.Position = new Vector3(100, -1, 0);
            // Without lighting the cubes keep strong, pure colours, which the limits of 150 and 60
            // in the pixel count rely on.
            top.GetComponent<MeshRenderer>()!.Material.Unlit = true;
            bottom.GetComponent<MeshRenderer>()!.Material.Unlit = true;

            MakeCamera(new Vector3(0, 0, -3), Vector3.Zero, Color.Black);
            var screen = Primitive.Create(PrimitiveType.Quad, "screen");
            screen.Transform.LocalScale = new Vector3(3, 3, 1);
            var m = screen.GetComponent<MeshRenderer>()!.Material;
            m.MainTexture = picture;
            m.Unlit = true;
        });

        int greenY = 0, redY = 0, greens = 0, reds = 0;
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var (r, g, b, _) = image.Pixel(x, y);
                if (g > 150 && r < 60)
                {
                    greenY += y;
                    greens++;
                }
                else if (r > 150 && g < 60)
                {
                    redY += y;
                    reds++;
                }
            }
        }

        // This check must stay ahead of the averages below, because it also rules out a division
        // by zero. A smaller mean y means higher on the screen.
        Assert.True(greens > 50 && reds > 50, $"both cubes show through the texture ({greens} green, {reds} red)");
        Assert.True(greenY / greens < redY / reds, "green is above red, as the filming camera saw it");
    }

    [SkippableFact]
    public void Hundreds_of_shared_primitives_cost_a_handful_of_draw_calls()
    {
        // The software GL pays per draw call: meshes of one kind and surface go out as one instanced call.
        using var game = new WindowGame();
        game.Context.Scenes.Register("crowd", _ =>
        {
            MakeCamera(new Vector3(0, 6, -9), new Vector3(0, 1, 2), Color.Black);
            for (var i = 0; i < 200; i++)
            {
                // The cast to byte wraps, so i = 7 gives 259 - 256 = 3. As 37 is odd, no red value
                // repeats within 256 steps, and all 200 objects differ in colour.
                var go = Primitive.Create((PrimitiveType)(i % 4), "p", Color.FromBytes((byte)(i * 37), 200, 120));
                // Integer division places the objects in 10 rows of 20. For i = 45 the column is 5
                // and the row 2, giving x = -2, y = 0.9 and z = 0.6.
                go.Transform.Position = new Vector3(((i % 20) - 10) * 0.4f, 0.3f + (i / 20 * 0.3f), i / 20 * 0.3f);
                go.Transform.LocalScale = new Vector3(0.25f);
                go.GetComponent<MeshRenderer>()!.CastShadows = true;
            }
        });
        game.Context.Scenes.LoadScene("crowd");
        game.RunFrames(3);

        var pass = (WorldPass)((GameRenderer)game.Host.Renderer).World!;
        Assert.Equal(1, pass.CamerasDrawn);
        // Four primitive kinds need at least four draws, and the ceiling of 8 is far below the 200
        // that one call per object would cost.
        Assert.InRange(pass.MeshDraws, 4, 8);
        var image = PngImage.Load(game.Screenshot("crowd"));
        Assert.True(image.DistinctColours() > 100, "every primitive kept its own colour");
    }

    [SkippableFact]
    public void An_overlay_camera_draws_its_layers_over_its_base_camera_and_nowhere_on_its_own()
    {
        const int overlayLayer = 8;
        var image = Shoot("overlay", () =>
        {
            var baseCam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, Color.Black);
            // Clears bit 8 and leaves the other bits set, so the base camera draws everything
            // except the overlay's layer. The blue cube can then come only from the overlay.
            baseCam.CullingMask = new Engine.Core.LayerMask(~(1 << overlayLayer));
            var overlay = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, Color.Green);
            overlay.RenderType = CameraRenderType.Overlay;
            overlay.CullingMask = Engine.Core.LayerMask.Of(overlayLayer);
            baseCam.Stack.Add(overlay);

            // The red wall stands in front; the blue cube behind it is on the overlay's layer only.
            var wall = Primitive.Create(PrimitiveType.Cube, "wall", Color.Red);
            wall.Transform.LocalScale = new Vector3(4, 4, 0.2f);
            var behind = Primitive.Create(PrimitiveType.Cube, "behind", Color.Blue);
            // At z = 3 the cube is farther from the cameras than the wall at z = 0, so blue at the
            // centre shows that the wall's depth did not hide it.
            behind.Transform.Position = new Vector3(0, 0, 3);
            behind.Layer = overlayLayer;
        });

        var (r, g, b, _) = image.Pixel(image.Width / 2, image.Height / 2);
        Assert.True(b > 100 && r < 60, $"the overlay's cube shows over the wall ({r},{g},{b})");
        var (er, eg, eb, _) = image.Pixel(image.Width / 2, (image.Height / 2) - 100);
        Assert.True(er > 100 && eb < 60, $"the wall still shows around it ({er},{eg},{eb})");
        // The corner lies outside the wall. If the overlay cleared the screen, its green
        // background would show here instead of black.
        var (cr, cg, cb, _) = image.Pixel(5, 5);
        Assert.True(cr < 30 && cg < 30 && cb < 30, "the overlay does not clear its base camera's background");
    }

    [SkippableFact]
    public void Drawing_a_busy_world_allocates_nothing_per_frame()
    {
        using var game = new WindowGame();
        game.Context.Scenes.Register("busy", _ =>
        {
            var cam = MakeCamera(new Vector3(0, 6, -9), Vector3.Zero, Color.Black);
            var picture = new RenderTexture(64, 64);
            MakeCamera(new Vector3(0, 9, 0), Vector3.Zero, Color.Gray).TargetTexture = picture;
            for (var i = 0; i < 40; i++)
            {
                var go = Primitive.Create((PrimitiveType)(i % 7), "p", Color.FromBytes((byte)(i * 50), 180, 90));
                go.Transform.Position = new Vector3((i % 8) - 4, 0.5f, (i / 8) - 2);
                go.GetComponent<MeshRenderer>()!.CastShadows = true;
                // Every fifth object is transparent. Since 5 and 7 share no factor, the eight
                // transparent ones (i = 0, 5, ... 35) cover all seven primitive kinds used.
                go.GetComponent<MeshRenderer>()!.Material.Transparent = i % 5 == 0;
                go.AddComponent<BlobShadow>();
            }

            var fx = new GameObject("fx").AddComponent<ParticleSystem>();
            fx.RateOverTime = 100f;
            var tex = new Texture2D(8, 8);
            tex.Fill(Color.White);
            new GameObject("sprite").AddComponent<SpriteRenderer>().Sprite = new Sprite(tex);
            Primitive.Create(PrimitiveType.Quad, "screen").GetComponent<MeshRenderer>()!.Material.MainTexture = picture;
        });
        game.Context.Scenes.LoadScene("busy");
        // These frames run before the first reading, so what is allocated once while the scene
        // gets going stays out of the measurement.
        game.RunFrames(30);

        // The counter only grows and covers this thread alone, so garbage collections don't
        // disturb the difference, and allocations on other threads are not seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(20);
        // Integer division rounds down: 1279 bytes over the 20 frames count as 63 and pass, while
        // 1280 count as 64 and fail.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }

    [SkippableFact]
    public void A_mesh_whose_indices_outrun_its_vertices_is_logged_and_skipped_while_the_rest_draws()
    {
        using var game = new WindowGame();
        game.Context.Scenes.Register("broken", _ =>
        {
            MakeCamera(new Vector3(0, 0, -10), Vector3.Zero, Color.Black);
            var bad = new Mesh("Bad") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
            // The order is deliberate: index 2 is valid while the mesh has three vertices, and
            // only the next assignment, which leaves two, makes it point past the end.
            bad.Triangles = [0, 2, 1];
            bad.Vertices = [Vector3.Zero, Vector3.UnitX];
            var go = new GameObject("bad");
            go.AddComponent<MeshRenderer>().Mesh = bad;
            Primitive.Create(PrimitiveType.Cube, "good", Color.Red).GetComponent<MeshRenderer>()!.Material.Unlit = true;
        });
        game.Context.Scenes.LoadScene("broken");
        game.RunFrames(3);
        var image = PngImage.Load(game.Screenshot("broken-mesh"));

        var (r, _, _, _) = image.Pixel(image.Width / 2, image.Height / 2);
        Assert.True(r > 200, "the good cube still draws");
        // Exactly one matching entry is allowed after several frames, so the bad mesh must be
        // reported once and not again on each frame.
        Assert.Single(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error), e => e.Text.Contains("Mesh Bad"));
    }
}
