/*
 * Builds the tug of war scene in code: Build makes the light, camera, ground and decoration, then
 * the controller, block, rope, arrows and starting spots. One tuning is fetched first and handed
 * to the parts that need it, so the painted lines, the block's limits and the timing agree. The
 * block has to exist before the rope, because the chain reads the block's position while it is set
 * up. The helpers keep no state of their own; what the round needs later is stored on the
 * controller.
 */
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// A sunny field with a sand strip down the middle: the crate the rope is tied to stands on the centre line, and
/// each team's line is painted on the sand on its own side. The portrait camera looks across the strip from the
/// front, so team 1 (standing at +X) pulls on the left of the screen and team 2 on the right; bunting, flags and
/// trees frame the contest, and the buttons sit below it.
/// </summary>
public static class TugOfWarScene
{
    public const string Name = "TugOfWar";

    /// <summary>Distance of a team's front puller from the block, and from front to back puller.</summary>
    public const float FrontGap = 1.35f;
    /// <summary>
    /// The controller lifts a tag when its puller starts beyond FrontGap plus half this spacing,
    /// 1.85 from the block. The front spot at 1.35 and the back spot at 2.35 fall on either side of
    /// that limit.
    /// </summary>
    public const float PullerSpacing = 1.0f;

    /// <summary>How far the rope reaches past the back puller.</summary>
    public const float RopeTail = 0.5f;

    /// <summary>
    /// Shared by the held rope and the knot on the crate, so the two meet. The crate is 0.8 high,
    /// which leaves the rope, 0.1 thick, just clear of its top.
    /// </summary>
    public const float RopeHeight = 0.92f;
    /// <summary>
    /// The chain makes one joint more than it has pieces, so 30 pieces give 31 joints. Over a rope
    /// of 2 x 2.85 = 5.7 units each piece is 0.19 long.
    /// </summary>
    public const int RopePieces = 30;

    public static readonly Color Grass = Color.FromBytes(120, 208, 110);
    public static readonly Color Sand = Color.FromBytes(238, 212, 160);
    public static readonly Color Wood = Color.FromBytes(186, 128, 74);
    public static readonly Color DarkWood = Color.FromBytes(128, 84, 48);
    public static readonly Color RopeColor = Color.FromBytes(226, 190, 120);
    public static readonly Color RopeBand = Color.FromBytes(196, 150, 86);
    public static readonly Color Team1Color = Color.FromBytes(255, 104, 96);
    public static readonly Color Team2Color = Color.FromBytes(72, 150, 255);

    /// <summary>
    /// Reaches from the block to just past the back puller: 1.35 + 1.0 + 0.5 = 2.85. The sand and
    /// the tinted zones are sized from it too, so a change of puller spacing carries through to the
    /// ground.
    /// </summary>
    public static float RopeHalfLength => FrontGap + PullerSpacing + RopeTail;

    public static void Build(Engine.Scenes.Scene scene)
    {
        var tuning = RoundTunings.For(TugOfWarTuning.Default);
        Environment();
        var camera = Camera();

        var field = new GameObject("Field");
        Ground(field.Transform, tuning);
        Lines(field.Transform, tuning);
        Scenery(field.Transform);
        Crowd(field.Transform);

        var round = new GameObject("TugOfWarController");
        var controller = round.AddComponent<TugOfWarController>();
        controller.playerPrefab = TugOfWarTemplates.Human;
        controller.botPrefab = TugOfWarTemplates.Bot(tuning);
        controller.tuning = tuning;
        controller.movingFactor = tuning.MovingFactor;
        controller.timeCompareSpace = tuning.TimeCompareSpace;
        // Equal times are caught as well: with both at 0.5 s the controller compares every 0.6 s.
        // Only the controller's own value is replaced; the tuning is left as it was, and the block
        // still gets its move duration from there.
        if (tuning.TimeCompareSpace <= tuning.MoveDuration)
        {
            // A comparison that comes before the last move is over drops it untested, and no round would ever end.
            Log.Warning($"TugOfWar compares every {tuning.TimeCompareSpace} s, within a move of {tuning.MoveDuration} s; comparing every {tuning.MoveDuration + 0.1f} s instead.");
            controller.timeCompareSpace = tuning.MoveDuration + 0.1f;
        }

        controller.whistleSound = SoundBank.Shared.Get(SoundNames.Whistle);
        controller.stretchSound = SoundBank.Shared.Get(SoundNames.StretchLoop);
        controller.screamSound = SoundBank.Shared.Get(SoundNames.Scream);
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;

        var block = Block(tuning);
        controller.movingBlock = block;
        var rope = Rope(block.Transform);
        controller.rope = rope;
        controller.ropeAssistant = Assistant(field.Transform);

        var spots = new GameObject("PlayerPositions");
        for (var team = 1; team <= 2; team++)
        {
            // Team 1 takes the +X side and team 2 the -X side. The lines, flags and arrows use the
            // same rule, so it has to change in all of them together.
            var side = team == 1 ? 1f : -1f;
            var list = team == 1 ? controller.playerPositions : controller.playerTeam2Positions;
            for (var i = 0; i < 2; i++)
            {
                var point = new GameObject($"Team{team}Position{i + 1}");
                point.Transform.SetParent(spots.Transform, false);
                // The front spot is added to the list before the back one. Team 1 gets x = 1.35
                // and 2.35, team 2 gets -1.35 and -2.35, all on the centre of the strip at ground
                // level.
                point.Transform.Position = new Vector3(side * (FrontGap + (i * PullerSpacing)), 0f, 0f);

                // Facing the block: a loser is thrown that way, over the rope.
                point.Transform.Rotation = Mathx.LookRotation(new Vector3(-side, 0f, 0f));
                list.Add(point.Transform);
            }
        }
    }

    private static void Environment()
    {
        // These settings belong to the current render world and not to an object of this scene.
        // Fog is switched off, so the hills and clouds far behind the strip keep their full
        // colour.
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(96, 160, 255);
        env.SkyHorizonColor = Color.FromBytes(214, 236, 255);
        env.AmbientSkyColor = new Color(0.66f, 0.68f, 0.78f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(52f, 200f, 0f);
        sun.AddComponent<Light>().Intensity = 0.82f;
    }

    /// <summary>In front of the strip, looking back at it (-Z), so world +X shows on the left of the screen.</summary>
    private static Camera Camera()
    {
        // The tag is written with its namespace because plain Camera in an expression here would
        // name this method, not the component type.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 7.6f, 17.2f);
        // LookRotation is given a direction, the target minus the camera's position, so the
        // position has to be set first. The direction is (0, -7.4, -18.4), a view about 22 degrees
        // downward.
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0.2f, -1.2f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 58f;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    private static void Ground(Transform parent, TugOfWarTuning tuning)
    {
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Grass, parent);
        grass.Transform.Position = new Vector3(0f, -0.02f, -4f);
        grass.Transform.LocalScale = new Vector3(4f, 1f, 3.4f);

        // Half the sand's length covers the rope's end when the block stands on a team's line,
        // plus 1.2 to spare. With a boundary of 2 that is 2 + 2.85 + 1.2 = 6.05, so the strip is
        // 12.1 long.
        var half = tuning.Boundary + RopeHalfLength + 1.2f;
        var sand = Primitive.Create(PrimitiveType.Cube, "Sand", Sand, parent);
        // Centred 0.01 below zero and 0.02 thick, the sand has its top at exactly y = 0, the
        // height of the starting spots. The grass lies lower so that the two surfaces don't
        // flicker through each other.
        sand.Transform.Position = new Vector3(0f, -0.01f, 0f);
        sand.Transform.LocalScale = new Vector3(half * 2f, 0.02f, 3.2f);
        var edge = Color.FromBytes(214, 184, 130);
        for (var s = -1; s <= 1; s += 2)
        {
            // The two borders run along the long edges of the sand, at half its width of 3.2.
            var border = Primitive.Create(PrimitiveType.Cube, s < 0 ? "SandEdgeBack" : "SandEdgeFront", edge, parent);
            border.Transform.Position = new Vector3(0f, 0f, s * 1.6f);
            border.Transform.LocalScale = new Vector3(half * 2f, 0.03f, 0.12f);
        }

        var solid = new GameObject("GroundCollider");
        solid.Transform.SetParent(parent, false);
        // The primitives make the picture; this one box is the floor added here for physics.
        // Centred at -0.5 and 1 high, its top is at y = 0, level with the sand. It reaches from z
        // = -23 to 17 and 30 units to either side, far past the strip.
        var box = solid.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, -3f);
        box.Size = new Vector3(60f, 1f, 40f);
    }

    /// <summary>The white centre line and each team's line, with a flag in the team's colour at its back end.</summary>
    private static void Lines(Transform parent, TugOfWarTuning tuning)
    {
        var centre = Primitive.Create(PrimitiveType.Cube, "CentreLine", new Color(1f, 1f, 1f, 0.9f), parent);
        centre.Transform.Position = new Vector3(0f, 0.004f, 0f);
        centre.Transform.LocalScale = new Vector3(0.08f, 0.012f, 3.0f);

        for (var team = 1; team <= 2; team++)
        {
            var side = team == 1 ? 1f : -1f;
            var color = team == 1 ? Team1Color : Team2Color;
            // The same boundary value is given to the block as its limits, so the painted line
            // follows the tuning that decides the round.
            var x = side * tuning.Boundary;
            var line = Primitive.Create(PrimitiveType.Cube, $"Team{team}Line", color, parent);
            line.Transform.Position = new Vector3(x, 0.006f, 0f);
            line.Transform.LocalScale = new Vector3(0.22f, 0.014f, 3.0f);

            // The team's half of the strip beyond its line, lightly tinted.
            var zoneWidth = RopeHalfLength + 1.2f;
            var zone = Primitive.Create(PrimitiveType.Cube, $"Team{team}Zone", Color.Lerp(Sand, color, 0.38f), parent);
            // The offset of 0.11 is half the line's width of 0.22, so the zone begins where the
            // line ends and runs outward from there.
            zone.Transform.Position = new Vector3(x + (side * ((zoneWidth * 0.5f) + 0.11f)), 0.002f, 0f);
            zone.Transform.LocalScale = new Vector3(zoneWidth, 0.01f, 3.0f);

            // At z = -1.75 the flag stands just behind the back border, out of the pullers' way.
            Flag(parent, $"Team{team}Flag", new Vector3(x, 0f, -1.75f), color, side);
        }
    }

    private static void Flag(Transform parent, string name, Vector3 at, Color color, float side)
    {
        var pole = Primitive.Create(PrimitiveType.Cylinder, name + "Pole", Color.White, parent);
        pole.Transform.Position = at + new Vector3(0f, 1.1f, 0f);
        // A cylinder is two units tall at scale 1, as the rope chain also counts on. A Y scale of
        // 1.1 centred at 1.1 therefore gives a pole from the ground to 2.2, with the knob at its
        // top.
        pole.Transform.LocalScale = new Vector3(0.07f, 1.1f, 0.07f);
        pole.GetComponent<MeshRenderer>()!.CastShadows = true;
        var cloth = Primitive.Create(PrimitiveType.Cube, name, color, parent);
        // The cloth is 0.72 wide and shifted by 0.38, so it starts 0.02 from the pole's centre and
        // flies away from the middle of the field, mirrored for the two teams.
        cloth.Transform.Position = at + new Vector3(side * 0.38f, 1.92f, 0f);
        cloth.Transform.LocalScale = new Vector3(0.72f, 0.44f, 0.03f);
        var knob = Primitive.Create(PrimitiveType.Sphere, name + "Knob", Color.FromBytes(255, 210, 60), parent);
        knob.Transform.Position = at + new Vector3(0f, 2.24f, 0f);
        knob.Transform.LocalScale = new Vector3(0.14f, 0.14f, 0.14f);
    }

    /// <summary>The crate at the centre line, the rope tied over its top, with a red marker so its place reads at a glance.</summary>
    private static MovingBlock Block(TugOfWarTuning tuning)
    {
        // The object's origin is at ground level on the centre line, and the crate's parts are its
        // children at local positions. Moving this one transform carries them all along.
        var go = new GameObject("MovingBlock");
        var block = go.AddComponent<MovingBlock>();
        block.moveDuration = tuning.MoveDuration;
        // The limits lie at equal distances on either side of x = 0, where the block starts, so
        // neither team has the shorter way.
        block.team1Boundary = -tuning.Boundary;
        block.team2Boundary = tuning.Boundary;

        const float size = 0.8f;
        var crate = Primitive.Create(PrimitiveType.Cube, "Crate", Wood, go.Transform);
        crate.Transform.LocalPosition = new Vector3(0f, size * 0.5f, 0f);
        crate.Transform.LocalScale = new Vector3(size, size, size);
        crate.GetComponent<MeshRenderer>()!.CastShadows = true;
        for (var k = 0; k < 4; k++)
        {
            // Dark planks round the edges of the two faces the camera sees best.
            var horizontal = k < 2;
            var plank = Primitive.Create(PrimitiveType.Cube, $"Plank{k}", DarkWood, go.Transform);
            // Even k gives the low or left plank and odd k its opposite, 0.05 in from the edge:
            // offsets of -0.35 and +0.35. Planks 0 and 1 lie across at heights 0.05 and 0.75,
            // planks 2 and 3 stand upright, and all four are on the +Z face.
            var offset = (k % 2 == 0 ? -1f : 1f) * (size * 0.5f - 0.05f);
            plank.Transform.LocalPosition = horizontal
                ? new Vector3(0f, (size * 0.5f) + offset, (size * 0.5f) + 0.01f)
                : new Vector3(offset, size * 0.5f, (size * 0.5f) + 0.01f);
            plank.Transform.LocalScale = horizontal ? new Vector3(size, 0.1f, 0.03f) : new Vector3(0.1f, size, 0.03f);
        }

        var brace = Primitive.Create(PrimitiveType.Cube, "Brace", DarkWood, go.Transform);
        // Set 0.005 further out than the planks, so the brace is drawn over them where they cross
        // instead of flickering.
        brace.Transform.LocalPosition = new Vector3(0f, size * 0.5f, (size * 0.5f) + 0.015f);
        brace.Transform.LocalRotation = Mathx.Euler(0f, 0f, 45f);
        brace.Transform.LocalScale = new Vector3(size * 1.25f, 0.09f, 0.03f);

        // The knot on top and a red ribbon hanging from it.
        var knot = Primitive.Create(PrimitiveType.Sphere, "Knot", TugOfWarScene.RopeBand, go.Transform);
        knot.Transform.LocalPosition = new Vector3(0f, RopeHeight, 0f);
        knot.Transform.LocalScale = new Vector3(0.24f, 0.2f, 0.24f);
        var ribbon = Primitive.Create(PrimitiveType.Cube, "Ribbon", Color.FromBytes(236, 44, 60), go.Transform);
        // The ribbon stands above the knot: 0.56 tall around y = 1.26, it runs from 0.98 to 1.54.
        // The white tip begins at 1.50 and so overlaps its end.
        ribbon.Transform.LocalPosition = new Vector3(0f, RopeHeight + 0.34f, 0f);
        ribbon.Transform.LocalScale = new Vector3(0.12f, 0.56f, 0.04f);
        var tip = Primitive.Create(PrimitiveType.Cube, "RibbonTip", Color.White, go.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, RopeHeight + 0.66f, 0f);
        tip.Transform.LocalScale = new Vector3(0.3f, 0.16f, 0.05f);

        var shadow = go.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(1.2f, 1.2f);
        shadow.Opacity = 0.35f;
        return block;
    }

    /// <summary>The rope, pieces alternating two shades like twisted strands.</summary>
    private static RopeChain Rope(Transform block)
    {
        var go = new GameObject("Rope");
        var chain = go.AddComponent<RopeChain>();
        chain.block = block;
        // Length, thickness and pieces have to be set before Build, which works out the joints and
        // the piece length from them once. A later change to the length or the number of pieces
        // would not reach the joints.
        chain.halfLength = RopeHalfLength;
        chain.height = RopeHeight;
        chain.thickness = 0.1f;
        for (var i = 0; i < RopePieces; i++)
        {
            // The pieces need no position here, since Build lays out the joints and then places,
            // turns and scales each piece between two of them. The order of adding matters: the
            // first piece is at team 1's end.
            var piece = Primitive.Create(PrimitiveType.Cylinder, $"RopePiece{i}", i % 2 == 0 ? RopeColor : RopeBand, go.Transform);
            piece.GetComponent<MeshRenderer>()!.CastShadows = true;
            chain.pieces.Add(piece.Transform);
        }

        chain.Build();
        // The rope starts out loose after Build; this component has it pulled taut when the
        // round's start event arrives. It looks up the chain only when an event comes, so setting
        // the field after adding the component is in time.
        go.AddComponent<Rope>().ragdollActivator = chain;
        return chain;
    }

    /// <summary>Before the whistle: arrows on the sand showing each team which way to pull.</summary>
    private static GameObject Assistant(Transform parent)
    {
        // Every arrow part hangs under this one object, because the controller hides the whole
        // hint at the start of play by switching it off.
        var go = new GameObject("RopeAssistant");
        go.Transform.SetParent(parent, false);
        for (var team = 1; team <= 2; team++)
        {
            var side = team == 1 ? 1f : -1f;
            var color = Color.Lerp(team == 1 ? Team1Color : Team2Color, Color.White, 0.25f);
            // Halfway between the front and back puller, 1.35 + 0.5 = 1.85 from the centre. The
            // arrow lies at z = 1.05, in front of the pullers' feet and still on the sand.
            var x = side * (FrontGap + (PullerSpacing * 0.5f));
            var shaft = Primitive.Create(PrimitiveType.Cube, $"Team{team}ArrowShaft", color, go.Transform);
            shaft.Transform.Position = new Vector3(x, 0.02f, 1.05f);
            shaft.Transform.LocalScale = new Vector3(1.3f, 0.02f, 0.22f);
            for (var w = -1; w <= 1; w += 2)
            {
                var wing = Primitive.Create(PrimitiveType.Cube, $"Team{team}ArrowWing{w}", color, go.Transform);
                wing.Transform.Position = new Vector3(x + (side * 0.52f), 0.021f, 1.05f + (w * 0.16f));
                // Multiplying side by w mirrors the turn for each wing and each team, +40 or -40
                // degrees, so the wings always close at the outer end and the arrow points away
                // from the block. The wings lie 0.001 higher than the shaft to avoid flicker.
                wing.Transform.Rotation = Mathx.Euler(0f, side * w * 40f, 0f);
                wing.Transform.LocalScale = new Vector3(0.55f, 0.02f, 0.2f);
            }
        }

        return go;
    }

    /// <summary>Rolling hills on the horizon, a stand of cheering spectators behind the trees, and a few clouds.</summary>
    private static void Crowd(Transform parent)
    {
        Color[] hills = [Color.FromBytes(104, 196, 104), Color.FromBytes(92, 182, 98), Color.FromBytes(112, 204, 112)];
        for (var k = 0; k < 5; k++)
        {
            var hill = Primitive.Create(PrimitiveType.Sphere, $"Hill{k}", hills[k % hills.Length], parent);
            // Hills stand every 8 units from x = -16 to 16, sunk below the ground so that only
            // their tops show. Every second one is 3 units further back.
            hill.Transform.Position = new Vector3(-16f + (k * 8f), -2.5f, -22f - ((k % 2) * 3f));
            hill.Transform.LocalScale = new Vector3(14f, 8f, 6f);
        }

        const int rows = 3;
        const int seats = 16;
        Color[] shirts =
        [
            Color.FromBytes(255, 120, 110), Color.FromBytes(255, 206, 80), Color.FromBytes(96, 170, 255),
            Color.FromBytes(140, 226, 150), Color.FromBytes(214, 140, 255), Color.White,
        ];
        // The fixed seed gives the same crowd on each build. Each fan draws a position and then a
        // shirt, so an extra draw or seat changes all the fans after it.
        var rng = new Random(5);
        for (var r = 0; r < rows; r++)
        {
            var step = Primitive.Create(PrimitiveType.Cube, $"Stand{r}", r % 2 == 0 ? Color.FromBytes(236, 236, 246) : Color.FromBytes(200, 206, 226), parent);
            var z = -7.2f - (r * 0.9f);
            // Each step rises from the ground, its centre at half its height: 0.35, 0.9 and 1.45
            // tall. The rows are 0.9 apart and 0.9 deep, so they touch without a gap, and the fans
            // are placed from the step's top.
            var y = 0.35f + (r * 0.55f);
            step.Transform.Position = new Vector3(0f, y * 0.5f, z);
            step.Transform.LocalScale = new Vector3(17f, y, 0.9f);
            for (var s = 0; s < seats; s++)
            {
                // Seats are 1.02 apart with a shift of less than 0.3, so neighbours stay more than
                // 0.72 apart. The last fan is at 8.0 at most, within the stand's half width of
                // 8.5.
                var x = -7.6f + (s * 1.02f) + ((float)rng.NextDouble() * 0.3f);
                var shirt = shirts[rng.Next(shirts.Length)];
                var body = Primitive.Create(PrimitiveType.Capsule, $"Fan{r}_{s}", shirt, parent);
                body.Transform.Position = new Vector3(x, y + 0.32f, z);
                body.Transform.LocalScale = new Vector3(0.42f, 0.3f, 0.42f);
                var head = Primitive.Create(PrimitiveType.Sphere, $"FanHead{r}_{s}", Color.FromBytes(255, 218, 180), parent);
                head.Transform.Position = new Vector3(x, y + 0.78f, z);
                head.Transform.LocalScale = new Vector3(0.34f, 0.34f, 0.34f);
            }
        }

        for (var k = 0; k < 4; k++)
        {
            var cloud = Primitive.Create(PrimitiveType.Sphere, $"Cloud{k}", Color.White, parent);
            cloud.Transform.Position = new Vector3(-12f + (k * 8f), 9f + ((k % 2) * 2.5f), -30f);
            cloud.Transform.LocalScale = new Vector3(5f, 1.6f, 1.5f);
            // Without lighting the clouds stay an even white, with no dark side turned from the
            // sun.
            cloud.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }
    }

    /// <summary>Trees, bushes and a string of bunting behind the strip; pure decoration.</summary>
    private static void Scenery(Transform parent)
    {
        // One seeded sequence serves the trees and then the flowers. Each tree takes three draws,
        // so changing the number of trees or their draws also moves every flower.
        var rng = new Random(11);
        for (var k = 0; k < 9; k++)
        {
            var x = -9f + (k * 2.25f) + ((float)rng.NextDouble() * 0.6f);
            // Depths from -3.6 to -5.2 keep the trees behind the bunting at -2.4 and in front of
            // the first stand at -7.2.
            var z = -3.6f - ((float)rng.NextDouble() * 1.6f);
            var trunk = Primitive.Create(PrimitiveType.Cylinder, $"Trunk{k}", Color.FromBytes(150, 100, 60), parent);
            trunk.Transform.Position = new Vector3(x, 0.55f, z);
            trunk.Transform.LocalScale = new Vector3(0.28f, 0.55f, 0.28f);
            var crown = Primitive.Create(PrimitiveType.Sphere, $"Crown{k}", k % 3 == 0 ? Color.FromBytes(70, 178, 96) : Color.FromBytes(56, 160, 84), parent);
            var r = 1.3f + ((float)rng.NextDouble() * 0.5f);
            crown.Transform.Position = new Vector3(x, 1.5f + (r * 0.3f), z);
            crown.Transform.LocalScale = new Vector3(r, r, r);
            crown.GetComponent<MeshRenderer>()!.CastShadows = true;
        }

        // Bunting on two posts behind the strip.
        const float span = 7.2f;
        for (var s = -1; s <= 1; s += 2)
        {
            var post = Primitive.Create(PrimitiveType.Cylinder, s < 0 ? "BuntingPostL" : "BuntingPostR", Color.White, parent);
            post.Transform.Position = new Vector3(s * span, 1.3f, -2.4f);
            post.Transform.LocalScale = new Vector3(0.09f, 1.3f, 0.09f);
        }

        Color[] pennants = [Team1Color, Color.FromBytes(255, 210, 60), Team2Color, Color.FromBytes(120, 220, 140)];
        const int count = 18;
        for (var i = 0; i < count; i++)
        {
            // Half a step in from each end keeps the pennants off the posts: with 18 of them the
            // first is at x = -6.8, the last at 6.8, and they are 0.8 apart.
            var t = (i + 0.5f) / count;
            var x = -span + (t * span * 2f);
            // A half sine makes the string hang lowest in the middle: a drop of about 0.04 at the
            // end pennants and 0.45 at the centre, from 2.35 down to about 1.9.
            var sag = 0.45f * MathF.Sin(t * MathF.PI);
            var pennant = Primitive.Create(PrimitiveType.Cube, $"Pennant{i}", pennants[i % pennants.Length], parent);
            pennant.Transform.Position = new Vector3(x, 2.35f - sag, -2.4f);
            pennant.Transform.Rotation = Mathx.Euler(0f, 0f, 45f);
            pennant.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.02f);
        }

        // A low white fence along the near side of the field, with flowers in front of it.
        var fence = Color.FromBytes(250, 250, 255);
        var rail = Primitive.Create(PrimitiveType.Cube, "FenceRail", fence, parent);
        rail.Transform.Position = new Vector3(0f, 0.32f, 3.4f);
        rail.Transform.LocalScale = new Vector3(18f, 0.1f, 0.06f);
        // Nineteen posts one unit apart span the 18 units of the rail, with a post at each end.
        for (var k = 0; k < 19; k++)
        {
            var post = Primitive.Create(PrimitiveType.Cube, $"FencePost{k}", fence, parent);
            post.Transform.Position = new Vector3(-9f + k, 0.26f, 3.4f);
            post.Transform.LocalScale = new Vector3(0.12f, 0.52f, 0.08f);
        }

        Color[] petals = [Color.FromBytes(255, 110, 150), Color.FromBytes(255, 214, 70), Color.White, Color.FromBytes(170, 130, 255)];
        for (var k = 0; k < 14; k++)
        {
            var flower = Primitive.Create(PrimitiveType.Sphere, $"Flower{k}", petals[k % petals.Length], parent);
            flower.Transform.Position = new Vector3(-8.2f + (k * 1.27f) + ((float)rng.NextDouble() * 0.4f), 0.09f, 4.1f + ((float)rng.NextDouble() * 0.8f));
            flower.Transform.LocalScale = new Vector3(0.34f, 0.2f, 0.34f);
        }

        for (var k = 0; k < 6; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var bush = Primitive.Create(PrimitiveType.Sphere, $"Bush{k}", Color.FromBytes(84, 188, 96), parent);
            // Bushes alternate between the sides and move outward as k grows: x = -3.5, 4.4, -5.3,
            // 6.2, -7.1, 8.0. The middle stays open for the view of the contest, and depths of 2.6
            // to 3.2 put them between the sand and the fence.
            bush.Transform.Position = new Vector3(side * (3.5f + (k * 0.9f)), 0.3f, 2.6f + ((k % 3) * 0.3f));
            bush.Transform.LocalScale = new Vector3(0.9f, 0.6f, 0.8f);
        }
    }
}
