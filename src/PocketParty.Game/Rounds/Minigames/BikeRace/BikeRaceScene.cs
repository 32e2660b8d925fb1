/*
 * Builds the whole race scene in code: surroundings, camera, track, finish and the controller that
 * runs the round. Build reads the tuning once and hands its track length to the helpers that need
 * it, so the camera, road, stripes and finish trigger agree on where the race ends. Everything is
 * laid out in world units from z = 0, where the bikes start, to z = length, where the trigger
 * stands. The controller is wired last, with prefabs, camera, parents and one start point per
 * lane.
 */
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// The race track: four straight lanes in the four slot colours running away from the camera along +Z, a start
/// line at the near end and a chequered finish arch at the far one, on a meadow with trees. The portrait camera
/// sits behind the start, high, so the whole track from the bikes to the finish fits above the buttons.
/// </summary>
public static class BikeRaceScene
{
    public const string Name = "BikeRace";

    /// <summary>
    /// Sets the start points, stripes, dividers and track width together. Lanes also turns each
    /// lane index into a slot id, so a higher count needs slot ids and colours to match.
    /// </summary>
    public const int LaneCount = 4;

    public static readonly Color Grass = Color.FromBytes(126, 214, 116);
    public static readonly Color Asphalt = Color.FromBytes(92, 96, 120);

    /// <summary>The centre of lane <paramref name="index"/> across the track (world X), lane 0 on the left.</summary>
    public static float LaneX(int index) => (index - ((LaneCount - 1) * 0.5f)) * BikeRaceTuning.LaneSpacing;

    public static void Build(Engine.Scenes.Scene scene)
    {
        Environment();
        // The same tuning goes to the track, the controller and the bot prefab; reading it
        // separately for each could put the finish somewhere other than where the round expects
        // it.
        var tuning = RoundTunings.For(BikeRaceTuning.Default);
        var length = tuning.TrackLength;
        var camera = Camera(length);

        var track = new GameObject("Track");
        Ground(track.Transform, length);
        Lanes(track.Transform, length);
        StartLine(track.Transform);
        Finish(track.Transform, length);
        Scenery(track.Transform, length);

        var round = new GameObject("BikeRaceController");
        var controller = round.AddComponent<BikeRaceController>();
        controller.tuning = tuning;
        controller.playerPrefab = BikeRaceTemplates.Human;
        controller.botPrefab = BikeRaceTemplates.BotFor(tuning);
        controller.whistleSound = SoundBank.Shared.Get(SoundNames.Whistle);
        // SpawnBots leaves out the tags over the racers when this is null.
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        // Bike.Init parents each bike here and keeps its world pose, so this object can stay at
        // the origin.
        controller.playerPlacement = new GameObject("Players").Transform;
        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < LaneCount; i++)
        {
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            // The points are left unrotated, so a bike that copies one faces +Z and its pushes
            // along Forward lead to the finish. For four lanes LaneX gives -1.5, -0.5, 0.5 and 1.5
            // times the lane spacing.
            point.Transform.Position = new Vector3(LaneX(i), 0f, 0f);
            controller.playerPositions.Add(point.Transform);
        }
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(84, 150, 255);
        env.SkyHorizonColor = Color.FromBytes(205, 232, 255);
        env.AmbientSkyColor = new Color(0.66f, 0.68f, 0.78f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
    }

    private static Camera Camera(float length)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 24f, -14.5f);
        // LookRotation takes a direction, so the position must be set first and subtracted from
        // the target, a point 30% down the track. With a length of 20 the target is z = 6 and the
        // direction is (0, -24, 20.5), about 50 degrees downward.
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0f, length * 0.30f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 46f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    private static void Ground(Transform parent, float length)
    {
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Grass, parent);
        grass.Transform.Position = new Vector3(0f, -0.03f, length * 0.5f);
        grass.Transform.LocalScale = new Vector3(8f, 1f, (length / 10f) + 4f);
        var road = Primitive.Create(PrimitiveType.Cube, "Road", Asphalt, parent);
        var width = LaneCount * BikeRaceTuning.LaneSpacing;
        road.Transform.Position = new Vector3(0f, -0.02f, length * 0.5f);
        // Centred on half the length, the extra 8 makes the road run from z = -4 to length + 4.
        road.Transform.LocalScale = new Vector3(width + 0.5f, 0.02f, length + 8f);
    }

    /// <summary>A stripe of each slot's colour down its lane, so everyone knows which lane is theirs, with white dividers.</summary>
    private static void Lanes(Transform parent, float length)
    {
        for (var i = 0; i < LaneCount; i++)
        {
            // Slot ids for the lanes start at 1, so lane 0 takes slot 1. The colour comes from the
            // same lookup as the bike frame's paint, then moves 35% towards white.
            var color = SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1)));
            var lane = Primitive.Create(PrimitiveType.Cube, $"Lane{i + 1}", Color.Lerp(color, Color.White, 0.35f), parent);
            // This centre and the length below make the stripe run from z = -3 to length + 0.5;
            // the dividers use the same pair.
            lane.Transform.Position = new Vector3(LaneX(i), -0.005f, (length - 2.5f) * 0.5f);
            lane.Transform.LocalScale = new Vector3(BikeRaceTuning.LaneSpacing * 0.8f, 0.01f, length + 3.5f);
        }

        // The bound is inclusive because four lanes have five edges, from -2 to 2 times the
        // spacing.
        for (var i = 0; i <= LaneCount; i++)
        {
            var x = (i - (LaneCount * 0.5f)) * BikeRaceTuning.LaneSpacing;
            var divider = Primitive.Create(PrimitiveType.Cube, $"Divider{i}", Color.White, parent);
            divider.Transform.Position = new Vector3(x, 0f, (length - 2.5f) * 0.5f);
            divider.Transform.LocalScale = new Vector3(0.08f, 0.012f, length + 3.5f);
        }

        // Distance marks every quarter, so the gap to the line reads at a glance.
        for (var k = 1; k < 4; k++)
        {
            var mark = Primitive.Create(PrimitiveType.Cube, $"Mark{k}", new Color(1f, 1f, 1f, 0.8f), parent);
            mark.Transform.Position = new Vector3(0f, 0.002f, length * k / 4f);
            mark.Transform.LocalScale = new Vector3(LaneCount * BikeRaceTuning.LaneSpacing, 0.012f, 0.12f);
        }
    }

    private static void StartLine(Transform parent)
    {
        var line = Primitive.Create(PrimitiveType.Cube, "StartLine", Color.White, parent);
        // Bikes start at z = 0, so the line is pushed ahead by the wheel base, a wheel radius and
        // a small gap. It follows the bike's size if those constants change.
        line.Transform.Position = new Vector3(0f, 0.003f, BikeRaceTemplates.WheelBase + BikeRaceTemplates.WheelRadius + 0.1f);
        line.Transform.LocalScale = new Vector3(LaneCount * BikeRaceTuning.LaneSpacing, 0.014f, 0.16f);
    }

    /// <summary>A chequered band on the road under an arch, and the trigger that ranks whoever rolls into it.</summary>
    private static void Finish(Transform parent, float length)
    {
        var width = LaneCount * BikeRaceTuning.LaneSpacing;
        const int squares = 16;
        // Squares are sized from the width, so 16 always fill the road exactly. The two rows meet
        // at z = length, one on each side.
        var size = width / squares;
        for (var row = 0; row < 2; row++)
        {
            for (var s = 0; s < squares; s++)
            {
                var dark = (s + row) % 2 == 0;
                var square = Primitive.Create(PrimitiveType.Cube, $"Check{row}_{s}", dark ? Color.FromBytes(30, 30, 40) : Color.White, parent);
                square.Transform.Position = new Vector3((-width * 0.5f) + ((s + 0.5f) * size), 0.004f, length + ((row - 0.5f) * size));
                square.Transform.LocalScale = new Vector3(size, 0.016f, size);
            }
        }

        var archColor = Color.FromBytes(255, 90, 110);
        for (var side = -1; side <= 1; side += 2)
        {
            var post = Primitive.Create(PrimitiveType.Cube, side < 0 ? "PostL" : "PostR", archColor, parent);
            post.Transform.Position = new Vector3(side * ((width * 0.5f) + 0.4f), 1.6f, length);
            post.Transform.LocalScale = new Vector3(0.35f, 3.2f, 0.35f);
            post.GetComponent<MeshRenderer>()!.CastShadows = true;
        }

        var banner = Primitive.Create(PrimitiveType.Cube, "Banner", Color.FromBytes(255, 210, 60), parent);
        banner.Transform.Position = new Vector3(0f, 3.1f, length);
        banner.Transform.LocalScale = new Vector3(width + 1.2f, 0.7f, 0.3f);
        for (var s = 0; s < 10; s++)
        {
            var check = Primitive.Create(PrimitiveType.Cube, $"BannerCheck{s}", s % 2 == 0 ? Color.FromBytes(30, 30, 40) : Color.White, parent);
            // The banner's near face is at length - 0.15; a check 0.04 deep centred at length -
            // 0.17 sits right against it, on the side the camera sees.
            check.Transform.Position = new Vector3((-width * 0.5f) + ((s + 0.5f) * width / 10f), 3.1f, length - 0.17f);
            check.Transform.LocalScale = new Vector3(width / 10f, 0.3f, 0.04f);
        }

        var line = new GameObject("FinishLine");
        line.Transform.SetParent(parent, false);
        line.Transform.Position = new Vector3(0f, 0.6f, length);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Half a unit wider than the lanes on each side, so the outer bikes cannot miss it, and
        // from the ground up to 1.2. As a trigger it reports bikes without stopping them.
        trigger.Size = new Vector3(width + 1f, 1.2f, 0.2f);
        line.AddComponent<FinishLine>();
    }

    /// <summary>Trees and bushes beside the track; pure decoration.</summary>
    private static void Scenery(Transform parent, float length)
    {
        // The fixed seed gives the same tree positions on every build.
        var rng = new Random(7);
        var edge = (LaneCount * BikeRaceTuning.LaneSpacing * 0.5f) + 1.4f;
        for (var k = 0; k < 14; k++)
        {
            var side = k % 2 == 0 ? -1 : 1;
            // Integer division pairs the trees: k = 0 and 1 share a z on opposite sides. With a
            // length of 24 the pairs stand 4 apart, from 0 to 24.
            var z = (k / 2) * (length + 4f) / 7f;
            var x = side * (edge + ((float)rng.NextDouble() * 1.2f));
            var trunk = Primitive.Create(PrimitiveType.Cylinder, $"Trunk{k}", Color.FromBytes(150, 100, 60), parent);
            trunk.Transform.Position = new Vector3(x, 0.45f, z);
            trunk.Transform.LocalScale = new Vector3(0.25f, 0.45f, 0.25f);
            var crown = Primitive.Create(PrimitiveType.Sphere, $"Crown{k}", Color.FromBytes(56, 166, 86), parent);
            crown.Transform.Position = new Vector3(x, 1.3f, z);
            crown.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
            crown.GetComponent<MeshRenderer>()!.CastShadows = true;
        }
    }
}
