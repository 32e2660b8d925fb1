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
    public static readonly Color Sky = Color.FromBytes(64, 170, 255);
    public static readonly Color Sun = Color.FromBytes(255, 200, 50);
    public static readonly Color Mint = Color.FromBytes(70, 210, 140);
    public static readonly Color Grape = Color.FromBytes(165, 110, 240);
    public static readonly Color Peach = Color.FromBytes(255, 150, 90);

    /// <summary>Builds the set in the scene being built; returns the second camera's picture.</summary>
    public static RenderTexture Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 7.5f, -11f);
        camera.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0.6f, 1.2f) - camera.Transform.Position);
        var main = camera.AddComponent<Camera>();
        main.FieldOfView = 50f;
        main.GateFit = GateFit.Horizontal;

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", Floor);
        floor.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        var rim = Primitive.Create(PrimitiveType.Cylinder, "Floor Rim", Color.FromBytes(255, 196, 120));
        rim.Transform.Position = new Vector3(0f, -0.06f, 0f);
        rim.Transform.LocalScale = new Vector3(9f, 0.05f, 9f);

        Place(PrimitiveType.Cube, Coral, new Vector3(-2.2f, 0.5f, 2.2f), Vector3.One, Mathx.Euler(0f, 25f, 0f));
        Place(PrimitiveType.Sphere, Sky, new Vector3(0f, 0.6f, 2.4f), new Vector3(1.2f), Quaternion.Identity);
        Place(PrimitiveType.Capsule, Sun, new Vector3(2.2f, 1f, 2.2f), Vector3.One, Quaternion.Identity);
        Place(PrimitiveType.Cylinder, Mint, new Vector3(-2.4f, 0.6f, -0.2f), new Vector3(1f, 0.6f, 1f), Quaternion.Identity);
        Place(PrimitiveType.Cone, Grape, new Vector3(0f, 0.6f, -0.4f), new Vector3(1.2f), Quaternion.Identity);
        Place(PrimitiveType.Cube, Peach, new Vector3(2.4f, 0.35f, -0.2f), new Vector3(1.2f, 0.7f, 0.8f), Mathx.Euler(0f, -20f, 0f));

        Confetti(new Vector3(0f, 0.2f, 0.9f));
        return SecondCamera();
    }

    private static void Place(PrimitiveType type, Color color, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var go = Primitive.Create(type, type.ToString(), color);
        go.Transform.SetPositionAndRotation(position, rotation);
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.CastShadows = true;
        var shadow = go.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(scale.X, scale.Z) * 1.5f;
    }

    private static void Confetti(Vector3 position)
    {
        var go = new GameObject("Confetti");
        go.Transform.Position = position;
        var ps = go.AddComponent<ParticleSystem>();
        ps.RateOverTime = 40f;
        ps.StartLifetime = new ParticleRange(1.2f, 1.8f);
        ps.StartSpeed = new ParticleRange(4f, 6f);
        ps.StartSize = new ParticleRange(0.18f, 0.3f);
        ps.GravityModifier = 0.6f;
        ps.ShapeAngle = 20f;
        ps.ShapeRadius = 0.2f;
        ps.StartColor = Color.FromBytes(255, 90, 160);
        ps.StartColorAlt = Color.FromBytes(90, 200, 255);
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 0.5f;
    }

    private static RenderTexture SecondCamera()
    {
        var picture = new RenderTexture(256, 256, RenderTextureFormat.ARGB32, "Gallery Top View");
        var go = new GameObject("Top Camera");
        go.Transform.Position = new Vector3(0f, 9f, 1f);
        go.Transform.Rotation = Mathx.Euler(90f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.TargetTexture = picture;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.FromBytes(40, 50, 90);
        cam.FieldOfView = 45f;

        var frame = Primitive.Create(PrimitiveType.Cube, "Screen Frame", Color.FromBytes(60, 70, 110));
        frame.Transform.Position = new Vector3(0f, 2.6f, 5.2f);
        frame.Transform.LocalScale = new Vector3(3.4f, 3.4f, 0.2f);
        var screen = Primitive.Create(PrimitiveType.Quad, "Screen");
        screen.Transform.Position = new Vector3(0f, 2.6f, 5.05f);
        screen.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var material = screen.GetComponent<MeshRenderer>()!.Material;
        material.MainTexture = picture;
        material.Unlit = true;
        return picture;
    }
}
