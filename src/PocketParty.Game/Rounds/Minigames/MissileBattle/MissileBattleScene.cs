using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// The battle arena: a walled, tiled court with a corner base in each slot colour and two barrels to hide behind,
/// seen from behind the bottom wall by a portrait camera. The court runs along world X: screen up is world -X and
/// screen right world +Z, the way the sticks steer.
/// </summary>
public static class MissileBattleScene
{
    public const string Name = "MissileBattle";

    /// <summary>Half the court's length along X (up the screen) and its width along Z (across it).</summary>
    public const float HalfLength = 5.4f;
    public const float HalfWidth = 4.2f;

    public const float WallHeight = 1.7f;
    public const float WallThickness = 0.6f;

    public static readonly Color TileA = Color.FromBytes(255, 240, 214);
    public static readonly Color TileB = Color.FromBytes(255, 224, 186);
    public static readonly Color WallColor = Color.FromBytes(120, 96, 210);
    public static readonly Color WallTop = Color.FromBytes(255, 204, 64);

    /// <summary>Where the fighters start, by spawn index: the four corners, slot 2 facing slot 1 across the court.</summary>
    public static readonly Vector3[] SpawnPoints =
    [
        new(3.4f, 0f, -2.5f),
        new(-3.4f, 0f, 2.5f),
        new(-3.4f, 0f, -2.5f),
        new(3.4f, 0f, 2.5f),
    ];

    public static void Build(Engine.Scenes.Scene scene)
    {
        MissileBattleTemplates.DefineLayers();
        Environment();
        var camera = Camera();

        var arena = new GameObject("Arena");
        Floor(arena.Transform);
        Walls(arena.Transform);
        Bases(arena.Transform);
        Barrels(arena.Transform);
        Scenery(arena.Transform);

        var round = new GameObject("MissileBattleController");
        var controller = round.AddComponent<MissileBattleController>();
        controller.playerPrefab = MissileBattleTemplates.Human;
        controller.botPrefab = MissileBattleTemplates.Bot;
        controller.mainCam = camera;
        var tuning = RoundTunings.For(MissileBattleTuning.Default);
        controller.tuning = tuning;
        controller.roundDuration = tuning.RoundDuration;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.bulletPlacement = new GameObject("Bullets").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var p = SpawnPoints[i];
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            point.Transform.Position = p;
            point.Transform.Rotation = Mathx.LookRotation(new Vector3(-p.X, 0f, -p.Z));
            controller.playerPositions.Add(point.Transform);
        }
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(90, 150, 255);
        env.SkyHorizonColor = Color.FromBytes(200, 230, 255);
        env.AmbientSkyColor = new Color(0.64f, 0.66f, 0.76f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(55f, -120f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
    }

    private static Camera Camera()
    {
        // Behind the bottom wall (+X), high up, looking up the court toward -X: the court fills the band between
        // the score bar at the top and the sticks at the bottom.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(HalfLength + 11f, 19f, 0f);
        go.Transform.Rotation = Mathx.LookRotation(Vector3.Zero - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    private static void Floor(Transform parent)
    {
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Color.FromBytes(120, 214, 130), parent);
        grass.Transform.Position = new Vector3(0f, -0.03f, 0f);
        grass.Transform.LocalScale = new Vector3(6f, 1f, 6f);

        // A checkerboard court: big tiles read as distance at a glance.
        const int tilesX = 6;
        const int tilesZ = 5;
        var sizeX = HalfLength * 2f / tilesX;
        var sizeZ = HalfWidth * 2f / tilesZ;
        for (var x = 0; x < tilesX; x++)
        {
            for (var z = 0; z < tilesZ; z++)
            {
                var tile = Primitive.Create(PrimitiveType.Cube, $"Tile{x}_{z}", (x + z) % 2 == 0 ? TileA : TileB, parent);
                tile.Transform.Position = new Vector3(-HalfLength + ((x + 0.5f) * sizeX), -0.01f, -HalfWidth + ((z + 0.5f) * sizeZ));
                tile.Transform.LocalScale = new Vector3(sizeX, 0.02f, sizeZ);
            }
        }

        var centre = Primitive.Create(PrimitiveType.Cylinder, "CentreRing", Color.White, parent);
        centre.Transform.Position = new Vector3(0f, 0.005f, 0f);
        centre.Transform.LocalScale = new Vector3(2.4f, 0.005f, 2.4f);
        var centreInner = Primitive.Create(PrimitiveType.Cylinder, "CentreDot", TileA, parent);
        centreInner.Transform.Position = new Vector3(0f, 0.008f, 0f);
        centreInner.Transform.LocalScale = new Vector3(2.1f, 0.005f, 2.1f);

        var ground = new GameObject("Ground") { Layer = MissileBattleTemplates.WallLayer };
        ground.Transform.SetParent(parent, false);
        var box = ground.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3((HalfLength * 2f) + 4f, 1f, (HalfWidth * 2f) + 4f);
    }

    private static void Walls(Transform parent)
    {
        var lengthX = (HalfLength * 2f) + (WallThickness * 2f);
        var lengthZ = HalfWidth * 2f;
        Wall(parent, "WallTop", new Vector3(-HalfLength - (WallThickness * 0.5f), 0f, 0f), new Vector3(WallThickness, WallHeight, lengthZ + (WallThickness * 2f)));
        Wall(parent, "WallBottom", new Vector3(HalfLength + (WallThickness * 0.5f), 0f, 0f), new Vector3(WallThickness, WallHeight * 0.6f, lengthZ + (WallThickness * 2f)));
        Wall(parent, "WallLeft", new Vector3(0f, 0f, -HalfWidth - (WallThickness * 0.5f)), new Vector3(lengthX, WallHeight, WallThickness));
        Wall(parent, "WallRight", new Vector3(0f, 0f, HalfWidth + (WallThickness * 0.5f)), new Vector3(lengthX, WallHeight, WallThickness));
    }

    /// <summary>
    /// A wall block with a bright cap. The bottom wall is drawn low so it hides no fighter from the camera, but its
    /// collider stands as tall as the others so no rocket leaves the court.
    /// </summary>
    private static void Wall(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var block = Primitive.Create(PrimitiveType.Cube, name, WallColor, parent);
        block.Transform.Position = at + new Vector3(0f, size.Y * 0.5f, 0f);
        block.Transform.LocalScale = size;
        block.GetComponent<MeshRenderer>()!.CastShadows = true;
        var cap = Primitive.Create(PrimitiveType.Cube, name + "Cap", WallTop, parent);
        cap.Transform.Position = at + new Vector3(0f, size.Y + 0.06f, 0f);
        cap.Transform.LocalScale = new Vector3(size.X + 0.08f, 0.12f, size.Z + 0.08f);

        var solid = new GameObject(name + "Collider") { Layer = MissileBattleTemplates.WallLayer };
        solid.Transform.SetParent(parent, false);
        solid.Transform.Position = at + new Vector3(0f, WallHeight * 0.5f, 0f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(size.X, WallHeight + 2f, size.Z);
    }

    /// <summary>A pad of each slot's colour under its corner, so everyone knows where they start.</summary>
    private static void Bases(Transform parent)
    {
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var color = SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1)));
            var pad = Primitive.Create(PrimitiveType.Cylinder, $"Base{i + 1}", Color.Lerp(color, Color.White, 0.25f), parent);
            pad.Transform.Position = SpawnPoints[i] + new Vector3(0f, 0.006f, 0f);
            pad.Transform.LocalScale = new Vector3(1.7f, 0.005f, 1.7f);
        }
    }

    /// <summary>Two striped barrels off the middle: rockets burst on them, so they are cover.</summary>
    private static void Barrels(Transform parent)
    {
        Barrel(parent, "BarrelA", new Vector3(1.1f, 0f, 1.5f));
        Barrel(parent, "BarrelB", new Vector3(-1.1f, 0f, -1.5f));
    }

    private static void Barrel(Transform parent, string name, Vector3 at)
    {
        var barrel = Primitive.Create(PrimitiveType.Cylinder, name, Color.FromBytes(255, 110, 90), parent);
        barrel.Transform.Position = at + new Vector3(0f, 0.7f, 0f);
        barrel.Transform.LocalScale = new Vector3(0.9f, 0.7f, 0.9f);
        barrel.GetComponent<MeshRenderer>()!.CastShadows = true;
        for (var k = 0; k < 2; k++)
        {
            var hoop = Primitive.Create(PrimitiveType.Cylinder, name + "Hoop" + k, Color.White, parent);
            hoop.Transform.Position = at + new Vector3(0f, 0.35f + (k * 0.7f), 0f);
            hoop.Transform.LocalScale = new Vector3(0.93f, 0.05f, 0.93f);
        }

        var solid = new GameObject(name + "Collider") { Layer = MissileBattleTemplates.WallLayer };
        solid.Transform.SetParent(parent, false);
        solid.Transform.Position = at + new Vector3(0f, 1f, 0f);
        var capsule = solid.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 4f;
    }

    /// <summary>Bushes beyond the walls; pure decoration.</summary>
    private static void Scenery(Transform parent)
    {
        var rng = new Random(11);
        for (var k = 0; k < 8; k++)
        {
            var side = k % 2 == 0 ? -1 : 1;
            var bush = Primitive.Create(PrimitiveType.Sphere, $"Bush{k}", Color.FromBytes(60, 170, 90), parent);
            bush.Transform.Position = new Vector3(-HalfLength + (k * 1.7f), 0.35f, side * (HalfWidth + 1.4f + (float)rng.NextDouble() * 0.4f));
            bush.Transform.LocalScale = new Vector3(1.3f, 1f, 1.2f);
        }
    }
}
