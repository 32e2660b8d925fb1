using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// The hammer arena: a sunny wooden stage split down the middle, team 1's red half on the left and team 2's blue
/// half on the right, each with its banner behind it. Two smashers stand on each half behind their pegs; the
/// big hammer rises out of a hatch in the middle. The portrait camera looks down on the stage from the front.
/// </summary>
public static class TeamHammerScene
{
    public const string Name = "TeamHammer";

    /// <summary>How far from the middle the big hammer's head lands (the middle of a team's two places).</summary>
    public const float SlamReach = 1.95f;

    /// <summary>Where a team's members stand, across the stage from the middle: member 0 in front and nearer the middle, member 1 behind it.</summary>
    public static readonly float[] MemberX = [1.45f, 2.45f];

    /// <summary>Where a team's members stand in depth (toward the camera is negative).</summary>
    public static readonly float[] MemberZ = [-1.0f, 0.35f];

    public static readonly Color Team1 = TeamHammerScorePopupLayout.Team1;
    public static readonly Color Team2 = TeamHammerScorePopupLayout.Team2;

    private const float PivotZ = -0.33f;
    private const float PivotHeight = 0.85f;

    private static readonly Color Grass = Color.FromBytes(126, 214, 116);
    private static readonly Color Plank = Color.FromBytes(236, 200, 146);
    private static readonly Color PlankDark = Color.FromBytes(214, 172, 118);

    public static void Build(Engine.Scenes.Scene scene)
    {
        var tuning = RoundTunings.For(TeamHammerTuning.Default);
        Environment();
        var camera = Camera();
        var set = new GameObject("Arena");
        Stage(set.Transform);
        Banners(set.Transform);

        var round = new GameObject("TeamHammerController");
        var controller = round.AddComponent<TeamHammerController>();
        controller.tuning = tuning;
        controller.roundTime = tuning.RoundTime;
        controller.playerPrefab = TeamHammerTemplates.Human;
        controller.botPrefab = TeamHammerTemplates.BotFor(tuning);
        controller.whistleSound = SoundBank.Shared.Get(SoundNames.Whistle);
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        controller.bigHammer = BigHammer(set.Transform);
        controller.leftLoseEffect = SlamEffect(-SlamReach);
        controller.rightLoseEffect = SlamEffect(SlamReach);
        var spots = new GameObject("PlayerPositions");
        for (var i = 0; i < MemberX.Length; i++)
        {
            controller.playerPositions.Add(Spot(spots.Transform, -MemberX[i], MemberZ[i]));
        }

        for (var i = 0; i < MemberX.Length; i++)
        {
            controller.playerTeam2Positions.Add(Spot(spots.Transform, MemberX[i], MemberZ[i]));
        }

        ObjectPool.Prewarm(TeamHammerTemplates.HitEffect, 8);
    }

    private static Transform Spot(Transform parent, float x, float z)
    {
        var point = new GameObject(x < 0f ? $"Team1_{-x:0.0}" : $"Team2_{x:0.0}");
        point.Transform.SetParent(parent, false);
        point.Transform.Position = new Vector3(x, 0.12f, z);

        // Facing the camera, turned a touch toward the middle so the two teams face off.
        point.Transform.Rotation = Mathx.Euler(0f, 180f + (x < 0f ? -12f : 12f), 0f);
        return point.Transform;
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(96, 170, 255);
        env.SkyHorizonColor = Color.FromBytes(214, 236, 255);
        env.AmbientSkyColor = new Color(0.68f, 0.68f, 0.78f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(52f, -25f, 0f);
        sun.AddComponent<Light>().Intensity = 0.82f;
    }

    private static Camera Camera()
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 7.6f, -11.8f);
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 1.2f, 0.2f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 47f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    /// <summary>Grass, the plank stage with a red and a blue half, the white middle line and the dark hatch of the big hammer.</summary>
    private static void Stage(Transform parent)
    {
        var grass = Primitive.Create(PrimitiveType.Plane, "Grass", Grass, parent);
        grass.Transform.Position = new Vector3(0f, -0.02f, 4f);
        grass.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var stage = Primitive.Create(PrimitiveType.Cube, "Stage", Plank, parent);
        stage.Transform.Position = new Vector3(0f, 0.05f, 0.2f);
        stage.Transform.LocalScale = new Vector3(8.8f, 0.14f, 4.2f);
        for (var k = 0; k < 6; k++)
        {
            var seam = Primitive.Create(PrimitiveType.Cube, $"Seam{k}", PlankDark, parent);
            seam.Transform.Position = new Vector3(0f, 0.122f, -1.5f + (k * 0.7f));
            seam.Transform.LocalScale = new Vector3(8.8f, 0.004f, 0.05f);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var color = Color.Lerp(side < 0 ? Team1 : Team2, Color.White, 0.3f);
            var half = Primitive.Create(PrimitiveType.Cube, side < 0 ? "Team1Mat" : "Team2Mat", color, parent);
            half.Transform.Position = new Vector3(side * 2.05f, 0.125f, -0.35f);
            half.Transform.LocalScale = new Vector3(2.9f, 0.01f, 3.1f);
            var rim = Primitive.Create(PrimitiveType.Cube, side < 0 ? "Team1Edge" : "Team2Edge", side < 0 ? Team1 : Team2, parent);
            rim.Transform.Position = new Vector3(side * 2.2f, 0.06f, -1.85f);
            rim.Transform.LocalScale = new Vector3(4.4f, 0.16f, 0.1f);
        }

        var line = Primitive.Create(PrimitiveType.Cube, "MiddleLine", Color.White, parent);
        line.Transform.Position = new Vector3(0f, 0.128f, -1.3f);
        line.Transform.LocalScale = new Vector3(0.12f, 0.01f, 1.0f);
        var hatch = Primitive.Create(PrimitiveType.Cylinder, "Hatch", Color.FromBytes(60, 50, 70), parent);
        hatch.Transform.Position = new Vector3(0f, 0.124f, PivotZ);
        hatch.Transform.LocalScale = new Vector3(1.1f, 0.006f, 1.1f);
    }

    /// <summary>A tall banner in each team's colour behind its half, with a big number on a white disc.</summary>
    private static void Banners(Transform parent)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var color = side < 0 ? Team1 : Team2;
            var x = side * 2.2f;
            for (var p = -1; p <= 1; p += 2)
            {
                var pole = Primitive.Create(PrimitiveType.Cylinder, $"Pole{side}{p}", Color.FromBytes(240, 240, 250), parent);
                pole.Transform.Position = new Vector3(x + (p * 1.3f), 1.4f, 2.7f);
                pole.Transform.LocalScale = new Vector3(0.12f, 1.4f, 0.12f);
            }

            var cloth = Primitive.Create(PrimitiveType.Cube, side < 0 ? "Team1Banner" : "Team2Banner", color, parent);
            cloth.Transform.Position = new Vector3(x, 2.05f, 2.72f);
            cloth.Transform.LocalScale = new Vector3(2.5f, 1.3f, 0.05f);
            cloth.GetComponent<MeshRenderer>()!.CastShadows = true;
            var disc = Primitive.Create(PrimitiveType.Cylinder, side < 0 ? "Team1Disc" : "Team2Disc", Color.White, parent);
            disc.Transform.Position = new Vector3(x, 2.05f, 2.68f);
            disc.Transform.Rotation = Mathx.Euler(90f, 0f, 0f);
            disc.Transform.LocalScale = new Vector3(0.9f, 0.02f, 0.9f);
            Digit(parent, side < 0 ? 1 : 2, new Vector3(x, 2.05f, 2.64f), color);
        }
    }

    /// <summary>A chunky 1 or 2 made of bars, standing on the banner's disc.</summary>
    private static void Digit(Transform parent, int digit, Vector3 at, Color color)
    {
        static void Bar(Transform parent, Vector3 at, Vector2 size, float roll, Color color)
        {
            var bar = Primitive.Create(PrimitiveType.Cube, "DigitBar", color, parent);
            bar.Transform.Position = at;
            bar.Transform.Rotation = Mathx.Euler(0f, 0f, roll);
            bar.Transform.LocalScale = new Vector3(size.X, size.Y, 0.03f);
        }

        if (digit == 1)
        {
            Bar(parent, at, new Vector2(0.12f, 0.56f), 0f, color);
            Bar(parent, at + new Vector3(-0.08f, 0.2f, 0f), new Vector2(0.12f, 0.2f), -45f, color);
            Bar(parent, at + new Vector3(0f, -0.26f, 0f), new Vector2(0.34f, 0.1f), 0f, color);
            return;
        }

        Bar(parent, at + new Vector3(0f, 0.24f, 0f), new Vector2(0.36f, 0.1f), 0f, color);
        Bar(parent, at + new Vector3(0.15f, 0.12f, 0f), new Vector2(0.1f, 0.26f), 0f, color);
        Bar(parent, at + new Vector3(0f, -0.02f, 0f), new Vector2(0.1f, 0.42f), -50f, color);
        Bar(parent, at + new Vector3(0f, -0.25f, 0f), new Vector2(0.38f, 0.1f), 0f, color);
    }

    /// <summary>
    /// The big hammer: a pivot hub on a post (the part that leans and turns) carrying the swinging mallet, a long
    /// handle with a huge red and gold head. It starts sunk under the stage, turned edge-on.
    /// </summary>
    private static BigHammer BigHammer(Transform parent)
    {
        var root = new GameObject("BigHammer");
        root.Transform.SetParent(parent, false);
        var hammer = root.AddComponent<BigHammer>();
        hammer.endPosition = new Vector3(0f, 0f, PivotZ);
        hammer.startPosition = new Vector3(0f, -5.2f, PivotZ);
        hammer.startRotation = new Vector3(0f, 90f, 0f);
        hammer.endRotation = Vector3.Zero;
        hammer.pretendHitLeftBound = new Vector3(0f, 0f, 24f);
        hammer.pretendHitRightBound = new Vector3(0f, 0f, -24f);
        hammer.hitLeftRotation = Vector3.Zero;
        hammer.hitRightRotation = new Vector3(0f, 180f, 0f);

        // The head's middle lands SlamReach from the pivot, lying on the stage.
        hammer.hitRotation = new Vector3(0f, 0f, 90f);
        hammer.hitCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.62f, -0.16f, 0f, 0f), new Keyframe(1f, 1f, 5.5f, 0f));
        hammer.riseRate = 0.55f;
        hammer.rotateRate = 0.3f;
        hammer.riseSound = SoundBank.Shared.Get(SoundNames.Rise);
        hammer.hitSound = SoundBank.Shared.Get(SoundNames.Whoosh);
        hammer.audioSource = root.AddComponent<AudioSource>();

        var post = Primitive.Create(PrimitiveType.Cylinder, "Post", Color.FromBytes(90, 80, 110), root.Transform);
        post.Transform.LocalPosition = new Vector3(0f, PivotHeight * 0.5f, 0f);
        post.Transform.LocalScale = new Vector3(0.5f, PivotHeight * 0.5f, 0.5f);

        var turn = new GameObject("RotatePart");
        turn.Transform.SetParent(root.Transform, false);
        turn.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        hammer.rotatePart = turn.Transform;
        var hub = Primitive.Create(PrimitiveType.Sphere, "Hub", Color.FromBytes(255, 204, 60), turn.Transform);
        hub.Transform.LocalScale = new Vector3(0.56f, 0.56f, 0.56f);

        var swing = new GameObject("HammerPart");
        swing.Transform.SetParent(turn.Transform, false);
        hammer.hammerPart = swing.Transform;
        var reach = SlamReach;
        var handle = Primitive.Create(PrimitiveType.Cylinder, "Handle", Color.FromBytes(186, 128, 72), swing.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, reach * 0.5f, 0f);
        handle.Transform.LocalScale = new Vector3(0.26f, reach * 0.5f, 0.26f);
        handle.GetComponent<MeshRenderer>()!.CastShadows = true;
        var head = Primitive.Create(PrimitiveType.Cylinder, "Head", Color.FromBytes(230, 62, 70), swing.Transform);
        head.Transform.LocalPosition = new Vector3(0f, reach, 0f);
        head.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        // Deep from front to back, so that lying on a side it covers both places of the team.
        head.Transform.LocalScale = new Vector3(1.6f, 0.72f, 2.1f);
        head.GetComponent<MeshRenderer>()!.CastShadows = true;
        for (var side = -1; side <= 1; side += 2)
        {
            var band = Primitive.Create(PrimitiveType.Cylinder, side < 0 ? "BandL" : "BandR", Color.FromBytes(255, 204, 60), swing.Transform);
            band.Transform.LocalPosition = new Vector3(side * 0.56f, reach, 0f);
            band.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
            band.Transform.LocalScale = new Vector3(1.7f, 0.09f, 2.2f);
            var face = Primitive.Create(PrimitiveType.Cylinder, side < 0 ? "FaceL" : "FaceR", Color.FromBytes(240, 240, 248), swing.Transform);
            face.Transform.LocalPosition = new Vector3(side * 0.74f, reach, 0f);
            face.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
            face.Transform.LocalScale = new Vector3(1.4f, 0.02f, 1.9f);
        }

        hammer.Init(1f);
        return hammer;
    }

    private static Effect? SlamEffect(float x)
    {
        var go = GameObject.Instantiate(TeamHammerTemplates.LoseEffect, new Vector3(x, 0.4f, PivotZ), Quaternion.Identity, null);
        return go.GetComponent<Effect>();
    }
}
