/*
 * Builds the Lumitag stage in code and wires it to the round's controller. Build sets up the
 * runners' layer, daylight and camera, then has one helper place each kind of course piece under a
 * single Course object, and last fills in a LumitagController with the saws, light, wall,
 * templates, sounds and start spots. The helpers share no mutable fields: they take their places
 * from the constants here and hand on what they made through return values, so the bulbs have to
 * exist before the big light that takes them. Runners go toward smaller Z, and larger X is the
 * screen's left.
 */
using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// The red-light course: four lanes running up the screen (world -Z) from a start pad in each slot colour to a
/// chequered finish under a giant traffic light, with a crate to step around and a saw sweeping across each lane
/// (the same in every lane, and lanes wide enough that a runner stepping round its crate stays in its own lane, so
/// no seat is luckier), strings of bulbs along both sides and the laser wall that
/// creeps up behind the runners. The camera stands high behind the start and looks up the course.
/// </summary>
public static class LumitagScene
{
    public const string Name = "Lumitag";

    /// <summary>
    /// Also the number of start pads, start spots, crates and saws. StartPads casts lane index + 1
    /// to a PlayerSlotId, so raising this needs slot ids to match.
    /// </summary>
    public const int LaneCount = 4;
    public const float LaneWidth = 2.8f;
    public const float StartZ = 11f;
    public const float FinishZ = -11f;
    public const float CrateZ = 3.5f;
    public const float SawZ = -3.5f;
    /// <summary>How far a saw slides either side of its lane's centre.</summary>
    public const float SawReach = 1.15f;
    /// <summary>
    /// The wall waits 1.6 m behind the start spots and in front of the back stop, whose near face
    /// is at Z 13.
    /// </summary>
    public const float WallStartZ = 12.6f;
    /// <summary>
    /// The wall passes the saws at -3.5 but halts 3.5 m short of the finish at -11, so the last
    /// stretch is never swept by it.
    /// </summary>
    public const float WallEndZ = -7.5f;

    /// <summary>
    /// Ground paints the bands with Track and TrackAlt in turn; Grass lies under and around them.
    /// </summary>
    public static readonly Color Grass = Color.FromBytes(118, 206, 120);
    public static readonly Color Track = Color.FromBytes(244, 226, 190);
    public static readonly Color TrackAlt = Color.FromBytes(236, 212, 170);

    /// <summary>
    /// Half the width of all lanes together, 4 × 2.8 × 0.5 = 5.6. The course is centred on X 0, so
    /// its edges are at -5.6 and 5.6.
    /// </summary>
    public static float HalfWidth => LaneCount * LaneWidth * 0.5f;

    /// <summary>The centre of lane <paramref name="index"/>, lane 0 on the screen's left (world +X, the camera looks along -Z).</summary>
    public static float LaneX(int index) => ((LaneCount - 1) * 0.5f - index) * LaneWidth;

    /// <summary>
    /// The order matters in places: the layer is set up before the runner templates are made, and
    /// the course pieces exist before the controller is given them. One tuning goes to the saws,
    /// the wall, both templates and the controller, so that they agree on speeds and times.
    /// </summary>
    public static void Build(Engine.Scenes.Scene scene)
    {
        var tuning = RoundTunings.For(LumitagTuning.Default);
        LumitagTemplates.DefineLayers();
        var sun = Environment();
        var camera = Camera();

        var course = new GameObject("Course");
        Ground(course.Transform);
        StartPads(course.Transform);
        Crates(course.Transform);
        var saws = Saws(course.Transform, tuning);
        Finish(course.Transform);
        var bulbs = Bulbs(course.Transform);
        // Takes the bulb list just built, so that the lamps and the strings of bulbs belong to one
        // LumitagLight.
        var light = BigLight(course.Transform, bulbs);
        var wall = LaserWall(course.Transform, tuning);

        var round = new GameObject("LumitagController");
        var controller = round.AddComponent<LumitagController>();
        controller.playerPrefab = LumitagTemplates.Human(tuning);
        controller.botPrefab = LumitagTemplates.Bot(tuning);
        controller.tuning = tuning;
        controller.mainCam = camera;
        controller.greenLightRange = tuning.GreenLightRange;
        controller.redLightRange = tuning.RedLightRange;
        controller.movingBlock = wall;
        controller.lumitagLights.Add(light);
        controller.chainSaws.AddRange(saws);
        controller.redLightSound = SoundBank.Shared.Get(SoundNames.RedLight);
        var song = round.AddComponent<AudioSource>();
        song.Clip = SoundBank.Shared.Get(SoundNames.GreenLightSong);
        song.Loop = false;
        controller.greenLightAudioSource = song;
        var tint = round.AddComponent<StageTint>();
        tint.sun = sun;
        // The sky and ambient colours repeat those set in Environment. StageTint changes nothing
        // until Show is called, so if the two sets drift apart the stage shifts colour the first
        // time the plain look is shown.
        tint.plain = new StageTint.Look(Color.FromBytes(110, 170, 255), Color.FromBytes(210, 232, 255), new Color(0.64f, 0.66f, 0.74f), new Color(1f, 0.96f, 0.88f));
        tint.green = new StageTint.Look(Color.FromBytes(60, 200, 110), Color.FromBytes(190, 255, 200), new Color(0.5f, 0.78f, 0.54f), new Color(0.86f, 1f, 0.86f));
        tint.red = new StageTint.Look(Color.FromBytes(200, 40, 50), Color.FromBytes(255, 170, 160), new Color(0.8f, 0.42f, 0.42f), new Color(1f, 0.7f, 0.66f));
        controller.stageTint = tint;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;

        var spots = new GameObject("PlayerPositions");
        // Spots are added in lane order, so playerPositions[i] lies on the pad painted for slot i
        // + 1. Changing the order here without changing StartPads would put runners on pads of
        // another colour.
        for (var i = 0; i < LaneCount; i++)
        {
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            point.Transform.Position = new Vector3(LaneX(i), 0f, StartZ);
            // Faces the runner along the same direction that the bots run and look in, straight up
            // the course.
            point.Transform.Rotation = Mathx.LookRotation(MoveToTarget.Target);
            controller.playerPositions.Add(point.Transform);
        }
    }

    private static Light Environment()
    {
        // Writes to the current render world's environment and not to an object of this scene, so
        // the values stay there until something else sets them; StageTint later fades the same
        // three colours.
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(110, 170, 255);
        env.SkyHorizonColor = Color.FromBytes(210, 232, 255);
        env.AmbientSkyColor = new Color(0.64f, 0.66f, 0.74f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(58f, 150f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 0.8f;
        // Handed back for StageTint, which fades the sun's colour along with the sky.
        return light;
    }

    private static Camera Camera()
    {
        // The type is written with its namespace because a bare Camera in an expression here would
        // mean the method of that name.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 26f, StartZ + 14f);
        // Looks from 26 m up and 14 m behind the start at a point on the ground at Z 3.2, on the
        // start's side of the middle, so the view is steep and tilted up the course.
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0f, 3.2f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    private static void Ground(Transform parent)
    {
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Grass, parent);
        // The flat pieces are stacked by small steps in height so that their faces don't flicker
        // through each other: grass at -0.03, band tops at 0, lane lines up to 0.009, pads to
        // 0.011, the chequers to 0.012 and the start line to 0.013.
        grass.Transform.Position = new Vector3(0f, -0.03f, 0f);
        grass.Transform.LocalScale = new Vector3(6f, 1f, 8f);

        // Bands across the course every two metres: distance reads at a glance.
        var length = StartZ - FinishZ + 4f;
        // The length is 22 + 4 = 26 m, which gives 13 bands with centres from Z -12 to 12,
        // covering -13 to 13. The cast drops any remainder, so a length that is not a multiple of
        // two leaves a strip bare at the start end.
        var bands = (int)(length / 2f);
        for (var k = 0; k < bands; k++)
        {
            var band = Primitive.Create(PrimitiveType.Cube, $"Band{k}", k % 2 == 0 ? Track : TrackAlt, parent);
            band.Transform.Position = new Vector3(0f, -0.01f, FinishZ - 2f + ((k + 0.5f) * 2f));
            band.Transform.LocalScale = new Vector3(HalfWidth * 2f, 0.02f, 2f);
        }

        // Starts at 1 because lines lie only between lanes. Half a lane is added to the centre of
        // lane i to reach its border with lane i - 1: lane 1 is centred on 1.4, so its line is at
        // 2.8. The three lines come out at 2.8, 0 and -2.8.
        for (var i = 1; i < LaneCount; i++)
        {
            var line = Primitive.Create(PrimitiveType.Cube, $"LaneLine{i}", new Color(1f, 1f, 1f, 0.9f), parent);
            line.Transform.Position = new Vector3(LaneX(i) + (LaneWidth * 0.5f), 0.004f, (StartZ + FinishZ) * 0.5f);
            line.Transform.LocalScale = new Vector3(0.06f, 0.01f, StartZ - FinishZ);
        }

        // Side -1 is world -X, which the camera shows on the right, hence the names.
        foreach (var side in new[] { -1f, 1f })
        {
            var kerb = Primitive.Create(PrimitiveType.Cube, side < 0 ? "KerbRight" : "KerbLeft", Color.FromBytes(120, 96, 210), parent);
            kerb.Transform.Position = new Vector3(side * (HalfWidth + 0.2f), 0.15f, (StartZ + FinishZ) * 0.5f + 1f);
            kerb.Transform.LocalScale = new Vector3(0.4f, 0.3f, StartZ - FinishZ + 6f);
            var solid = new GameObject("KerbCollider");
            solid.Transform.SetParent(parent, false);
            // The kerb is drawn only 0.3 m high, so a separate box 2 m tall does the blocking.
            // Raising it by 0.85 puts its centre at 1 and its foot on the ground; its inner face
            // stands exactly on the track's edge at 5.6.
            solid.Transform.Position = kerb.Transform.Position + new Vector3(0f, 0.85f, 0f);
            solid.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 2f, StartZ - FinishZ + 6f);
        }

        // Behind the start: nobody leaves the course backwards.
        var back = new GameObject("BackStop");
        back.Transform.SetParent(parent, false);
        back.Transform.Position = new Vector3(0f, 1f, StartZ + 2.2f);
        back.AddComponent<BoxCollider>().Size = new Vector3(HalfWidth * 2f, 2f, 0.4f);
    }

    private static void StartPads(Transform parent)
    {
        for (var i = 0; i < LaneCount; i++)
        {
            // Lane 0 takes the colour of slot 1, and so on. The blend with a fifth of white keeps
            // the pad a little paler than the slot's own colour.
            var color = SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1)));
            var pad = Primitive.Create(PrimitiveType.Cube, $"StartPad{i + 1}", Color.Lerp(color, Color.White, 0.2f), parent);
            pad.Transform.Position = new Vector3(LaneX(i), 0.006f, StartZ);
            pad.Transform.LocalScale = new Vector3(LaneWidth - 0.3f, 0.01f, 1.8f);
        }

        var line = Primitive.Create(PrimitiveType.Cube, "StartLine", Color.White, parent);
        // The pad reaches 0.9 m ahead of the spot, to Z 10.1; the line is centred just past it at
        // 9.95.
        line.Transform.Position = new Vector3(0f, 0.008f, StartZ - 1.05f);
        line.Transform.LocalScale = new Vector3(HalfWidth * 2f, 0.01f, 0.12f);
    }

    /// <summary>The crate's spot in lane <paramref name="index"/>: a little to the lane's right on screen, so a step to screen left clears it.</summary>
    public static Vector3 CrateAt(int index) => new(LaneX(index) - 0.4f, 0f, CrateZ);

    private static void Crates(Transform parent)
    {
        for (var i = 0; i < LaneCount; i++)
        {
            var at = CrateAt(i);
            var crate = Primitive.Create(PrimitiveType.Cube, $"Crate{i + 1}", Color.FromBytes(214, 150, 84), parent);
            // Bots find the crate by this tag: their box sweep for it leads to EvadeWall. Without
            // it they would run straight on into the crate.
            crate.Tag = LumitagTemplates.WallTag;
            crate.Transform.Position = at + new Vector3(0f, 0.55f, 0f);
            crate.Transform.LocalScale = new Vector3(0.9f, 1.1f, 1f);
            crate.GetComponent<MeshRenderer>()!.CastShadows = true;
            crate.AddComponent<BoxCollider>();
            var band = Primitive.Create(PrimitiveType.Cube, $"CrateBand{i + 1}", Color.FromBytes(150, 96, 50), parent);
            band.Transform.Position = at + new Vector3(0f, 0.55f, 0f);
            // Slightly larger than the crate in width and depth, so the band stands 0.02 m proud
            // on each face and isn't hidden inside it.
            band.Transform.LocalScale = new Vector3(0.94f, 0.18f, 1.04f);
        }
    }

    /// <summary>
    /// Makes one saw a lane, each with the same start offset, travel and sweep time, which keeps
    /// the lanes equally hard. The list is in lane order and goes to the controller.
    /// </summary>
    private static List<ChainSaw> Saws(Transform parent, LumitagTuning tuning)
    {
        var saws = new List<ChainSaw>(LaneCount);
        var sawClip = SoundBank.Shared.Get(SoundNames.SawLoop);
        for (var i = 0; i < LaneCount; i++)
        {
            var x = LaneX(i);
            var rail = Primitive.Create(PrimitiveType.Cube, $"SawRail{i + 1}", Color.FromBytes(90, 90, 110), parent);
            rail.Transform.Position = new Vector3(x, 0.02f, SawZ);
            rail.Transform.LocalScale = new Vector3(LaneWidth - 0.2f, 0.03f, 0.16f);

            // The tag is what a bot's sweep looks for before it stops to wait for the saw.
            var go = new GameObject($"Saw{i + 1}") { Tag = LumitagTemplates.TrapTag };
            go.Transform.SetParent(parent, false);
            // Starts at the -X end of its travel, and railOffset below carries it 2 × 1.15 = 2.3 m
            // to the other end. The two must change together or the sweep is no longer centred on
            // the lane.
            go.Transform.Position = new Vector3(x - SawReach, 0.55f, SawZ);
            var body = go.AddComponent<Rigidbody>();
            // The saw is moved by script, so physics must neither push it nor let it fall.
            body.IsKinematic = true;
            body.UseGravity = false;
            var col = go.AddComponent<BoxCollider>();
            // A trigger reports the touch without shoving the runner. The box is centred at 0.55
            // and 1.1 high, so it reaches down to the ground.
            col.IsTrigger = true;
            col.Size = new Vector3(0.72f, 1.1f, 0.2f);
            var saw = go.AddComponent<ChainSaw>();
            saw.col = col;
            saw.railOffset = new Vector3(SawReach * 2f, 0f, 0f);
            saw.sweepSeconds = tuning.SawSweepSeconds;
            var source = go.AddComponent<AudioSource>();
            source.Clip = sawClip;
            source.Loop = true;
            saw.audioSource = source;

            // The visible parts hang under their own child, so the blade can be turned without
            // turning the trigger box on the parent.
            var blade = new GameObject("Blade");
            blade.Transform.SetParent(go.Transform, false);
            var disc = Primitive.Create(PrimitiveType.Cylinder, "Disc", Color.FromBytes(210, 214, 226), blade.Transform);
            // A cylinder stands along Y; the quarter turn about X lays its axis along Z, so the
            // round face looks toward the camera. The hub is turned the same way.
            disc.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
            disc.Transform.LocalScale = new Vector3(0.8f, 0.03f, 0.8f);
            disc.GetComponent<MeshRenderer>()!.CastShadows = true;
            for (var k = 0; k < 8; k++)
            {
                var tooth = Primitive.Create(PrimitiveType.Cube, $"Tooth{k}", Color.FromBytes(255, 80, 70), blade.Transform);
                var a = k * MathF.PI / 4f;
                tooth.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.4f, MathF.Sin(a) * 0.4f, 0f);
                // Each tooth sits 45 degrees further round the rim, and the extra 45 degrees turns
                // a corner of the cube outward. Tooth 2, at the top of the disc, is turned 135
                // degrees and so points a corner straight up.
                tooth.Transform.LocalRotation = Mathx.Euler(0f, 0f, (k * 45f) + 45f);
                tooth.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.05f);
            }

            var hub = Primitive.Create(PrimitiveType.Cylinder, "Hub", Color.FromBytes(60, 60, 80), blade.Transform);
            hub.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
            hub.Transform.LocalScale = new Vector3(0.3f, 0.06f, 0.3f);
            saw.blade = blade.Transform;
            saws.Add(saw);
        }

        return saws;
    }

    /// <summary>
    /// Lays two rows of squares and the trigger that marks the finish, then closes the far end.
    /// Build doesn't use the returned component.
    /// </summary>
    private static FinishLine Finish(Transform parent)
    {
        const int squares = 16;
        // 11.2 / 16 = 0.7 m, so the squares fill the track's width exactly. The rows are centred
        // at Z -11.35 and -10.65, on either side of FinishZ.
        var size = HalfWidth * 2f / squares;
        for (var row = 0; row < 2; row++)
        {
            for (var k = 0; k < squares; k++)
            {
                var sq = Primitive.Create(PrimitiveType.Cube, $"Chequer{row}_{k}", (k + row) % 2 == 0 ? Color.White : Color.FromBytes(40, 40, 50), parent);
                sq.Transform.Position = new Vector3(-HalfWidth + ((k + 0.5f) * size), 0.007f, FinishZ + ((row - 0.5f) * size));
                sq.Transform.LocalScale = new Vector3(size, 0.01f, size);
            }
        }

        var go = new GameObject("FinishLine");
        go.Transform.SetParent(parent, false);
        // The trigger covers Z -11.5 to -11.1, so a runner has to reach just past the middle of
        // the chequers to touch it.
        go.Transform.Position = new Vector3(0f, 1f, FinishZ - 0.3f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(HalfWidth * 2f, 2f, 0.4f);

        // The home straight beyond the line, where the finished dance; closed at the far end.
        var far = new GameObject("FarStop");
        far.Transform.SetParent(parent, false);
        far.Transform.Position = new Vector3(0f, 1f, FinishZ - 3.2f);
        far.AddComponent<BoxCollider>().Size = new Vector3(HalfWidth * 2f, 2f, 0.4f);
        return go.AddComponent<FinishLine>();
    }

    /// <summary>Bulbs on posts down both sides of the course; they all take the light's colour.</summary>
    private static List<MeshRenderer> Bulbs(Transform parent)
    {
        var bulbs = new List<MeshRenderer>();
        // Goes from 11 down to -11.5 in steps of 2.5, since the next step, -14, is below the limit
        // of -12. That makes 10 rows and 20 bulbs.
        for (var z = StartZ; z >= FinishZ - 1f; z -= 2.5f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * (HalfWidth + 0.75f);
                var post = Primitive.Create(PrimitiveType.Cylinder, "BulbPost", Color.FromBytes(70, 70, 90), parent);
                post.Transform.Position = new Vector3(x, 0.6f, z);
                post.Transform.LocalScale = new Vector3(0.12f, 0.6f, 0.12f);
                var bulb = Primitive.Create(PrimitiveType.Sphere, "Bulb", LumitagLight.OffColor, parent);
                bulb.Transform.Position = new Vector3(x, 1.35f, z);
                bulb.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
                var renderer = bulb.GetComponent<MeshRenderer>()!;
                // Unlit, so that a bulb shows its own colour at full strength whatever tint the
                // sun and sky have.
                renderer.Material.Unlit = true;
                bulbs.Add(renderer);
            }
        }

        return bulbs;
    }

    /// <summary>The giant traffic light beyond the finish: a tall housing with one big lamp for each colour.</summary>
    private static LumitagLight BigLight(Transform parent, List<MeshRenderer> bulbs)
    {
        var root = new GameObject("BigLight");
        root.Transform.SetParent(parent, false);
        // To the screen's right of the course's end (world -X), clear of the light panel in the top left corner.
        root.Transform.Position = new Vector3(-3.4f, 0f, FinishZ - 4.5f);
        var pole = Primitive.Create(PrimitiveType.Cylinder, "Pole", Color.FromBytes(60, 60, 80), root.Transform);
        pole.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        pole.Transform.LocalScale = new Vector3(0.5f, 1.2f, 0.5f);
        var housing = Primitive.Create(PrimitiveType.Cube, "Housing", Color.FromBytes(40, 40, 56), root.Transform);
        housing.Transform.LocalPosition = new Vector3(0f, 4.2f, 0f);
        housing.Transform.LocalScale = new Vector3(6.6f, 3.4f, 1f);
        housing.GetComponent<MeshRenderer>()!.CastShadows = true;

        var light = root.AddComponent<LumitagLight>();
        // The lamps stand just in front of the housing's face at 0.5, on the side toward the
        // camera. Red has the smaller X and so appears on the right, green on the left.
        light.redLight = Lamp(root.Transform, "RedLamp", new Vector3(-1.6f, 4.2f, 0.55f), LumitagLight.RedColor);
        light.greenLight = Lamp(root.Transform, "GreenLamp", new Vector3(1.6f, 4.2f, 0.55f), LumitagLight.GreenColor);
        light.bulbsMeshRenderer.AddRange(bulbs);
        // Called once both lamps and the bulbs are assigned, so the light begins the round with
        // none of them left out.
        light.SetOff();
        return light;
    }

    /// <summary>A grey lamp socket with the lit lamp and its glow in front, shown when its colour is on.</summary>
    private static GameObject Lamp(Transform parent, string name, Vector3 at, Color color)
    {
        var socket = Primitive.Create(PrimitiveType.Cylinder, name + "Socket", LumitagLight.OffColor, parent);
        socket.Transform.LocalPosition = at;
        socket.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        socket.Transform.LocalScale = new Vector3(2.6f, 0.05f, 2.6f);
        socket.GetComponent<MeshRenderer>()!.Material.Unlit = true;

        var lit = new GameObject(name);
        lit.Transform.SetParent(parent, false);
        // Moved 0.08 m toward the camera, so the lit face covers the socket when it is shown.
        lit.Transform.LocalPosition = at + new Vector3(0f, 0f, 0.08f);
        var face = Primitive.Create(PrimitiveType.Cylinder, "Face", color, lit.Transform);
        face.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        face.Transform.LocalScale = new Vector3(2.5f, 0.05f, 2.5f);
        face.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var glow = Primitive.Create(PrimitiveType.Sphere, "Glow", color.WithAlpha(0.3f), lit.Transform);
        glow.Transform.LocalScale = new Vector3(3.6f, 3.6f, 0.6f);
        var glowMaterial = glow.GetComponent<MeshRenderer>()!.Material;
        glowMaterial.Unlit = true;
        // Needed for the glow's alpha of 0.3 to let the face show through.
        glowMaterial.Transparent = true;
        // Starts hidden; the socket is a separate object and stays visible as the dark lamp. The
        // caller keeps the returned object to switch the lamp on and off.
        lit.SetActive(false);
        return lit;
    }

    /// <summary>
    /// Builds a moving root that carries the emitters and a Laser child with the beams and the
    /// trigger. MovingBlock slides the root from Z 12.6 to -7.5, 20.1 m in 32 s by default, or
    /// about 0.63 m/s against a runner's 4.
    /// </summary>
    private static MovingBlock LaserWall(Transform parent, LumitagTuning tuning)
    {
        var root = new GameObject("LaserWall");
        root.Transform.SetParent(parent, false);
        root.Transform.Position = new Vector3(0f, 0f, WallStartZ);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        foreach (var side in new[] { -1f, 1f })
        {
            var emitter = Primitive.Create(PrimitiveType.Cube, "Emitter", Color.FromBytes(70, 70, 96), root.Transform);
            emitter.Transform.LocalPosition = new Vector3(side * (HalfWidth + 0.2f), 0.8f, 0f);
            emitter.Transform.LocalScale = new Vector3(0.5f, 1.6f, 0.5f);
            var eye = Primitive.Create(PrimitiveType.Sphere, "EmitterEye", Color.FromBytes(255, 60, 90), root.Transform);
            eye.Transform.LocalPosition = new Vector3(side * (HalfWidth + 0.2f), 1.2f, 0f);
            eye.Transform.LocalScale = new Vector3(0.34f, 0.34f, 0.34f);
            eye.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        // Beams, trigger and LaserWall component share this child, so MovingBlock.DisableLaser
        // switches off the look and the danger together and leaves the emitters standing.
        var laser = new GameObject("Laser");
        laser.Transform.SetParent(root.Transform, false);
        for (var k = 0; k < 3; k++)
        {
            var beam = Primitive.Create(PrimitiveType.Cube, $"Beam{k}", new Color(1f, 0.2f, 0.35f, 0.75f), laser.Transform);
            beam.Transform.LocalPosition = new Vector3(0f, 0.45f + (k * 0.38f), 0f);
            beam.Transform.LocalScale = new Vector3(HalfWidth * 2f, 0.07f, 0.07f);
            var m = beam.GetComponent<MeshRenderer>()!.Material;
            m.Unlit = true;
            m.Transparent = true;
        }

        var col = laser.AddComponent<BoxCollider>();
        col.IsTrigger = true;
        // The box spans the ground to 1.8 m, well above the top beam at 1.21, and the whole width
        // of the track, so no lane offers a way round it.
        col.Center = new Vector3(0f, 0.9f, 0f);
        col.Size = new Vector3(HalfWidth * 2f, 1.8f, 0.25f);
        laser.AddComponent<LaserWall>();

        // A marker that belongs to the course and not to the moving root. MovingBlock.Init reads
        // its position when the sweep starts and, if no end is set, only logs a warning and stays
        // put.
        var end = new GameObject("LaserWallEnd");
        end.Transform.SetParent(parent, false);
        end.Transform.Position = new Vector3(0f, 0f, WallEndZ);

        var wall = root.AddComponent<MovingBlock>();
        wall.moveDuration = tuning.WallCrossSeconds;
        wall.end = end.Transform;
        wall.laser = laser;
        return wall;
    }
}
