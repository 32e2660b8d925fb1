using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// A grass airfield: four runway lanes in the slot colours run away from the start along +Z, with a white line at
/// every stretch one tap buys and a chequered band where a full wind ends; past it, light and dark bands every two
/// units show how far each plane glided. The planes stand on the start line with their owners behind them.
/// </summary>
public static class WindUpRaceScene
{
    public const string Name = "WindUp";

    public const int LaneCount = 4;

    /// <summary>Distance between neighbouring planes.</summary>
    public const float LaneSpacing = 2.15f;

    /// <summary>How far behind its plane a participant stands to turn the key.</summary>
    public const float StandBehind = 1.3f;

    /// <summary>How far the course reaches past the full distance.</summary>
    public const float Overrun = 30f;

    public static readonly Color Grass = Color.FromBytes(130, 214, 110);
    public static readonly Color GrassDark = Color.FromBytes(112, 196, 98);
    public static readonly Color Backdrop = Color.FromBytes(120, 190, 255);

    /// <summary>
    /// The centre of lane <paramref name="index"/> (world X). The wind-up is watched from in front of the line, so
    /// slot 1 stands on +X: there it is on the left, above the first button.
    /// </summary>
    public static float LaneX(int index) => (((LaneCount - 1) * 0.5f) - index) * LaneSpacing;

    public static void Build(Engine.Scenes.Scene scene)
    {
        var tuning = RoundTunings.For(WindUpRaceTuning.Default);
        Environment();
        var camera = RaceCamera();
        var length = tuning.DistanceToWin;
        var step = tuning.DistanceToWin / Math.Max(1, tuning.NumberTapToWin);

        var field = new GameObject("Airfield");
        Ground(field.Transform, length);
        Lanes(field.Transform, length, step, tuning.NumberTapToWin);
        Scenery(field.Transform, length);

        var templates = new WindUpRaceTemplates(tuning);
        var round = new GameObject("WindUpRaceController");
        var controller = round.AddComponent<WindUpRaceController>();
        controller.ApplyTuning(tuning);
        controller.playerPrefab = templates.Human;
        controller.botPrefab = templates.Bot;
        controller.planePlayerPrefab = templates.Plane;
        controller.windUpActionClip = WindUpRaceSounds.WindingLoop;
        controller.windUpTransformClip = WindUpRaceSounds.TakeOffSound;
        controller.windUpFlyClip = WindUpRaceSounds.PropellerLoop;
        controller.windUpLandingClip = WindUpRaceSounds.LandingSound;
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        controller.planePlacement = new GameObject("Planes").Transform;
        var spots = new GameObject("PlayerPositions");
        var planeSpots = new GameObject("PlanesPositions");
        for (var i = 0; i < LaneCount; i++)
        {
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            point.Transform.Position = new Vector3(LaneX(i), 0f, -StandBehind);
            controller.playerPositions.Add(point.Transform);

            var planePoint = new GameObject($"PlanePosition{i + 1}");
            planePoint.Transform.SetParent(planeSpots.Transform, false);
            planePoint.Transform.Position = new Vector3(LaneX(i), 0f, 0f);
            controller.planesPositions.Add(planePoint.Transform);
        }
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(70, 150, 255);
        env.SkyHorizonColor = Color.FromBytes(205, 236, 255);
        env.AmbientSkyColor = new Color(0.66f, 0.68f, 0.78f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(52f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
    }

    /// <summary>
    /// The wind-up view: from in front of the line, a little to the side and above, so the four planes and their
    /// owners behind them all show; at take-off the camera turns to look down the course.
    /// </summary>
    private static Camera RaceCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(1.6f, 8.4f, 12.6f);
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0.2f, 0.9f, -0.6f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 56f;
        cam.ClearFlags = CameraClearFlags.Skybox;
        cam.BackgroundColor = Backdrop;
        go.AddComponent<MiniGameCamera>().cam = cam;
        var follow = go.AddComponent<CameraWindUpController>();
        follow.offset = new Vector3(0f, 0f, -13.5f);
        follow.newPosMove = new Vector3(0f, 9.2f, 0f);
        follow.newRotationMove = new Vector3(28f, 0f, 0f);
        return cam;
    }

    /// <summary>The grass, and under it the ground the planes land on.</summary>
    private static void Ground(Transform parent, float length)
    {
        var total = length + Overrun + 30f;
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Grass, parent);
        grass.Transform.Position = new Vector3(0f, -0.01f, (total * 0.5f) - 20f);
        grass.Transform.LocalScale = new Vector3(12f, 1f, total / 10f);

        var ground = new GameObject("Ground");
        ground.Transform.SetParent(parent, false);
        ground.Transform.Position = new Vector3(0f, -0.5f, (total * 0.5f) - 20f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(120f, 1f, total);
    }

    /// <summary>
    /// A lane per slot in its colour, a white line at every tap's stretch, the chequered band at the full distance
    /// and the glide bands beyond it.
    /// </summary>
    private static void Lanes(Transform parent, float length, float step, int taps)
    {
        var width = LaneCount * LaneSpacing;
        var end = length + Overrun;
        for (var i = 0; i < LaneCount; i++)
        {
            var color = SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1)));
            var lane = Primitive.Create(PrimitiveType.Cube, $"Lane{i + 1}", Color.Lerp(color, Color.White, 0.45f), parent);
            lane.Transform.Position = new Vector3(LaneX(i), -0.004f, (end - 3f) * 0.5f);
            lane.Transform.LocalScale = new Vector3(LaneSpacing * 0.78f, 0.01f, end + 3f);
        }

        // The glide bands past the full distance, every two units, so the last few units read at a glance.
        for (var z = length; z < end; z += 4f)
        {
            var band = Primitive.Create(PrimitiveType.Cube, $"Band{(int)z}", GrassDark, parent);
            band.Transform.Position = new Vector3(0f, -0.006f, z + 3f);
            band.Transform.LocalScale = new Vector3(width + 8f, 0.008f, 2f);
        }

        var start = Primitive.Create(PrimitiveType.Cube, "StartLine", Color.White, parent);
        start.Transform.Position = new Vector3(0f, 0.002f, WindUpRaceTemplates.HalfLength + 0.2f);
        start.Transform.LocalScale = new Vector3(width, 0.012f, 0.14f);

        for (var k = 1; k < taps; k++)
        {
            var line = Primitive.Create(PrimitiveType.Cube, $"TapLine{k}", Color.White, parent);
            line.Transform.Position = new Vector3(0f, 0.002f, step * k);
            line.Transform.LocalScale = new Vector3(width, 0.012f, 0.2f);
            Flag(parent, new Vector3((-width * 0.5f) - 0.6f, 0f, step * k), k);
            Flag(parent, new Vector3((width * 0.5f) + 0.6f, 0f, step * k), k);
        }

        const int squares = 16;
        var size = width / squares;
        for (var row = 0; row < 2; row++)
        {
            for (var s = 0; s < squares; s++)
            {
                var dark = (s + row) % 2 == 0;
                var square = Primitive.Create(PrimitiveType.Cube, $"Check{row}_{s}", dark ? Color.FromBytes(30, 30, 40) : Color.White, parent);
                square.Transform.Position = new Vector3((-width * 0.5f) + ((s + 0.5f) * size), 0.003f, length + ((row - 0.5f) * size));
                square.Transform.LocalScale = new Vector3(size, 0.014f, size);
            }
        }

        Flag(parent, new Vector3((-width * 0.5f) - 0.6f, 0f, length), taps);
        Flag(parent, new Vector3((width * 0.5f) + 0.6f, 0f, length), taps);
    }

    /// <summary>A pole with <paramref name="pennants"/> stacked pennants: one per tap that reaches this far.</summary>
    private static void Flag(Transform parent, Vector3 at, int pennants)
    {
        var pole = Primitive.Create(PrimitiveType.Cylinder, "FlagPole", Color.White, parent);
        pole.Transform.Position = at + new Vector3(0f, 1.1f, 0f);
        pole.Transform.LocalScale = new Vector3(0.08f, 1.1f, 0.08f);
        pole.GetComponent<MeshRenderer>()!.CastShadows = true;
        for (var p = 0; p < pennants; p++)
        {
            var pennant = Primitive.Create(PrimitiveType.Cube, "Pennant", p % 2 == 0 ? Color.FromBytes(255, 96, 96) : Color.FromBytes(255, 206, 48), parent);
            pennant.Transform.Position = at + new Vector3(at.X < 0f ? -0.3f : 0.3f, 2f - (p * 0.36f), 0f);
            pennant.Transform.LocalScale = new Vector3(0.55f, 0.3f, 0.04f);
        }
    }

    /// <summary>Trees, bushes, clouds and a hangar by the start; pure decoration.</summary>
    private static void Scenery(Transform parent, float length)
    {
        var rng = new Random(11);
        var edge = (LaneCount * LaneSpacing * 0.5f) + 2.4f;
        var end = length + Overrun;
        for (var k = 0; k < 18; k++)
        {
            var side = k % 2 == 0 ? -1 : 1;
            var z = -6f + ((k / 2) * (end + 6f) / 8f);
            var x = side * (edge + ((float)rng.NextDouble() * 2.5f));
            var trunk = Primitive.Create(PrimitiveType.Cylinder, $"Trunk{k}", Color.FromBytes(150, 100, 60), parent);
            trunk.Transform.Position = new Vector3(x, 0.5f, z);
            trunk.Transform.LocalScale = new Vector3(0.28f, 0.5f, 0.28f);
            var crown = Primitive.Create(PrimitiveType.Sphere, $"Crown{k}", Color.FromBytes(56, 166, 86), parent);
            crown.Transform.Position = new Vector3(x, 1.5f, z);
            crown.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
            crown.GetComponent<MeshRenderer>()!.CastShadows = true;
        }

        for (var k = 0; k < 9; k++)
        {
            var cloud = Primitive.Create(PrimitiveType.Sphere, $"Cloud{k}", Color.White, parent);
            var side = k % 2 == 0 ? -1f : 1f;
            cloud.Transform.Position = new Vector3(side * (7f + ((float)rng.NextDouble() * 8f)), 9f + ((float)rng.NextDouble() * 5f), (k * end / 8f) + 8f);
            cloud.Transform.LocalScale = new Vector3(4.5f, 1.6f, 2.4f);
            cloud.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        for (var k = 0; k < 4; k++)
        {
            var hill = Primitive.Create(PrimitiveType.Sphere, $"Hill{k}", Color.FromBytes(86, 180, 104), parent);
            hill.Transform.Position = new Vector3(-24f + (k * 16f), -3f, end + 18f);
            hill.Transform.LocalScale = new Vector3(22f, 11f, 10f);
        }

        // Behind the start, what the wind-up view looks out on: a row of trees, hills and clouds over them.
        for (var k = 0; k < 7; k++)
        {
            var x = -12f + (k * 4f) + ((float)rng.NextDouble() * 1.5f);
            var z = -13f - ((float)rng.NextDouble() * 4f);
            var trunk = Primitive.Create(PrimitiveType.Cylinder, $"BackTrunk{k}", Color.FromBytes(150, 100, 60), parent);
            trunk.Transform.Position = new Vector3(x, 0.6f, z);
            trunk.Transform.LocalScale = new Vector3(0.32f, 0.6f, 0.32f);
            var crown = Primitive.Create(PrimitiveType.Sphere, $"BackCrown{k}", Color.FromBytes(56, 166, 86), parent);
            crown.Transform.Position = new Vector3(x, 1.9f, z);
            crown.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1.9f);
        }

        for (var k = 0; k < 4; k++)
        {
            var hill = Primitive.Create(PrimitiveType.Sphere, $"BackHill{k}", Color.FromBytes(86, 180, 104), parent);
            hill.Transform.Position = new Vector3(-27f + (k * 18f), -3f, -34f);
            hill.Transform.LocalScale = new Vector3(24f, 12f, 10f);
        }

        for (var k = 0; k < 4; k++)
        {
            var cloud = Primitive.Create(PrimitiveType.Sphere, $"BackCloud{k}", Color.White, parent);
            cloud.Transform.Position = new Vector3(-14f + (k * 9.5f), 12f + ((float)rng.NextDouble() * 4f), -30f);
            cloud.Transform.LocalScale = new Vector3(5.5f, 1.8f, 2.6f);
            cloud.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        // A striped windsock by the start tells the wind is up.
        var mast = Primitive.Create(PrimitiveType.Cylinder, "WindsockMast", Color.White, parent);
        mast.Transform.Position = new Vector3(-edge - 1f, 1.6f, 2f);
        mast.Transform.LocalScale = new Vector3(0.1f, 1.6f, 0.1f);
        for (var s = 0; s < 3; s++)
        {
            var sock = Primitive.Create(PrimitiveType.Cylinder, $"Sock{s}", s % 2 == 0 ? Color.FromBytes(255, 120, 60) : Color.White, parent);
            sock.Transform.Position = new Vector3(-edge - 1f + 0.2f + (s * 0.32f), 3f, 2f);
            sock.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
            sock.Transform.LocalScale = new Vector3(0.34f - (s * 0.05f), 0.16f, 0.34f - (s * 0.05f));
        }
    }
}
