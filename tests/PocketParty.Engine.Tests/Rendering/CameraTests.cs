/*
 * Checks how a Camera maps between world, screen and viewport, how its pixel rectangle follows
 * from Rect or a target texture, what it counts as visible, and which camera Main returns. Tests
 * place a camera with MakeCamera and compare points with Near. The expected numbers rest on the
 * fixture's 540 x 960 screen unless a test sets another size. Screen y grows downwards from the
 * top, and the z of a screen point is its depth in front of the camera.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Compares by distance over all three parts, so for screen points an error in depth counts as
    /// well as one in pixels.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private Camera MakeCamera(Vector3 position, Vector3 lookAt, bool orthographic = false)
    {
        var go = new GameObject("cam");
        go.Transform.Position = position;
        // The position and lookAt must differ, since their difference is the viewing direction.
        go.Transform.Rotation = Mathx.LookRotation(lookAt - position);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        return cam;
    }

    [Fact]
    public void A_camera_behind_and_above_the_origin_sees_plus_X_on_the_right_and_up_at_the_top()
    {
        var cam = MakeCamera(new Vector3(0, 5, -10), Vector3.Zero);
        var origin = cam.WorldToScreenPoint(Vector3.Zero);
        var right = cam.WorldToScreenPoint(Vector3.UnitX);
        var up = cam.WorldToScreenPoint(Vector3.UnitY);

        // The camera looks straight at the origin, so it lands mid-screen, and its depth equals
        // its full distance, the square root of 125 or about 11.18.
        Near(new Vector3(270, 480, new Vector3(0, 5, -10).Length()), origin, 0.5f);
        Assert.True(right.X > origin.X + 10, "+X lies to the right");
        Assert.True(up.Y < origin.Y - 10, "+Y lies higher on the screen (smaller y from the top)");
    }

    [Theory]
    [InlineData(false, 100f, 200f, 7f)]
    [InlineData(false, 0f, 0f, 3f)]
    [InlineData(false, 539f, 959f, 50f)]
    [InlineData(true, 100f, 200f, 7f)]
    [InlineData(true, 400f, 800f, 20f)]
    public void Screen_points_go_to_the_world_and_back(bool orthographic, float x, float y, float depth)
    {
        var cam = MakeCamera(new Vector3(3, 4, -6), new Vector3(0, 1, 2), orthographic);
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        Near(new Vector3(x, y, depth), cam.WorldToScreenPoint(world));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_through_a_pixel_passes_through_what_that_pixel_shows(bool orthographic)
    {
        var cam = MakeCamera(new Vector3(0, 5, -10), Vector3.Zero, orthographic);
        var target = new Vector3(1.5f, 0.5f, 2f);
        var screen = cam.WorldToScreenPoint(target);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // Projects the target onto the ray. The point at that distance is the ray's closest to the
        // target, so Near measures how far the ray misses it. This relies on a unit-length
        // direction, which the last assertion checks.
        var along = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(along > 0f, "the ray goes forwards");
        Near(target, ray.GetPoint(along), 1e-3f);
        Assert.Equal(1f, ray.Direction.Length(), 3);
    }

    [Fact]
    public void Viewport_rects_count_from_the_bottom_and_pixel_rects_from_the_top()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        cam.Rect = new ViewportRect(0f, 0.5f, 1f, 0.5f);

        // The rect starts halfway up and is half high, so its top edge is the screen's: (1 - 0.5 -
        // 0.5) * 960 = 0.
        Assert.Equal(new PixelRect(0, 0, 540, 480), cam.PixelRect);
        Assert.Equal(540f / 480f, cam.Aspect, 4);

        // The middle of the top half is the centre of the camera's picture.
        Near(new Vector3(270, 240, 10), cam.WorldToScreenPoint(Vector3.Zero), 0.5f);

        cam.Rect = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);
        // The bottom right quarter: x is 0.5 * 540 = 270 and y is (1 - 0 - 0.5) * 960 = 480.
        Assert.Equal(new PixelRect(270, 480, 270, 480), cam.PixelRect);

        // Rects that spill over the edge are kept inside the target.
        cam.Rect = new ViewportRect(-0.5f, 0.5f, 1f, 1f);
        // In x, -0.5 to 0.5 is cut to 0 to 0.5, or 270 pixels; in y, 0.5 to 1.5 is cut to 0.5 to
        // 1, or the top 480.
        Assert.Equal(new PixelRect(0, 0, 270, 480), cam.PixelRect);
    }

    [Fact]
    public void A_target_texture_sets_the_pixel_size_instead_of_the_screen()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        cam.TargetTexture = new RenderTexture(200, 100);

        Assert.Equal(new PixelRect(0, 0, 200, 100), cam.PixelRect);
        Near(new Vector3(100, 50, 10), cam.WorldToScreenPoint(Vector3.Zero), 0.5f);
    }

    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void Horizontal_gate_fit_keeps_the_width_of_the_view_on_any_screen_shape(int width, int height)
    {
        f.Context.Screen.Width = width;
        f.Context.Screen.Height = height;
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        cam.FieldOfView = 60f;
        cam.GateFit = GateFit.Horizontal;

        // At the reference shape (9:16) a point at the edge of a 60 degree vertical view sits this far to the side.
        var halfWidthAtTen = 10f * MathF.Tan(30f * Mathx.Deg2Rad) * (9f / 16f);
        // That point is about 3.25 units to the side, and it must sit on the right edge, viewport
        // x = 1, for each of the three screen shapes.
        var edge = cam.WorldToViewportPoint(new Vector3(halfWidthAtTen, 0, 0));
        Assert.Equal(1f, edge.X, 3);

        // With vertical fit the field of view applies to the height, so a point 10 * tan(30°),
        // about 5.77 units up, meets the top edge whatever the width.
        cam.GateFit = GateFit.Vertical;
        var top = cam.WorldToViewportPoint(new Vector3(0, 10f * MathF.Tan(30f * Mathx.Deg2Rad), 0));
        Assert.Equal(1f, top.Y, 3);
    }

    [Fact]
    public void Visibility_test_rejects_what_is_behind_beside_or_beyond_the_camera()
    {
        var cam = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        cam.FarClipPlane = 100f;

        Assert.True(cam.IsVisible(Vector3.Zero, 0.5f));
        Assert.False(cam.IsVisible(new Vector3(0, 0, -20), 1f), "behind");
        Assert.False(cam.IsVisible(new Vector3(50, 0, 0), 1f), "far to the side");
        // This point is 210 units ahead of the camera, beyond the 100 set above.
        Assert.False(cam.IsVisible(new Vector3(0, 0, 200), 1f), "beyond the far plane");

        // A big object just off the edge still pokes into the picture.
        Assert.True(cam.IsVisible(new Vector3(6, 0, 0), 4f));
        // The same centre with half the radius no longer reaches the view, so the test weighs the
        // sphere's size and not just its centre.
        Assert.False(cam.IsVisible(new Vector3(6, 0, 0), 2f));
    }

    [Fact]
    public void Main_is_the_tagged_camera_and_otherwise_the_first_one_enabled()
    {
        Assert.Null(Camera.Main);
        var first = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        Assert.Same(first, Camera.Main);

        var tagged = MakeCamera(new Vector3(0, 5, -10), Vector3.Zero);
        // The tag wins over the camera that was enabled earlier.
        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        // A disabled camera is passed over even when it carries the tag.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        GameObject.Destroy(first.GameObject);
        // A frame runs so that the destruction has taken effect; the only camera left is disabled,
        // so Main is null.
        f.Frames(1);
        Assert.Null(Camera.Main);
    }
}
