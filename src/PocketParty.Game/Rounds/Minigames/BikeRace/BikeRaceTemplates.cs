/*
 * Builds race bikes in code: one shared template for humans, and one made per call for bots. Both
 * go through Build, which puts the components on the root, hangs frame, wheels, crank and rider
 * beneath it, and stores those parts on the Bike component. They differ in the behaviour tree,
 * added last when a tuning is given. The root's origin lies at ground level midway between the
 * wheels, with the front along positive Z.
 */
using PocketParty.Engine.BehaviourTrees;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// The race's bikes: a bright frame (painted in the racer's slot colour when it is placed), two spoked wheels, a
/// pedal crank and the rider sitting on top; the bot's bike carries the tree that taps for it.
/// </summary>
public static class BikeRaceTemplates
{
    /// <summary>
    /// Also the height of the axles and the crank, which puts the tyres' lowest point at local
    /// height 0.
    /// </summary>
    public const float WheelRadius = 0.36f;
    /// <summary>
    /// Distance from the bike's middle to each axle, so half the span between them: the wheels sit
    /// at -0.56 and 0.56, 1.12 apart.
    /// </summary>
    public const float WheelBase = 0.56f;

    public static readonly Template Human = Template.Of("BikeRaceBike", root => Build(root, botTuning: null));

    /// <summary>The bot's bike, ridden by <paramref name="tuning"/>.</summary>
    public static Template BotFor(BikeRaceTuning tuning) => Template.Of("BikeRaceBotBike", root => Build(root, tuning));

    private static readonly Color Tyre = Color.FromBytes(50, 50, 62);
    private static readonly Color Metal = Color.FromBytes(210, 214, 226);

    private static void Build(GameObject root, BikeRaceTuning? botTuning)
    {
        var bike = root.AddComponent<Bike>();
        bike.pedalSounds = BikeRaceSounds.PedalSounds;
        bike.wheelRadius = WheelRadius;

        // The collider sits on the bike's own object, so the finish line finds the bike on the object it hit.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.6f, 0f);
        // Reaches the outer edge of both tyres: (0.56 + 0.36) * 2 = 1.84 long. Centred at height
        // 0.6 and 1.2 tall, it stands on the ground.
        box.Size = new Vector3(0.5f, 1.2f, (WheelBase + WheelRadius) * 2f);

        var move = root.AddComponent<TweenMove>();
        move.speed = BikeRaceTuning.StepSpeed;

        Frame(root.Transform, bike);
        bike.wheels.Add(Wheel(root.Transform, "RearWheel", -WheelBase));
        bike.wheels.Add(Wheel(root.Transform, "FrontWheel", WheelBase));
        bike.pedal = Crank(root.Transform);

        var rider = new GameObject("Rider");
        rider.Transform.SetParent(root.Transform, false);
        rider.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.12f);
        var player = CharacterKit.Build<BasePlayer>(rider, withBodyCollider: false, withRagdoll: false);
        bike.basePlayer = player;
        // The rider object is new, so its animator can only come from the Build call above; this
        // lookup has to stay after it.
        bike.playerCharacterAnimator = rider.GetComponent<CharacterAnimator>();

        var shadow = root.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(0.8f, 1.9f);
        shadow.Opacity = 0.45f;

        if (botTuning is not null)
        {
            AddBrain(root, bike, botTuning);
        }
    }

    /// <summary>The frame's tubes, seat and bars; the painted ones are listed on the bike for its slot colour.</summary>
    private static void Frame(Transform parent, Bike bike)
    {
        // Tubes passed without a colour start white and are listed for painting; seat, bars and
        // lamp bring their own colour and stay off the list.
        Paint(bike, Tube(parent, "TopTube", new Vector3(0f, 0.78f, 0.02f), new Vector3(0.1f, 0.1f, 0.82f), 0f));
        Paint(bike, Tube(parent, "DownTube", new Vector3(0f, 0.57f, 0.22f), new Vector3(0.1f, 0.1f, 0.72f), -38f));
        Paint(bike, Tube(parent, "SeatTube", new Vector3(0f, 0.6f, -0.22f), new Vector3(0.1f, 0.62f, 0.1f), -12f));
        // Centred at -0.28 and 0.56 long, it runs from the rear axle to the crank at 0, shifted
        // sideways off the middle.
        Paint(bike, Tube(parent, "ChainStay", new Vector3(0.08f, WheelRadius, -WheelBase * 0.5f), new Vector3(0.06f, 0.06f, WheelBase), 0f));
        Paint(bike, Tube(parent, "Fork", new Vector3(0f, 0.62f, WheelBase - 0.06f), new Vector3(0.08f, 0.6f, 0.08f), 14f));
        Tube(parent, "Seat", new Vector3(0f, 0.94f, -0.27f), new Vector3(0.2f, 0.07f, 0.32f), 0f, Color.FromBytes(60, 54, 70));
        Tube(parent, "Bars", new Vector3(0f, 1.0f, WheelBase - 0.14f), new Vector3(0.62f, 0.07f, 0.07f), 0f, Metal);
        var lamp = Tube(parent, "Lamp", new Vector3(0f, 0.9f, WheelBase - 0.02f), new Vector3(0.12f, 0.12f, 0.08f), 0f, Color.FromBytes(255, 240, 150));
        lamp.GetComponent<MeshRenderer>()!.Material.Unlit = true;
    }

    private static GameObject Tube(Transform parent, string name, Vector3 at, Vector3 size, float pitch, Color? color = null)
    {
        var tube = Primitive.Create(PrimitiveType.Cube, name, color ?? Color.White, parent);
        tube.Transform.LocalPosition = at;
        tube.Transform.LocalRotation = Mathx.Euler(pitch, 0f, 0f);
        tube.Transform.LocalScale = size;
        tube.GetComponent<MeshRenderer>()!.CastShadows = true;
        return tube;
    }

    /// <summary>
    /// Sets no colour itself: it only adds the part's renderer to the bike's list of frame parts.
    /// </summary>
    private static void Paint(Bike bike, GameObject part) => bike.frameParts.Add(part.GetComponent<MeshRenderer>()!);

    /// <summary>A wheel on a pivot that the bike spins about its axle: tyre, rim and two crossed spokes.</summary>
    private static Transform Wheel(Transform parent, string name, float z)
    {
        // The pivot stays unscaled and the parts carry their own scale and rotation, so spinning
        // it about X does not distort the wheel.
        var pivot = new GameObject(name);
        pivot.Transform.SetParent(parent, false);
        pivot.Transform.LocalPosition = new Vector3(0f, WheelRadius, z);
        var d = WheelRadius * 2f;
        var tyre = Primitive.Create(PrimitiveType.Cylinder, "Tyre", Tyre, pivot.Transform);
        tyre.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        tyre.Transform.LocalScale = new Vector3(d, 0.05f, d);
        tyre.GetComponent<MeshRenderer>()!.CastShadows = true;
        var rim = Primitive.Create(PrimitiveType.Cylinder, "Rim", Metal, pivot.Transform);
        rim.Transform.LocalRotation = Mathx.Euler(0f, 0f, 90f);
        // Smaller across than the tyre but slightly thicker, 0.055 against 0.05, so its faces do
        // not coincide with the tyre's.
        rim.Transform.LocalScale = new Vector3(d * 0.72f, 0.055f, d * 0.72f);
        for (var k = 0; k < 2; k++)
        {
            var spoke = Primitive.Create(PrimitiveType.Cube, $"Spoke{k}", Tyre, pivot.Transform);
            spoke.Transform.LocalRotation = Mathx.Euler(k * 90f, 0f, 0f);
            spoke.Transform.LocalScale = new Vector3(0.07f, d * 0.7f, 0.06f);
        }

        var hub = Primitive.Create(PrimitiveType.Sphere, "Hub", Color.FromBytes(255, 200, 60), pivot.Transform);
        hub.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.12f);
        return pivot.Transform;
    }

    /// <summary>The crank at the bottom bracket: two arms with their pedals, turned about its local X axis.</summary>
    private static Transform Crank(Transform parent)
    {
        var crank = new GameObject("Pedal");
        crank.Transform.SetParent(parent, false);
        crank.Transform.LocalPosition = new Vector3(0f, WheelRadius, 0f);
        // Runs for -1 and 1. The side flips both X and Y, which sets the arms half a turn apart:
        // pedals at (-0.17, -0.18) and (0.17, 0.18).
        for (var side = -1; side <= 1; side += 2)
        {
            var arm = Primitive.Create(PrimitiveType.Cube, side < 0 ? "ArmL" : "ArmR", Metal, crank.Transform);
            arm.Transform.LocalPosition = new Vector3(side * 0.12f, side * 0.09f, 0f);
            arm.Transform.LocalScale = new Vector3(0.04f, 0.2f, 0.05f);
            var foot = Primitive.Create(PrimitiveType.Cube, side < 0 ? "PedalL" : "PedalR", Tyre, crank.Transform);
            foot.Transform.LocalPosition = new Vector3(side * 0.17f, side * 0.18f, 0f);
            foot.Transform.LocalScale = new Vector3(0.12f, 0.04f, 0.08f);
        }

        return crank.Transform;
    }

    /// <summary>Now and then a moment of looking away; then a human-like pause; then a push. Over and over.</summary>
    private static void AddBrain(GameObject root, Bike bike, BikeRaceTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        // One pass of the tree makes one push, so it has to restart to keep pedalling.
        tree.RestartWhenComplete = true;
        var fumble = new RandomByWeight
        {
            successProbability = tuning.BotFumbleChance,
            failureProbability = 100f - tuning.BotFumbleChance,
        };
        // A fumble that succeeds, 4 times in 100 by default, is inverted to a failure, so the
        // selector falls through to the extra wait. Otherwise the inverter succeeds and the
        // selector finishes at once. Both ways end in success, which lets the sequence go on to
        // the tap.
        var lookAway = new Selector(new Inverter(fumble), new Wait(BikeRaceTuning.BotFumbleMin, BikeRaceTuning.BotFumbleMax));
        // By default the pause averages 0.215 seconds and fumbles add 0.04 * 0.425 = 0.017, so a
        // bot makes a little over four taps a second.
        tree.Root = new Sequence(lookAway, new Wait(tuning.BotTapMin, tuning.BotTapMax), new BikeMove { bike = bike });
    }
}
