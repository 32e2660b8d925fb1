using PocketParty.Engine.BehaviourTrees;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// The race's templates: the participant (the bot's with the tree that taps for it) and the toy plane: a round
/// hull, wings and tail in the slot's colour, a propeller on the nose, a golden wind-up key on the back, little
/// wheels, and the pips of its wind over it. The plane's origin is where its wheels touch the grass.
/// </summary>
public sealed class WindUpRaceTemplates
{
    /// <summary>Half the hull's length, nose to tail.</summary>
    public const float HalfLength = 0.85f;

    /// <summary>How high over the wheels the pips of the wind float, clear of the owner's head behind the plane.</summary>
    public const float MeterHeight = 2.8f;

    public static readonly Color Gold = Color.FromBytes(255, 204, 60);
    public static readonly Color Tyre = Color.FromBytes(50, 50, 62);
    public static readonly Color Cream = Color.FromBytes(255, 248, 232);

    public WindUpRaceTemplates(WindUpRaceTuning tuning)
    {
        Human = Template.Of("WindUpRacePlayer", root => Participant(root, tuning, bot: false));
        Bot = Template.Of("WindUpRaceBotPlayer", root => Participant(root, tuning, bot: true));
        Plane = Template.Of("WindUpPlane", root => BuildPlane(root, tuning));
    }

    public Template Human { get; }

    public Template Bot { get; }

    public Template Plane { get; }

    private static void Participant(GameObject root, WindUpRaceTuning tuning, bool bot)
    {
        var player = CharacterKit.Build<WindUpRacePlayer>(root, withBodyCollider: false, withRagdoll: false);
        player.isBot = bot;
        player.rateTapHand = tuning.BotTapWeights;
        player.numberOfTapHand = tuning.BotTapRanges;
        var shadow = root.GetComponent<BlobShadow>() ?? root.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(0.8f, 0.8f);
        if (bot)
        {
            // A human-like pause before each turn of the key, then the turn; over and over while the wind-up lasts.
            var tree = root.AddComponent<BehaviorTree>();
            tree.RestartWhenComplete = true;
            tree.Root = new Sequence(new Wait(tuning.BotTapGapMin, tuning.BotTapGapMax), new WindUpTapHand { player = player });
        }
    }

    private static void BuildPlane(GameObject root, WindUpRaceTuning tuning)
    {
        var plane = root.AddComponent<Planes>();
        plane.skinColorChanger = root.AddComponent<SkinColorChanger>();
        plane.numberOfTap = tuning.StartTaps;

        // The climb holds the full target height; the bursts lower it a little from the first one on.
        plane.offsetHeight = 0f;
        plane.sizeScale = 1.14f;

        var body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.PlaneMass;
        body.Drag = tuning.PlaneDrag;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        plane.rb = body;
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.42f, 0f);
        box.Size = new Vector3(0.6f, 0.84f, HalfLength * 2f);

        var hull = Part(root.Transform, PrimitiveType.Capsule, "Hull", Color.White, new Vector3(0f, 0.55f, 0f), new Vector3(0.56f, HalfLength, 0.56f), 90f);
        plane.body = hull;
        Part(root.Transform, PrimitiveType.Sphere, "Nose", Cream, new Vector3(0f, 0.55f, HalfLength - 0.05f), new Vector3(0.34f), 0f);
        var window = Part(root.Transform, PrimitiveType.Sphere, "Cockpit", Color.FromBytes(140, 210, 255), new Vector3(0f, 0.8f, 0.2f), new Vector3(0.34f, 0.26f, 0.44f), 0f);
        window.Material.Unlit = true;
        plane.paintedParts.Add(Part(root.Transform, PrimitiveType.Cube, "Wings", Color.White, new Vector3(0f, 0.5f, 0.12f), new Vector3(1.75f, 0.08f, 0.5f), 0f));
        plane.paintedParts.Add(Part(root.Transform, PrimitiveType.Cube, "Tail", Color.White, new Vector3(0f, 0.62f, -HalfLength + 0.12f), new Vector3(0.8f, 0.06f, 0.26f), 0f));
        plane.paintedParts.Add(Part(root.Transform, PrimitiveType.Cube, "Fin", Color.White, new Vector3(0f, 0.86f, -HalfLength + 0.1f), new Vector3(0.06f, 0.42f, 0.28f), 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            Part(root.Transform, PrimitiveType.Cube, side < 0 ? "WingTipL" : "WingTipR", Cream, new Vector3(side * 0.83f, 0.5f, 0.12f), new Vector3(0.12f, 0.1f, 0.52f), 0f);
            Part(root.Transform, PrimitiveType.Sphere, side < 0 ? "WheelL" : "WheelR", Tyre, new Vector3(side * 0.22f, 0.12f, 0.35f), new Vector3(0.22f), 0f);
        }

        Part(root.Transform, PrimitiveType.Sphere, "TailWheel", Tyre, new Vector3(0f, 0.12f, -HalfLength + 0.2f), new Vector3(0.16f), 0f);

        plane.fan = Fan(root.Transform);
        plane.windUp = Key(root.Transform);
        plane.effectFan = WindUpRaceEffects.FanTrail(root.Transform, new Vector3(0f, 0.55f, -HalfLength));
        plane.effectOnGround = WindUpRaceEffects.LandingPuff(root.Transform);

        var meterGo = new GameObject("WindMeter");
        meterGo.Transform.SetParent(root.Transform, false);
        meterGo.Transform.LocalPosition = new Vector3(0f, MeterHeight, 0f);
        var meter = meterGo.AddComponent<WindUpMeter>();
        meter.plane = plane;
        plane.meter = meter;

        var shadow = root.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(1.6f, 1.6f);
        shadow.Opacity = 0.4f;
    }

    /// <summary>The propeller: its blade turns about the pivot's up axis, which points along the flight.</summary>
    private static MeshRenderer Fan(Transform parent)
    {
        var blade = Primitive.Create(PrimitiveType.Cube, "Fan", Color.White, parent);
        blade.Transform.LocalPosition = new Vector3(0f, 0.55f, HalfLength + 0.18f);
        blade.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        blade.Transform.LocalScale = new Vector3(1f, 0.04f, 0.13f);
        var hub = Primitive.Create(PrimitiveType.Sphere, "Hub", Gold, parent);
        hub.Transform.LocalPosition = new Vector3(0f, 0.55f, HalfLength + 0.16f);
        hub.Transform.LocalScale = new Vector3(0.16f);
        return blade.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// The wind-up key on the back: a knob on the hull with a stem standing up and a flat bow to turn it by. The
    /// key turns about its own forward axis, which stands straight up; the knob is drawn at a tenth of the pivot's
    /// units, so its parts are sized ten times over.
    /// </summary>
    private static MeshRenderer Key(Transform parent)
    {
        var knob = Primitive.Create(PrimitiveType.Sphere, "WindUpKey", Gold, parent);
        knob.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.42f);
        knob.Transform.LocalRotation = Mathx.Euler(-90f, 0f, 0f);
        knob.Transform.LocalScale = new Vector3(0.1f);

        var stem = Primitive.Create(PrimitiveType.Cylinder, "Stem", Gold, knob.Transform);
        stem.Transform.LocalPosition = new Vector3(0f, 0f, 1.3f);
        stem.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        stem.Transform.LocalScale = new Vector3(0.7f, 1.4f, 0.7f);
        for (var side = -1; side <= 1; side += 2)
        {
            var ear = Primitive.Create(PrimitiveType.Sphere, side < 0 ? "BowL" : "BowR", Gold, knob.Transform);
            ear.Transform.LocalPosition = new Vector3(side * 1.6f, 0f, 3.1f);
            ear.Transform.LocalScale = new Vector3(2.4f, 0.6f, 2f);
        }

        return knob.GetComponent<MeshRenderer>()!;
    }

    private static MeshRenderer Part(Transform parent, PrimitiveType type, string name, Color color, Vector3 at, Vector3 size, float pitch)
    {
        var go = Primitive.Create(type, name, color, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Mathx.Euler(pitch, 0f, 0f);
        go.Transform.LocalScale = size;
        // The blob shadow under the plane shows its height; cast shadows of the wings would float off on the grass.
        return go.GetComponent<MeshRenderer>()!;
    }
}
