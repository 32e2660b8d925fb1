using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// The ninja run: a wooden corridor in front of a dojo wall at dusk, seen from the side by a portrait camera that
/// glides along after the leader. The four runners stand one behind the other in depth, a little apart, so each
/// one's colour and face read at a glance; the course scrolls from right to left.
/// </summary>
public static class NinjaRunScene
{
    public const string Name = "NinjaRun";

    /// <summary>Depth of each lane (slot 1 nearest the camera).</summary>
    public static readonly float[] LaneZ = [-3.45f, -1.15f, 1.15f, 3.45f];

    /// <summary>How far ahead of the leader the camera looks: the runners keep to the left, the course comes in from the right.</summary>
    public const float LookAhead = 1.0f;

    public const float CameraHeight = 12.6f;
    public const float CameraDistance = 13f;
    public const float CameraPitch = 38f;

    public static readonly Color Dusk = Color.FromBytes(255, 168, 120);

    public static void Build(Engine.Scenes.Scene scene)
    {
        var tuning = RoundTunings.For(NinjaRunTuning.Default);
        Environment();
        var camera = Camera();

        var world = new GameObject("World");
        var level = new GameObject("Level");
        level.Transform.SetParent(world.Transform, false);
        var body = level.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var finish = NinjaRunLevel.Build(level.Transform, tuning.Sections);
        var gate = Gate(level.Transform);
        Backdrop(world.Transform, finish);

        var move = world.AddComponent<TransformMove>();
        move._colParent = level.Transform;
        move.SetSpeed(tuning.LevelSpeed);

        var cameraManager = camera.GameObject.AddComponent<NinjaRunCameraManager>();
        cameraManager._mainCamera = camera;
        cameraManager._followOffsetX = LookAhead;
        cameraManager._deathCollider = DeathCollider(camera.Transform);

        var round = new GameObject("NinjaRunController");
        var controller = round.AddComponent<NinjaRunController>();
        controller._gateController = gate;
        controller.cameraManager = cameraManager;
        controller.worldMove = move;
        controller.tuning = tuning;
        controller.worldMoveDirection = new Vector3(-1f, 0f, 0f);
        controller.playerPrefab = NinjaRunTemplates.Runner(bot: false, tuning);
        controller.botPrefab = NinjaRunTemplates.Runner(bot: true, tuning);
        controller.finishX = finish;
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        controller._particleSystem = SpeedLines(camera.Transform);
        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < LaneZ.Length; i++)
        {
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            point.Transform.Position = new Vector3(0f, 0f, LaneZ[i]);
            point.Transform.Rotation = Mathx.Euler(0f, 90f, 0f);
            controller.playerPositions.Add(point.Transform);
        }

        foreach (var name in new[] { SoundNames.Yell1, SoundNames.Yell2, SoundNames.Yell3 })
        {
            controller.eliminationSounds.Add(SoundBank.Shared.Get(name));
        }
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(70, 60, 150);
        env.SkyHorizonColor = Dusk;
        env.AmbientSkyColor = new Color(0.7f, 0.64f, 0.7f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(35f, 150f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
    }

    private static Camera Camera()
    {
        // In front of the corridor and above it, looking down through the glass ceiling, so the lanes one behind
        // the other show one above the other; it slides along X only.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(LookAhead, CameraHeight, -CameraDistance);
        go.Transform.Rotation = Mathx.Euler(CameraPitch, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 72f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    /// <summary>An invisible trap riding with the camera just beyond the left edge of the view, across every lane.</summary>
    private static Transform DeathCollider(Transform camera)
    {
        var go = new GameObject("DeathCollider") { Tag = StringsSafeAccess.TAG_TRAP };
        go.Transform.SetParent(camera, false);
        go.Transform.Position = new Vector3(camera.Position.X - 8f, NinjaRunLevel.Height / 2f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 30f, (NinjaRunLevel.HalfDepth * 2f) + 2f);
        box.IsTrigger = true;
        return go.Transform;
    }

    private static GateController Gate(Transform level)
    {
        // Two red doors hinged at the back and front walls; they swing open along the corridor.
        var hinge = new GameObject("Gate");
        hinge.Transform.SetParent(level, false);
        hinge.Transform.LocalPosition = new Vector3(NinjaRunLevel.GateX, 0f, NinjaRunLevel.HalfDepth);
        var door = Primitive.Create(PrimitiveType.Cube, "Door", Color.FromBytes(210, 40, 50), hinge.Transform);
        door.Transform.LocalPosition = new Vector3(0f, NinjaRunLevel.Height / 2f, -NinjaRunLevel.HalfDepth);
        door.Transform.LocalScale = new Vector3(0.5f, NinjaRunLevel.Height, NinjaRunLevel.HalfDepth * 2f);
        for (var k = 0; k < 3; k++)
        {
            var bar = Primitive.Create(PrimitiveType.Cube, "Bar", Color.FromBytes(255, 206, 80), hinge.Transform);
            bar.Transform.LocalPosition = new Vector3(0f, 0.8f + (k * 1.3f), -NinjaRunLevel.HalfDepth * 2f - 0.02f);
            bar.Transform.LocalScale = new Vector3(0.54f, 0.18f, 0.06f);
        }

        return hinge.AddComponent<GateController>();
    }

    /// <summary>The dojo wall behind the corridor with paper panels, and far mountains under the dusk sky.</summary>
    private static void Backdrop(Transform world, float finish)
    {
        var back = new GameObject("Backdrop");
        back.Transform.SetParent(world, false);
        var length = finish + 60f - NinjaRunLevel.StartX;
        var wall = Primitive.Create(PrimitiveType.Cube, "DojoWall", Color.FromBytes(250, 236, 206), back.Transform);
        wall.Transform.LocalPosition = new Vector3(NinjaRunLevel.StartX + (length / 2f), NinjaRunLevel.Height / 2f, NinjaRunLevel.HalfDepth + 0.2f);
        wall.Transform.LocalScale = new Vector3(length, NinjaRunLevel.Height + (NinjaRunLevel.SlabThickness * 2f), 0.2f);
        for (var x = NinjaRunLevel.StartX; x < finish + 60f; x += 2.5f)
        {
            var post = Primitive.Create(PrimitiveType.Cube, "Beam", Color.FromBytes(120, 70, 40), back.Transform);
            post.Transform.LocalPosition = new Vector3(x, NinjaRunLevel.Height / 2f, NinjaRunLevel.HalfDepth + 0.08f);
            post.Transform.LocalScale = new Vector3(0.16f, NinjaRunLevel.Height, 0.05f);
        }

        var rail = Primitive.Create(PrimitiveType.Cube, "Rail", Color.FromBytes(120, 70, 40), back.Transform);
        rail.Transform.LocalPosition = new Vector3(NinjaRunLevel.StartX + (length / 2f), NinjaRunLevel.Height / 2f, NinjaRunLevel.HalfDepth + 0.08f);
        rail.Transform.LocalScale = new Vector3(length, 0.14f, 0.05f);

        // Far hills do not scroll with the course: they stay with the world, which reads as distance.
        var rng = new Random(11);
        for (var k = 0; k < 14; k++)
        {
            var hill = Primitive.Create(PrimitiveType.Cone, "Hill", Color.Lerp(Color.FromBytes(120, 80, 160), Dusk, (float)rng.NextDouble() * 0.4f), back.Transform);
            var h = 6f + ((float)rng.NextDouble() * 6f);
            hill.Transform.LocalPosition = new Vector3(-20f + (k * 9f), h / 2f - 4f, 40f + ((float)rng.NextDouble() * 10f));
            hill.Transform.LocalScale = new Vector3(14f, h, 8f);
        }
    }

    /// <summary>White streaks rushing past while the race is on.</summary>
    private static ParticleSystem SpeedLines(Transform camera)
    {
        var go = new GameObject("SpeedLines");
        go.Transform.SetParent(camera, false);
        go.Transform.Position = new Vector3(camera.Position.X + 8f, NinjaRunLevel.Height / 2f, -3f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.Duration = 1f;
        ps.RateOverTime = 10f;
        ps.MaxParticles = 24;
        ps.StartLifetime = new ParticleRange(0.8f, 1.2f);
        ps.StartSpeed = new ParticleRange(14f, 18f);
        ps.StartSize = new ParticleRange(0.05f, 0.09f);

        // A disc across the corridor at the right edge, its axis turned to point back along the course.
        go.Transform.Rotation = Mathx.Euler(0f, 0f, 90f);
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = 0f;
        ps.ShapeRadius = 2.4f;
        ps.StartColor = new Color(1f, 1f, 1f, 0.7f);
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        return ps;
    }
}
