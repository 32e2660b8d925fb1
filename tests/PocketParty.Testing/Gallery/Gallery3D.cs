/*
 * Fills the scene being built with a fixed set and hands back the render texture that its second
 * camera films into. Build runs from top to bottom: environment, light and main camera, then
 * ground, stage and props, and last the helpers for the confetti, the star and the screen. The
 * star and confetti images are computed pixel by pixel. Besides the palette no state is kept here,
 * so each call makes a new set, and the returned texture lets the caller show the same picture
 * elsewhere, as GalleryScene does by passing it to its UI builders.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;

namespace PocketParty.Testing.Gallery;

/// <summary>
/// The gallery's 3D set: every primitive, lit and shadowed, on a bright floor; a confetti fountain; and a second
/// camera that films the set from above into a render texture shown on a screen at the back.
/// </summary>
public static class Gallery3D
{
    public static readonly Color Floor = Color.FromBytes(255, 226, 170);
    public static readonly Color Coral = Color.FromBytes(255, 99, 110);
    /// <summary>
    /// Colour of the sphere prop; the sky behind the set gets its own colours in Build.
    /// </summary>
    public static readonly Color Sky = Color.FromBytes(64, 170, 255);
    public static readonly Color Sun = Color.FromBytes(255, 200, 50);
    public static readonly Color Mint = Color.FromBytes(70, 210, 140);
    public static readonly Color Grape = Color.FromBytes(165, 110, 240);
    public static readonly Color Peach = Color.FromBytes(255, 150, 90);

    /// <summary>Builds the set in the scene being built; returns the second camera's picture.</summary>
    public static RenderTexture Build()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(86, 170, 255);
        env.SkyHorizonColor = Color.FromBytes(200, 236, 255);
        env.Fog = true;
        // Copied from the horizon colour, so distant ground fades into the sky without a visible
        // edge. It must come after SkyHorizonColor is set.
        env.FogColor = env.SkyHorizonColor;
        // The back of the stage and the screen are roughly 16 to 17 units from the main camera, so
        // fog from 18 on touches the ground behind the set but leaves the set clear.
        env.FogStartDistance = 18f;
        env.FogEndDistance = 45f;

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(55f, 20f, 0f);
        sun.AddComponent<Light>();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 7.4f, -9.6f);
        // Aims at a point just above the stage. The direction is worked out from the position, so
        // the position has to be set first; here it is (0, -7.2, 10.1), about 12.4 units long.
        camera.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0.2f, 0.5f) - camera.Transform.Position);
        var main = camera.AddComponent<Camera>();
        main.FieldOfView = 52f;
        main.GateFit = GateFit.Horizontal;

        var ground = Primitive.Create(PrimitiveType.Plane, "Ground", Color.FromBytes(120, 214, 170));
        // Slightly above the underside of the stage's rim, so the rim sinks into the ground and no
        // two faces lie at the same height.
        ground.Transform.Position = new Vector3(0f, -0.6f, 0f);
        ground.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        // The stage is one procedural mesh: a smooth disc with a coral rim below, two shapes and one draw call.
        var stageMesh = new MeshBuilder { Color = Floor }
            .Cylinder(new Vector3(0f, -0.2f, 0f), 4.2f, 0.4f, 72);
        // The builder's colour applies to the shapes added after it changes, so this has to stay
        // between the two cylinders.
        stageMesh.Color = Color.FromBytes(255, 140, 120);
        // With the vector as the cylinder's middle, the disc spans heights -0.4 to 0 and the rim
        // -0.65 to -0.35. They overlap by 0.05, which leaves no gap, and the rim's larger radius
        // makes it show.
        stageMesh.Cylinder(new Vector3(0f, -0.5f, 0f), 4.45f, 0.3f, 72);
        var stage = new GameObject("Stage");
        stage.Transform.Position = new Vector3(0f, 0f, 0.6f);
        var stageRenderer = stage.AddComponent<MeshRenderer>();
        stageRenderer.Mesh = stageMesh.ToMesh("Stage");
        stageRenderer.Material = new Material("Stage");

        // The stage top is at height 0, so a prop's Y is half its height: 0.35 for the box that is
        // 0.7 high, 0.65 for the cone that is 1.3 high. Change a scale and Y has to follow, or the
        // prop floats or sinks.
        Place(PrimitiveType.Cube, Coral, new Vector3(-1.9f, 0.5f, 2.4f), Vector3.One, Mathx.Euler(0f, 25f, 0f));
        Place(PrimitiveType.Capsule, Sun, new Vector3(1.9f, 1f, 2.4f), Vector3.One, Quaternion.Identity);
        Place(PrimitiveType.Cylinder, Mint, new Vector3(-2.1f, 0.55f, 0.3f), new Vector3(1.1f, 0.55f, 1.1f), Quaternion.Identity);
        Place(PrimitiveType.Cone, Grape, new Vector3(2.1f, 0.65f, 0.3f), new Vector3(1.3f), Quaternion.Identity);
        Place(PrimitiveType.Sphere, Sky, new Vector3(-1.3f, 0.6f, -1.7f), new Vector3(1.2f), Quaternion.Identity);
        Place(PrimitiveType.Cube, Peach, new Vector3(1.4f, 0.35f, -1.7f), new Vector3(1.3f, 0.7f, 0.9f), Mathx.Euler(0f, -20f, 0f));

        var ball = Primitive.Create(PrimitiveType.Sphere, "Bouncing Ball", Color.FromBytes(255, 120, 200));
        ball.Transform.LocalScale = new Vector3(0.7f);
        // The height of 1.2 holds only until the first update of GalleryBouncer, which then sets Y
        // each frame and keeps X and Z. Its lowest point, 0.35, is the radius of this ball at
        // scale 0.7, so the two values belong together.
        ball.Transform.Position = new Vector3(0f, 1.2f, -0.6f);
        ball.AddComponent<GalleryBouncer>();
        var blob = ball.AddComponent<BlobShadow>();
        blob.Size = new Vector2(1.1f, 1.1f);

        Confetti(new Vector3(0f, 0.1f, 1.3f));
        // Same X and Z as the capsule, whose top is at height 2, so the star hovers just above it.
        StarOver(new Vector3(1.9f, 2.6f, 2.4f));
        return SecondCamera();
    }

    /// <summary>
    /// Objects are named after their primitive type, so both cubes are called "Cube" and a search
    /// by name can't tell them apart. The renderer is taken as present because Primitive.Create is
    /// expected to add one.
    /// </summary>
    private static void Place(PrimitiveType type, Color color, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var go = Primitive.Create(type, type.ToString(), color);
        go.Transform.SetPositionAndRotation(position, rotation);
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.CastShadows = true;
    }

    private static void Confetti(Vector3 position)
    {
        var go = new GameObject("Confetti");
        go.Transform.Position = position;
        var ps = go.AddComponent<ParticleSystem>();
        // With lifetimes of 1.4 to 2 seconds, 30 pieces a second keep about 50 alive at a time.
        ps.RateOverTime = 30f;
        ps.StartLifetime = new ParticleRange(1.4f, 2f);
        ps.StartSpeed = new ParticleRange(5f, 7f);
        ps.StartSize = new ParticleRange(0.25f, 0.4f);
        ps.GravityModifier = 0.7f;
        ps.ShapeAngle = 20f;
        ps.ShapeRadius = 0.2f;
        ps.StartColor = Color.FromBytes(255, 90, 160);
        ps.StartColorAlt = Color.FromBytes(90, 200, 255);
        // An alpha of zero at the end of life makes the pieces fade out instead of vanishing at
        // once.
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 0.6f;
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.RotationSpeed = new ParticleRange(-360f, 360f);
        ps.Texture = ConfettiTexture();
    }

    /// <summary>A billboard star over a prop, the way rounds mark a leader.</summary>
    private static void StarOver(Vector3 position)
    {
        const int size = 64;
        var tex = new Texture2D(size, size, "Star");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Five-pointed star: the edge radius swings between inner and outer with the angle.
                var dx = x + 0.5f - (size / 2f);
                // Positive for small y, so row 0 counts as the top and the star points up.
                var dy = (size / 2f) - (y + 0.5f);
                // With dx as the first argument the angle is 0 straight up and grows towards
                // positive dx.
                var angle = MathF.Atan2(dx, dy);
                // Position within a 72 degree sector, folded so that k is 1 at a point and 0
                // midway between two. Adding 1 before the second remainder brings negative angles
                // into range: -18 degrees gives -0.25, then 0.75, then k = 0.5, the same as +18
                // degrees.
                var k = MathF.Abs(((angle / (MathF.PI * 2f / 5f)) % 1f + 1f) % 1f - 0.5f) * 2f;
                // The radius runs from 12 in the notches to 29 at the points. The outline adds 3,
                // which makes 32, exactly half the texture, so larger values would cut off the
                // points.
                var edge = 12f + (17f * k);
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // Coverage falls from 1 to 0 over one pixel around the edge, which smooths it. The
                // outline does the same 3 pixels further out and becomes the alpha.
                var inside = Mathx.Clamp01(edge - r + 0.5f);
                var outline = Mathx.Clamp01(edge + 3f - r + 0.5f);
                var c = Color.Lerp(Color.FromBytes(255, 140, 40), Color.FromBytes(255, 225, 60), inside);
                c.a = outline;
                tex.SetPixel(x, y, c);
            }
        }

        tex.Apply();
        var go = new GameObject("Leader Star");
        go.Transform.Position = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(tex);
        // 64 pixels at 80 per unit make the star 0.8 units wide.
        sprite.PixelsPerUnit = 80f;
    }

    /// <summary>A rounded white square with a crisp edge: confetti pieces, tinted per particle.</summary>
    private static Texture2D ConfettiTexture()
    {
        const int size = 32;
        var tex = new Texture2D(size, size, "Confetti");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Signed distance to a rounded square, softened over one pixel.
                var dx = MathF.Max(MathF.Abs(x + 0.5f - (size / 2f)) - 9f, 0f);
                var dy = MathF.Max(MathF.Abs(y + 0.5f - (size / 2f)) - 9f, 0f);
                // The straight part reaches 9 pixels from the centre and the corner radius adds 5,
                // so the shape ends at 14 of 16 and keeps a clear border. The centre has d = -5
                // and alpha 1; the middle of the outermost column has d = 1.5 and alpha 0.
                var d = MathF.Sqrt((dx * dx) + (dy * dy)) - 5f;
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, Mathx.Clamp01(0.5f - d)));
            }
        }

        tex.Apply();
        return tex;
    }

    private static RenderTexture SecondCamera()
    {
        var picture = new RenderTexture(256, 256, RenderTextureFormat.ARGB32, "Gallery Top View");
        var go = new GameObject("Top Camera");
        go.Transform.Position = new Vector3(0f, 9f, 0.4f);
        // Looks straight down. From height 9 a 45 degree view reaches about 3.7 units to each side
        // at stage level, enough for all the props but not the whole rim.
        go.Transform.Rotation = Mathx.Euler(90f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.TargetTexture = picture;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.FromBytes(40, 50, 90);
        cam.FieldOfView = 45f;

        var frame = Primitive.Create(PrimitiveType.Cube, "Screen Frame", Color.FromBytes(60, 70, 110));
        frame.Transform.Position = new Vector3(0f, 2.3f, 5.6f);
        frame.Transform.LocalScale = new Vector3(3.3f, 3.3f, 0.25f);
        var screen = Primitive.Create(PrimitiveType.Quad, "Screen");
        // The frame's front face is at 5.6 - 0.125 = 5.475, so the screen stands 0.015 before it,
        // towards the main camera. At the same depth the two surfaces would flicker.
        screen.Transform.Position = new Vector3(0f, 2.3f, 5.46f);
        screen.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var material = screen.GetComponent<MeshRenderer>()!.Material;
        material.MainTexture = picture;
        // The picture already holds lit colours, so lighting the screen would shade them a second
        // time.
        material.Unlit = true;
        return picture;
    }
}
