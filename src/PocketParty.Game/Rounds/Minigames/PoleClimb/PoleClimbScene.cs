using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// Four poles far apart on a meadow, each with its climber's camera riding along; the screen shows the four
/// cameras in a two-by-two grid. Painted rings every few metres and clouds at every height make each hop read as
/// progress, and the golden platform at the top is the goal.
/// </summary>
public static class PoleClimbScene
{
    public const string Name = "PoleClimb";

    /// <summary>The world height of the platform a finisher stands on.</summary>
    public const float TopHeight = PoleClimbPlayer.FinishHeight + 0.3f;

    /// <summary>Distance between neighbouring fields: far enough that no camera sees another's pole up close.</summary>
    public const float FieldSpacing = 80f;

    public static readonly Color Backdrop = Color.FromBytes(120, 190, 255);
    public static readonly Color PoleA = Color.FromBytes(255, 250, 240);
    public static readonly Color PoleB = Color.FromBytes(255, 96, 96);
    public static readonly Color Gold = Color.FromBytes(255, 206, 48);

    public static void Build(Engine.Scenes.Scene scene)
    {
        Environment();
        var camera = UiCamera();

        var ground = Primitive.Create(PrimitiveType.Plane, "Meadow", Color.FromBytes(120, 214, 120));
        ground.Transform.Position = new Vector3(FieldSpacing * 1.5f, 0f, 0f);
        ground.Transform.LocalScale = new Vector3(40f, 1f, 12f);

        var round = new GameObject("PoleClimbController");
        var controller = round.AddComponent<PoleClimbController>();
        var tuning = RoundTunings.For(PoleClimbTuning.Default);
        controller.tuning = tuning;
        controller.fieldPrefab = PoleClimbTemplates.FieldFor(tuning);
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Fields").Transform;
        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < 4; i++)
        {
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            point.Transform.Position = new Vector3(i * FieldSpacing, 0f, 0f);
            controller.playerPositions.Add(point.Transform);
        }

        var surface = round.AddComponent<ReflectSurface>();
        surface.baseReflectMaterial = new Material("PoleClimbReflect") { Unlit = true };

        // A quarter of the screen each: one texel per pixel of its frame.
        surface.sizeXRatio = 2f;
        surface.sizeYRatio = 2f;
        controller.reflectSurface = surface;
    }

    /// <summary>A field's pole: striped, ringed every five metres, on a slot-neutral pad, with the goal on top.</summary>
    public static void Pole(Transform parent)
    {
        var pad = Primitive.Create(PrimitiveType.Cylinder, "Pad", Color.FromBytes(250, 236, 200), parent);
        pad.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        pad.Transform.LocalScale = new Vector3(3.2f, 0.02f, 3.2f);

        const int stripes = 19;
        var stripe = PoleClimbPlayer.FinishHeight / stripes;
        for (var k = 0; k < stripes; k++)
        {
            var part = Primitive.Create(PrimitiveType.Cylinder, $"Pole{k}", k % 2 == 0 ? PoleA : PoleB, parent);
            part.Transform.LocalPosition = new Vector3(0f, (k + 0.5f) * stripe, 0f);
            part.Transform.LocalScale = new Vector3(0.36f, stripe * 0.5f, 0.36f);
        }

        for (var h = 10; h < 57; h += 10)
        {
            var ring = Primitive.Create(PrimitiveType.Cylinder, $"Ring{h}", Gold, parent);
            ring.Transform.LocalPosition = new Vector3(0f, h, 0f);
            ring.Transform.LocalScale = new Vector3(0.5f, 0.08f, 0.5f);
        }

        var platform = Primitive.Create(PrimitiveType.Cylinder, "Platform", Gold, parent);
        platform.Transform.LocalPosition = new Vector3(0f, TopHeight - 0.15f, 0f);
        platform.Transform.LocalScale = new Vector3(1.5f, 0.15f, 1.5f);
        var flagPole = Primitive.Create(PrimitiveType.Cylinder, "FlagPole", Color.White, parent);
        flagPole.Transform.LocalPosition = new Vector3(0.55f, TopHeight + 1.2f, 0.3f);
        flagPole.Transform.LocalScale = new Vector3(0.06f, 1.2f, 0.06f);
        var flag = Primitive.Create(PrimitiveType.Cube, "Flag", PoleB, parent);
        flag.Transform.LocalPosition = new Vector3(0.95f, TopHeight + 2f, 0.3f);
        flag.Transform.LocalScale = new Vector3(0.8f, 0.5f, 0.04f);

        // Clouds up the whole height, to either side and behind, so the sky moves past on every hop.
        var rng = new Random(5);
        for (var k = 0; k < 12; k++)
        {
            var cloud = Primitive.Create(PrimitiveType.Sphere, $"Cloud{k}", Color.White, parent);
            var side = k % 2 == 0 ? -1f : 1f;
            cloud.Transform.LocalPosition = new Vector3(side * (3f + ((float)rng.NextDouble() * 5f)), 6f + (k * 5f), 6f + ((float)rng.NextDouble() * 8f));
            cloud.Transform.LocalScale = new Vector3(3.2f, 1.3f, 1.8f);
            cloud.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        for (var k = 0; k < 3; k++)
        {
            var hill = Primitive.Create(PrimitiveType.Sphere, $"Hill{k}", Color.FromBytes(80, 180, 100), parent);
            hill.Transform.LocalPosition = new Vector3(-14f + (k * 14f), -2f, 30f);
            hill.Transform.LocalScale = new Vector3(18f, 9f, 8f);
        }
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(70, 150, 255);
        env.SkyHorizonColor = Color.FromBytes(200, 236, 255);
        env.AmbientSkyColor = new Color(0.66f, 0.68f, 0.78f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
    }

    private static Camera UiCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 5f, -20f);
        var cam = go.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Backdrop;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }
}
