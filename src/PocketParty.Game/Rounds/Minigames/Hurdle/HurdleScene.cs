using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// The hurdle course: four lanes in the four slot colours running away from the camera, a runner at the front of
/// each, and a tunnel on either side where the balls roll in and out. Seen from the front and a little above by a
/// portrait camera, so every runner's face, lane and colour read at a glance above the buttons.
/// </summary>
public static class HurdleScene
{
    public const string Name = "Hurdle";

    /// <summary>Distance between neighbouring runners.</summary>
    public const float LaneWidth = 1.45f;

    /// <summary>Where the balls start and end, left and right of the lanes.</summary>
    public const float SpawnX = 5.6f;

    public static readonly Color Grass = Color.FromBytes(120, 214, 120);
    public static readonly Color Track = Color.FromBytes(255, 238, 205);

    public static void Build(Engine.Scenes.Scene scene)
    {
        Layers.Define(HurdleTemplates.GroundLayer, "Ground");
        Environment();
        var camera = Camera();

        var course = new GameObject("Course");
        var floor = Floor(course.Transform);
        Lanes(course.Transform);
        Tunnels(course.Transform);
        Scenery(course.Transform);

        var obstacles = new GameObject("ObstacleManager");
        var manager = obstacles.AddComponent<ObstacleManager>();
        manager.obstaclePrefab = HurdleTemplates.Obstacle;
        manager.spawnPointA = Point("SpawnPointA", new Vector3(-SpawnX, 0f, 0f), obstacles.Transform);
        manager.spawnPointB = Point("SpawnPointB", new Vector3(SpawnX, 0f, 0f), obstacles.Transform);
        manager.obstaclePlacement = new GameObject("Obstacles").Transform;
        manager.firstSize = 1f;
        manager.firstDuration = 2.6f;

        var tuning = RoundTunings.For(HurdleTuning.Default);
        var round = new GameObject("HurdleController");
        var controller = round.AddComponent<HurdleController>();
        controller.tuning = tuning;
        controller.obstacleManager = manager;
        controller.playerPrefab = HurdleTemplates.Human;
        controller.botPrefab = HurdleTemplates.BotFor(tuning);
        controller.mainCam = camera;
        controller.reflectSurface = Reflection(floor);
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < 4; i++)
        {
            controller.playerPositions.Add(Point($"Position{i + 1}", new Vector3(LaneX(i), 0f, 0f), spots.Transform));
        }

        foreach (var name in new[] { Core.Audio.SoundNames.Yell1, Core.Audio.SoundNames.Yell2, Core.Audio.SoundNames.Yell3 })
        {
            controller.killSounds.Add(Core.Audio.SoundBank.Shared.Get(name));
        }
    }

    /// <summary>The x of lane <paramref name="index"/> (0 is the leftmost, seen from the camera).</summary>
    public static float LaneX(int index) => (1.5f - index) * LaneWidth;

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(70, 160, 255);
        env.SkyHorizonColor = Color.FromBytes(205, 238, 255);
        env.AmbientSkyColor = new Color(0.62f, 0.66f, 0.74f);
        env.Fog = true;
        env.FogColor = env.SkyHorizonColor;
        env.FogStartDistance = 22f;
        env.FogEndDistance = 55f;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, 160f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
    }

    private static Camera Camera()
    {
        // The runners face +Z, so the camera stands in front of them looking back down the lanes.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 6.2f, 8.6f);
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0.5f, -1.4f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    /// <summary>
    /// The view the players see: a camera drawing into a texture that the split-screen popup shows on both halves
    /// of the screen, one for the players on each long side of a phone lying between them. Each half is a tall
    /// strip, so the camera is rolled a quarter turn: the strip's long side runs across the lanes, and the player
    /// beside it sees a wide view of the whole race with the balls rolling in from the tunnels.
    /// </summary>
    private static ReflectSurface Reflection(GameObject floor)
    {
        var go = new GameObject("ReflectCamera");
        go.Transform.Position = new Vector3(0f, 3.4f, 12.5f);
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 1.2f, 0f) - go.Transform.Position, Vector3.UnitX);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 58f;
        cam.GateFit = GateFit.Vertical;

        // Only a screen lying flat between the players shows the split view; an upright one leaves this camera off.
        cam.Enabled = Helpers.IsTableTopScreen();

        var surface = floor.AddComponent<ReflectSurface>();
        surface.SetCams([cam]);
        surface.baseReflectMaterial = new Material("HurdleReflect") { Unlit = true };

        // Half the screen's width and all of its height: one texel per pixel of each half.
        surface.sizeXRatio = 2f;
        surface.sizeYRatio = 1f;
        return surface;
    }

    private static GameObject Floor(Transform parent)
    {
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Grass, parent);
        grass.Transform.Position = new Vector3(0f, -0.02f, -15f);
        grass.Transform.LocalScale = new Vector3(8f, 1f, 8f);

        // One solid slab for the feet to stand on; the lanes on top are only paint.
        var ground = new GameObject("Ground") { Layer = HurdleTemplates.GroundLayer };
        ground.Transform.SetParent(parent, false);
        var box = ground.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, -10f);
        box.Size = new Vector3(30f, 1f, 40f);
        return ground;
    }

    private static void Lanes(Transform parent)
    {
        var track = Primitive.Create(PrimitiveType.Cube, "Track", Track, parent);
        track.Transform.Position = new Vector3(0f, -0.01f, -12f);
        track.Transform.LocalScale = new Vector3((LaneWidth * 4f) + 0.5f, 0.02f, 32f);
        for (var i = 0; i < 4; i++)
        {
            var slot = (PlayerSlotId)(i + 1);
            var color = SkinColors.GetColor(PlayerEquipment.GetColor(slot));
            var lane = Primitive.Create(PrimitiveType.Cube, $"Lane{i + 1}", Color.Lerp(color, Color.White, 0.35f), parent);
            lane.Transform.Position = new Vector3(LaneX(i), 0f, -12f);
            lane.Transform.LocalScale = new Vector3(LaneWidth - 0.16f, 0.02f, 32f);

            // A bright pad under the runner in the full slot colour: this spot is yours.
            var pad = Primitive.Create(PrimitiveType.Cylinder, $"Pad{i + 1}", color, parent);
            pad.Transform.Position = new Vector3(LaneX(i), 0.012f, 0f);
            pad.Transform.LocalScale = new Vector3(1.1f, 0.01f, 1.1f);
        }

        // Hurdle-style stripes across the lanes far down the track, for depth.
        for (var k = 1; k <= 5; k++)
        {
            var stripe = Primitive.Create(PrimitiveType.Cube, $"Stripe{k}", Color.White, parent);
            stripe.Transform.Position = new Vector3(0f, 0.013f, -4.5f * k);
            stripe.Transform.LocalScale = new Vector3(LaneWidth * 4f, 0.01f, 0.22f);
        }
    }

    private static void Tunnels(Transform parent)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * (SpawnX - 0.3f);
            var arch = Primitive.Create(PrimitiveType.Cube, side < 0 ? "TunnelLeft" : "TunnelRight", Color.FromBytes(110, 92, 200), parent);
            arch.Transform.Position = new Vector3(x + (side * 0.6f), 1.1f, 0f);
            arch.Transform.LocalScale = new Vector3(1.6f, 2.2f, 2.2f);
            arch.GetComponent<MeshRenderer>()!.CastShadows = true;
            var mouth = Primitive.Create(PrimitiveType.Cube, "Mouth", Color.FromBytes(40, 30, 70), parent);
            mouth.Transform.Position = new Vector3(x - (side * 0.21f), 0.7f, 0f);
            mouth.Transform.LocalScale = new Vector3(0.02f, 1.3f, 1.5f);
            var roof = Primitive.Create(PrimitiveType.Cube, "Roof", Color.FromBytes(255, 200, 60), parent);
            roof.Transform.Position = new Vector3(x + (side * 0.6f), 2.3f, 0f);
            roof.Transform.LocalScale = new Vector3(1.8f, 0.25f, 2.4f);
        }
    }

    private static void Scenery(Transform parent)
    {
        // Round bushes and flags along the sides of the track, pure decoration.
        var rng = new Random(7);
        for (var k = 0; k < 10; k++)
        {
            var side = k % 2 == 0 ? -1 : 1;
            var bush = Primitive.Create(PrimitiveType.Sphere, $"Bush{k}", Color.FromBytes(60, 170, 90), parent);
            bush.Transform.Position = new Vector3(side * (4.4f + (float)rng.NextDouble()), 0.4f, -4f - (k * 2.6f));
            bush.Transform.LocalScale = new Vector3(1.4f, 1.1f, 1.3f);
        }

        for (var k = 0; k < 4; k++)
        {
            var side = k % 2 == 0 ? -1 : 1;
            var pole = Primitive.Create(PrimitiveType.Cylinder, $"FlagPole{k}", Color.White, parent);
            pole.Transform.Position = new Vector3(side * 3.6f, 1.2f, -3f - (k * 6f));
            pole.Transform.LocalScale = new Vector3(0.08f, 1.2f, 0.08f);
            var flag = Primitive.Create(PrimitiveType.Cube, $"Flag{k}", SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(k + 1))), parent);
            flag.Transform.Position = new Vector3((side * 3.6f) - (side * 0.35f), 2.1f, -3f - (k * 6f));
            flag.Transform.LocalScale = new Vector3(0.7f, 0.45f, 0.04f);
        }
    }

    private static Transform Point(string name, Vector3 position, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        return go.Transform;
    }
}
