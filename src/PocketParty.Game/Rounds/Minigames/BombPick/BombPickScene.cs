/*
 * Builds the bomb round's scene in code and hands the finished pieces to BombPickController. Build
 * sets up lighting and camera, then the hall and stage, and then fills the controller's fields
 * with tuning, sounds, waypoints, pumps, bomb, crane and effects. The Make methods each return a
 * wired component, while the scenery methods leave their objects under the shared set transform.
 * Positions are world units tied together through StageTop, PumpX and BombPlace. Order matters in
 * places: the crane takes the finished bomb, and the effects need their parent to exist first.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// A game-show stage: the queue waits on the floor in front, stairs lead up on the right and down on the left, five
/// plunger pumps stand in a row along the front of the stage, each with a hose to the big bomb on its pedestal at
/// the back, and a crane hangs above, ready to lower the next bomb. Seen from the audience, a little from above.
/// </summary>
public static class BombPickScene
{
    public const string Name = "BombPick";

    /// <summary>
    /// Height of the stage floor above the hall floor. Stairs, pumps, waypoints and, through
    /// BombPlace, the bomb and crane are derived from it; the camera's aim, backdrop and bulbs use
    /// fixed numbers and have to be adjusted by hand if it changes.
    /// </summary>
    public const float StageTop = 1.2f;

    /// <summary>Row position of pump i: index 0 on the screen's right, the last on its left.</summary>
    public static float PumpX(int index) => 4f - (index * 2f);

    /// <summary>
    /// Centre of the bomb's ball, not its foot. The ball's radius is 1.15, so its underside is 2.95
    /// - 1.15 = 1.8 above the stage, just clear of the pedestal rim, whose top is at 1.78.
    /// </summary>
    public static readonly Vector3 BombPlace = new(0f, StageTop + 2.95f, 4.1f);

    private static readonly Color Floor = Color.FromBytes(92, 62, 140);
    private static readonly Color StageWood = Color.FromBytes(255, 186, 92);
    private static readonly Color StageFront = Color.FromBytes(230, 70, 96);
    private static readonly Color Gold = Color.FromBytes(255, 210, 70);
    private static readonly Color BombBody = Color.FromBytes(44, 48, 70);

    public static void Build(Engine.Scenes.Scene scene)
    {
        var tuning = RoundTunings.For(BombPickTuning.Default);
        Environment();
        var camera = Camera();
        // Stays unmoved, unturned and unscaled at the origin, which lets its direct children mix
        // world positions with local scales.
        var set = new GameObject("Set").Transform;
        Hall(set);
        Stage(set);

        var round = new GameObject("BombPickController");
        var controller = round.AddComponent<BombPickController>();
        controller.playerPrefab = BombPickTemplates.Human;
        controller.botPrefab = BombPickTemplates.Bot;
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        controller.roundTime = tuning.RoundTime;
        controller.playerSpeed = tuning.Speed;
        controller.rateThinking1 = tuning.RateThinking1;
        controller.rateThinking2 = tuning.RateThinking2;
        controller.rateThinking3 = tuning.RateThinking3;
        controller.activePump = SoundBank.Shared.Get(SoundNames.PumpActive);
        // Reading these properties synthesizes a clip if nothing has asked for it yet, so that
        // cost falls in the scene build and not in the middle of a turn.
        controller.runTimeBomExplosion1 = BombPickSounds.CountdownASound;
        controller.runTimeBomExplosion2 = BombPickSounds.CountdownBSound;
        controller.bomUnExplosion = BombPickSounds.PuffSound;
        controller.run = BombPickSounds.RunSound;
        controller.newBom = BombPickSounds.WinchSound;
        // The turn timer blows the whistle as it starts; a second one on top would only be louder.
        controller.whistle = null;
        controller.runSource = round.AddComponent<Engine.Audio.AudioSource>();

        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < 4; i++)
        {
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(spots.Transform, false);
            // Gives x = 4.5, 1.5, -1.5 and -4.5, a row on the floor in front of the stage. The
            // rotation below turns the row toward negative z, where the camera is.
            point.Transform.Position = new Vector3(4.5f - (i * 3f), 0f, -2.4f);
            point.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0f, -1f));
            controller.playerPositions.Add(point.Transform);
        }

        // Array order is walking order: the foot of the right stairs, the top step, then behind
        // the pumps at z 2.2, the depth of each pump's idle node. The way down mirrors this on the
        // left and ends on the floor.
        controller.nodeRunUp = Nodes("NodeRunUp", new Vector3(6.0f, 0f, -2.2f), new Vector3(6.0f, StageTop, 0.5f), new Vector3(5.0f, StageTop, 2.2f));
        controller.nodeRunDown = Nodes("NodeRunDown", new Vector3(-5.0f, StageTop, 2.2f), new Vector3(-6.0f, StageTop, 0.5f), new Vector3(-6.0f, 0f, -2.2f));

        var pumps = round.AddComponent<PumpController>();
        for (var i = 0; i < 5; i++)
        {
            // The order of this list carries meaning. PumpController takes higher indices as left
            // and, for smaller rounds, drops pumps by index from the ends, so they must be added
            // from right to left as PumpX lays them out.
            pumps.pumps2.Add(MakePump(set, i));
        }

        controller.pumpController = pumps;
        var bom = MakeBomb(set);
        controller.bom = bom;
        // Needs the bomb already built: Crane.Release calls SetRootTransform through this
        // reference when the crane lets go.
        controller.crane = MakeCrane(set, bom);
        // The offset of -1.2 in z puts the blast just outside the ball's 1.15 radius on the
        // audience side, where the bomb doesn't hide it. The blast smoke goes behind the centre
        // instead, and the plain smoke starts at the top of the cap, 1.3 up.
        controller.effectExplosion = BombPickEffects.Blast(controller.effectPlacement, BombPlace + new Vector3(0f, 0f, -1.2f));
        controller.effectBlastSmoke = BombPickEffects.BlastSmoke(controller.effectPlacement, BombPlace + new Vector3(0f, 0.5f, 0.6f));
        controller.effectSmoke = BombPickEffects.Smoke(controller.effectPlacement, BombPlace + new Vector3(0f, 1.3f, 0f));
    }

    /// <summary>
    /// Turns world points into transforms in the order given, grouped under a parent that stays at
    /// the origin.
    /// </summary>
    private static Transform[] Nodes(string name, params Vector3[] points)
    {
        var parent = new GameObject(name).Transform;
        var nodes = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var node = new GameObject($"{name}{i}");
            node.Transform.SetParent(parent, false);
            node.Transform.Position = points[i];
            nodes[i] = node.Transform;
        }

        return nodes;
    }

    /// <summary>
    /// Builds one pump with its moving handle, hose, standing places and effect. Box, lid and
    /// handle are children of the pump's object, so the scale tween in Pump.Init shrinks and
    /// regrows them together.
    /// </summary>
    private static Pump MakePump(Transform set, int index)
    {
        var x = PumpX(index);
        var go = new GameObject($"Pump{index}");
        go.Transform.SetParent(set, false);
        go.Transform.Position = new Vector3(x, StageTop, 1.0f);
        var pump = go.AddComponent<Pump>();

        // Half the height as the y offset rests the box on the stage; its top at 0.76 is where the
        // lid begins.
        var box = LocalBox(go.Transform, "Box", new Vector3(0f, 0.38f, 0f), new Vector3(1.0f, 0.76f, 0.8f), Color.FromBytes(220, 50, 60));
        box.GetComponent<MeshRenderer>()!.CastShadows = true;
        // Lies flat against the box's front face at z -0.4 and is slightly wider than the box, so
        // the surfaces don't coincide and flicker.
        LocalBox(go.Transform, "Stripe", new Vector3(0f, 0.5f, -0.41f), new Vector3(1.02f, 0.16f, 0.02f), Gold);
        LocalBox(go.Transform, "Lid", new Vector3(0f, 0.79f, 0f), new Vector3(1.1f, 0.06f, 0.9f), Color.FromBytes(60, 60, 80));

        var handle = new GameObject("Handle");
        handle.Transform.SetParent(go.Transform, false);
        // Rest height and pressed height of the handle, 0.4 apart. The rod hangs 0.6 below the
        // bar, so at rest its end is at 0.75, inside the lid, and no gap shows. Pressed, the bar's
        // underside stops at 0.95 - 0.1 = 0.85, just above the lid's top at 0.82. Pump.Init puts
        // the handle back to handUp, so the starting position below uses the same value.
        pump.handUp = new Vector3(0f, 1.35f, 0f);
        pump.handDownY = 0.95f;
        handle.Transform.LocalPosition = pump.handUp;
        var rod = Primitive.Create(PrimitiveType.Cylinder, "Rod", Color.FromBytes(200, 205, 215), handle.Transform);
        rod.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        rod.Transform.LocalScale = new Vector3(0.1f, 0.3f, 0.1f);
        var bar = Primitive.Create(PrimitiveType.Capsule, "Bar", Gold, handle.Transform);
        // A capsule stands upright by default; the quarter turn lays it across the rod as a grip.
        bar.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        bar.Transform.LocalScale = new Vector3(0.2f, 0.5f, 0.2f);
        pump.handPump = handle.Transform;

        // A hose from the pump to the bomb's pedestal.
        var from = new Vector3(x, StageTop + 0.06f, 1.4f);
        // Scaling x by 0.12 gathers the hoses in front of the pedestal while keeping them apart:
        // the pump at x = 4 ends at 0.48, the one at 0 runs straight back.
        var to = new Vector3(BombPlace.X + (x * 0.12f), StageTop + 0.06f, BombPlace.Z - 0.9f);
        // Hangs under the set and not under the pump, so it neither pops with the pump nor
        // disappears when PumpController deactivates one.
        var hose = Primitive.Create(PrimitiveType.Cylinder, "Hose", Color.FromBytes(40, 40, 52), set);
        hose.Transform.Position = (from + to) * 0.5f;
        // LookRotation points z along the hose, and the extra quarter turn about x brings the
        // cylinder's long y axis onto that direction.
        hose.Transform.Rotation = Mathx.LookRotation(Vector3.Normalize(to - from)) * Mathx.Euler(90f, 0f, 0f);
        // The cylinder is two units tall at scale 1, hence half the distance. After the turn, the
        // z scale is the vertical thickness: 0.09 around a centre 0.06 above the stage keeps the
        // hose from sinking in.
        hose.Transform.LocalScale = new Vector3(0.14f, Vector3.Distance(from, to) * 0.5f, 0.09f);

        // Both places are behind the pump, whose lid ends at z 1.45. A character waits at 2.2 and
        // presses from 1.65, within reach of the handle.
        pump.nodeIdle = Node(go.Transform, "NodeIdle", new Vector3(x, StageTop, 2.2f));
        pump.nodePress = Node(go.Transform, "NodePress", new Vector3(x, StageTop, 1.65f));
        // Takes a world point, so the pump must already be in position. The 0.8 lift puts the
        // effect at lid height.
        pump.effect = BombPickEffects.PumpPop(go.Transform, go.Transform.Position + new Vector3(0f, 0.8f, 0f));
        return pump;
    }

    /// <summary>
    /// Sets the position after parenting, so the world point holds whatever the parent's offset.
    /// The node still follows its parent afterwards, including any scaling.
    /// </summary>
    private static Transform Node(Transform parent, string name, Vector3 world)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.Position = world;
        return node.Transform;
    }

    /// <summary>
    /// Nests the bomb in three levels: a root fixed at BombPlace, the Bom object under it, and a
    /// body holding the visible parts. The bomb can thus leave the pedestal while its root still
    /// marks the place to return to.
    /// </summary>
    private static Bom MakeBomb(Transform set)
    {
        var root = new GameObject("BomRoot").Transform;
        root.SetParent(set, false);
        root.Position = BombPlace;

        var go = new GameObject("Bom");
        go.Transform.SetParent(root, false);
        var bom = go.AddComponent<Bom>();
        bom.rootTransform = root;

        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);
        bom.body = body.Transform;
        var ball = Primitive.Create(PrimitiveType.Sphere, "Ball", BombBody, body.Transform);
        ball.Transform.LocalScale = new Vector3(2.3f);
        ball.GetComponent<MeshRenderer>()!.CastShadows = true;
        var shine = Primitive.Create(PrimitiveType.Sphere, "Shine", Color.FromBytes(150, 160, 200), body.Transform);
        shine.Transform.LocalPosition = new Vector3(0.55f, 0.6f, -0.7f);
        shine.Transform.LocalScale = new Vector3(0.35f, 0.25f, 0.2f);
        shine.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var cap = Primitive.Create(PrimitiveType.Cylinder, "Cap", Color.FromBytes(150, 150, 165), body.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        cap.Transform.LocalScale = new Vector3(0.6f, 0.15f, 0.6f);
        var fuse = Primitive.Create(PrimitiveType.Cylinder, "Fuse", Color.FromBytes(230, 200, 150), body.Transform);
        fuse.Transform.LocalPosition = new Vector3(0.12f, 1.5f, 0f);
        fuse.Transform.LocalRotation = Mathx.Euler(0f, 0f, -20f);
        fuse.Transform.LocalScale = new Vector3(0.1f, 0.3f, 0.1f);
        // The effect wants a world point at the fuse's tip. The fuse is centred at (0.12, 1.5),
        // reaches 0.3 each way and leans 20 degrees, which puts the tip near (0.22, 1.78); moving
        // the fuse means moving this too.
        bom.effectFuse = BombPickEffects.FuseSparks(body.Transform, BombPlace + new Vector3(0.25f, 1.8f, 0f));
        bom.effectUnExplosion = BombPickEffects.Puff(go.Transform, BombPlace + new Vector3(0f, 1.2f, -0.6f));
        bom.fuseClip = SoundBank.Shared.Get(SoundNames.FuseLoop);

        // The face frames on the front of the bomb, toward the audience.
        bom.eyes = new Transform[BombFaces.Count];
        // The frames are stacked in one spot, about 1.18 from the ball's centre and so just
        // outside its 1.15 radius. Two of them active together would be drawn over each other.
        for (var i = 0; i < BombFaces.Count; i++)
        {
            var face = new GameObject($"Face{i}");
            face.Transform.SetParent(body.Transform, false);
            // Turned up toward the audience's eye, which looks down on the stage.
            face.Transform.LocalPosition = new Vector3(0f, 0.36f, -1.12f);
            face.Transform.LocalRotation = Mathx.Euler(-22f, 180f, 0f);
            // The half turn above would flip the picture left to right, and the negative x scale
            // flips it back. Mirroring also reverses the quad's winding, which is why the material
            // is double sided.
            face.Transform.LocalScale = new Vector3(-1.7f, 1.7f, 1f);
            var renderer = face.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMeshes.Quad;
            renderer.SharedMaterial = new Material($"Bomb face {i}") { Unlit = true, Transparent = true, DoubleSided = true, MainTexture = BombFaces.Frame(i) };
            bom.eyes[i] = face.Transform;
        }

        // Has to follow the loop, once the eyes array is full.
        bom.ResetFace();

        var pedestal = Primitive.Create(PrimitiveType.Cylinder, "Pedestal", Gold, set);
        // A scale of 0.88 makes the cylinder 1.76 tall, so raising its centre by 0.88 stands it on
        // the stage.
        pedestal.Transform.Position = new Vector3(BombPlace.X, StageTop + 0.88f, BombPlace.Z);
        pedestal.Transform.LocalScale = new Vector3(1.5f, 0.88f, 1.5f);
        var rim = Primitive.Create(PrimitiveType.Cylinder, "PedestalRim", StageFront, set);
        rim.Transform.Position = new Vector3(BombPlace.X, StageTop + 1.72f, BombPlace.Z);
        rim.Transform.LocalScale = new Vector3(1.7f, 0.06f, 1.7f);
        return bom;
    }

    private static Crane MakeCrane(Transform set, Bom bom)
    {
        var go = new GameObject("Crane");
        go.Transform.SetParent(set, false);
        var crane = go.AddComponent<Crane>();
        // The crane stops 1.9 above the bomb's place, and PosBom hangs 1.9 below the crane, so the
        // two meet exactly at BombPlace when it is down. Change both numbers together or the bomb
        // will jump when released.
        crane.posDown = BombPlace + new Vector3(0f, 1.9f, 0f);
        crane.posUp = BombPlace + new Vector3(0f, 16f, 0f);
        go.Transform.Position = crane.posUp;
        crane.bom = bom;

        var cable = Primitive.Create(PrimitiveType.Cylinder, "Cable", Color.FromBytes(60, 60, 70), go.Transform);
        // Spans from the crane to 16 units above it, long enough that its upper end stays high
        // over the stage when the crane is down.
        cable.Transform.LocalPosition = new Vector3(0f, 8f, 0f);
        cable.Transform.LocalScale = new Vector3(0.08f, 8f, 0.08f);
        var block = Primitive.Create(PrimitiveType.Cube, "Block", Gold, go.Transform);
        block.Transform.LocalScale = new Vector3(0.7f, 0.45f, 0.45f);
        var hook = Primitive.Create(PrimitiveType.Cylinder, "Hook", Color.FromBytes(180, 180, 195), go.Transform);
        // The hook's lower end is 0.7 below the crane, while the cap of a hanging bomb tops out
        // 0.6 below it, so the hook visibly bites into the cap.
        hook.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        hook.Transform.LocalScale = new Vector3(0.12f, 0.25f, 0.12f);

        var posBom = new GameObject("PosBom");
        posBom.Transform.SetParent(go.Transform, false);
        // Lies on the crane's vertical axis, so the full turn in Crane.Rotation spins the bomb
        // without swinging it sideways.
        posBom.Transform.LocalPosition = new Vector3(0f, -1.9f, 0f);
        crane.posBom = posBom.Transform;
        return crane;
    }

    private static void Hall(Transform set)
    {
        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", Floor, set);
        floor.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var rug = Primitive.Create(PrimitiveType.Cube, "Rug", Color.FromBytes(240, 90, 110), set);
        rug.Transform.Position = new Vector3(0f, 0.01f, -2.4f);
        rug.Transform.LocalScale = new Vector3(11.5f, 0.02f, 1.8f);

        var wall = Primitive.Create(PrimitiveType.Cube, "Backdrop", Color.FromBytes(70, 40, 120), set);
        wall.Transform.Position = new Vector3(0f, 6f, 7.5f);
        wall.Transform.LocalScale = new Vector3(30f, 14f, 0.4f);
        Color[] stripes = [Color.FromBytes(255, 120, 140), Color.FromBytes(255, 200, 80), Color.FromBytes(110, 200, 255), Color.FromBytes(140, 230, 140)];
        for (var i = 0; i < 9; i++)
        {
            var s = Primitive.Create(PrimitiveType.Cube, $"Stripe{i}", stripes[i % stripes.Length], set);
            // The wall's front face is at z 7.3, and a stripe 0.1 deep centred at 7.25 sits
            // directly on it.
            s.Transform.Position = new Vector3(-8f + (i * 2f), 6f, 7.25f);
            s.Transform.LocalScale = new Vector3(0.9f, 14f, 0.1f);
            s.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        // A string of marquee bulbs over the stage.
        for (var i = 0; i < 13; i++)
        {
            var bulb = Primitive.Create(PrimitiveType.Sphere, $"Bulb{i}", i % 2 == 0 ? Color.FromBytes(255, 245, 180) : Color.FromBytes(255, 150, 190), set);
            // Runs from -0.5 to 0.5 across the bulbs, so 12 must stay one less than their number.
            // The string is highest in the middle, at 8.2, and falls to 7.5 at both ends.
            var t = (i / 12f) - 0.5f;
            bulb.Transform.Position = new Vector3(t * 15f, 8.2f - (MathF.Abs(t) * 1.4f), 7.0f);
            bulb.Transform.LocalScale = new Vector3(0.45f);
            bulb.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }
    }

    private static void Stage(Transform set)
    {
        // Centred half its thickness below StageTop, which makes the upper surface land exactly on
        // that height.
        var top = Box(set, "StageTop", new Vector3(0f, StageTop - 0.1f, 2.6f), new Vector3(10.6f, 0.2f, 5.2f), StageWood);
        top.GetComponent<MeshRenderer>()!.CastShadows = true;
        Box(set, "StageFront", new Vector3(0f, (StageTop - 0.2f) * 0.5f, 0.05f), new Vector3(10.6f, StageTop - 0.2f, 0.1f), StageFront);
        Box(set, "StageBody", new Vector3(0f, (StageTop - 0.2f) * 0.5f, 2.6f), new Vector3(10.4f, StageTop - 0.2f, 5f), Color.FromBytes(150, 50, 80));
        for (var i = 0; i < 11; i++)
        {
            Box(set, $"Star{i}", new Vector3(-5f + i, StageTop * 0.45f, -0.01f), new Vector3(0.3f, 0.3f, 0.02f), Gold).Transform.LocalRotation = Mathx.Euler(0f, 0f, 45f);
        }

        // Takes just the values -1 and 1, building the left and right stairs from the same
        // numbers.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; k < 4; k++)
            {
                // Each step is a solid block from the floor up, 0.3, 0.6, 0.9 and 1.2 high, so the
                // last is level with the stage. The depth of 0.56 against a spacing of 0.55
                // overlaps neighbours slightly and leaves no seam.
                var h = (k + 1) * (StageTop / 4f);
                Box(set, $"Step{side}{k}", new Vector3(side * 6.0f, h * 0.5f, -1.6f + (k * 0.55f) + 0.55f), new Vector3(1.4f, h, 0.56f), k % 2 == 0 ? StageWood : Color.FromBytes(240, 160, 70));
            }

            // Its inner edge, 6.0 - 0.7 = 5.3, meets the edge of the stage top, half of 10.6.
            Box(set, $"Landing{side}", new Vector3(side * 6.0f, StageTop - 0.1f, 1.6f), new Vector3(1.4f, 0.2f, 2f), StageWood);
        }
    }

    /// <summary>
    /// Places by local position, for parts that must move with their parent; Box below takes a
    /// world position. In both, size equals the real size only while the parents are unscaled.
    /// </summary>
    private static GameObject LocalBox(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var go = Primitive.Create(PrimitiveType.Cube, name, color, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        return go;
    }

    private static GameObject Box(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var go = Primitive.Create(PrimitiveType.Cube, name, color, parent);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        return go;
    }

    private static void Environment()
    {
        // Changes the current render world's environment in place, which is why fog is switched
        // off explicitly.
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(40, 24, 80);
        env.SkyHorizonColor = Color.FromBytes(120, 70, 160);
        env.AmbientSkyColor = new Color(0.62f, 0.58f, 0.72f);
        env.Fog = false;
        var sun = new GameObject("Spotlight");
        sun.Transform.Rotation = Mathx.Euler(55f, -20f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
    }

    private static Camera Camera()
    {
        // The tag needs the qualified name because a plain Camera in an expression here means the
        // method itself, not the type.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 12.5f, -13.5f);
        // Computed from the position, which must therefore be set first. The target lies between
        // the pumps and the bomb, giving a view about 34 degrees downward.
        go.Transform.Rotation = Mathx.LookRotation(Vector3.Normalize(new Vector3(0f, 2.2f, 1.6f) - go.Transform.Position));
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 62f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.FromBytes(40, 24, 80);
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }
}
