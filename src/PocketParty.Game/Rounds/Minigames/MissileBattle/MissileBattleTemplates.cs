/*
 * Builds the fighters and the rocket of a battle in code, as templates that the scene builder and
 * the launchers refer to. Human and Bot share one builder, which puts together body, range sphere,
 * launcher and marks, and gives a bot a behaviour tree on top; the rocket has its own builder and
 * reaches the launcher as its bulletPrefab. DefineLayers stands apart from the templates: the
 * scene builder calls it before it creates the arena, so the collision rules are in place first.
 * Parts made here are handed to components as references, so a part that is dropped or renamed
 * must be followed to the field that holds it.
 */
using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Motion;
using PocketParty.Game.Rounds.Weapons;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The object templates of a battle: the human fighter, the bot fighter with its tree, and the rocket.</summary>
public static class MissileBattleTemplates
{
    /// <summary>The tag every fighter's body carries; the range spheres look for it.</summary>
    public const string FighterTag = "Fighter";

    /// <summary>
    /// These are layer numbers, not masks: a mask needs a shift, as in 1 &lt;&lt; WallLayer, which
    /// is 1 &lt;&lt; 11 = 2048. The arena puts its walls, barrels and ground on WallLayer.
    /// </summary>
    public const int BulletLayer = 9;
    public const int SensorLayer = 10;
    public const int WallLayer = 11;

    /// <summary>Height of the launcher's muzzle: rockets fly level at it, through every fighter's body.</summary>
    public const float MuzzleHeight = 1.12f;

    /// <summary>
    /// Static fields are set in the order they are written, so Rocket is still null while Human and
    /// Bot are being set. Their builder reads Rocket, and therefore has to run after this class has
    /// finished initialising.
    /// </summary>
    public static readonly Template Human = Template.Of("MissileBattleFighter", root => Fighter(root, bot: false));

    public static readonly Template Bot = Template.Of("MissileBattleBotFighter", root => Fighter(root, bot: true));

    public static readonly Template Rocket = Template.Of("MissileBattleRocket", BuildRocket);

    /// <summary>Names the layers and keeps rockets, range spheres and walls from testing pairs that can never matter.</summary>
    public static void DefineLayers()
    {
        Layers.Define(BulletLayer, "Bullet");
        Layers.Define(SensorLayer, "Sensor");
        Layers.Define(WallLayer, "Wall");
        // The pairs left out matter: Bullet against Wall stays on so that rockets can burst on
        // walls and barrels, and Sensor is not cut off from the layers that are not named here.
        Physics.IgnoreLayerCollision(BulletLayer, BulletLayer);
        Physics.IgnoreLayerCollision(BulletLayer, SensorLayer);
        Physics.IgnoreLayerCollision(SensorLayer, SensorLayer);
        Physics.IgnoreLayerCollision(SensorLayer, WallLayer);
    }

    /// <summary>
    /// Shared by both templates; the bot flag changes the launcher's crosshair, leaves out the
    /// floor mark and adds the tree, while everything else is the same for human and bot.
    /// </summary>
    private static void Fighter(GameObject root, bool bot)
    {
        root.Tag = FighterTag;
        var player = CharacterKit.Build<MissileBattlePlayer>(root, withBodyCollider: true, withRagdoll: false);
        player.isBot = bot;
        player.shieldEffect = MissileBattleEffects.Shield;

        root.AddComponent<MissileBattlePlayerDamageable>();
        CharacterKit.WalkOnStick(root, MissileBattleTuning.MoveSpeed);

        // The range sphere sits on a child so that it can have the Sensor layer, with its ignored
        // pairs, without moving the fighter's own root onto it.
        var sensor = new GameObject("Range") { Layer = SensorLayer };
        sensor.Transform.SetParent(root.Transform, false);
        var sphere = sensor.AddComponent<SphereCollider>();
        // As a trigger the sphere reports overlaps without pushing anybody away.
        sphere.IsTrigger = true;
        var finder = sensor.AddComponent<FindClosestTarget>();
        finder.range = MissileBattleTuning.Range;
        finder.targetTag = FighterTag;
        // Called only once the sphere exists and range holds 5.2, so the call finds both in place.
        finder.SetRange();
        player.findAllTarget = finder;

        player.rpg = Launcher(root, bot);
        // The player's crosshair is null for a bot, so code that uses it must allow for that.
        player.crosshair = bot ? null : FloorMark(root);
        player.marks = Marks(root);

        if (bot)
        {
            AddBrain(root, player);
        }
    }

    /// <summary>A bazooka on the right shoulder with its laser sight, the human's crosshair and the reload glow.</summary>
    private static MissileBattleGun Launcher(GameObject root, bool bot)
    {
        // The mount is the origin for all launcher parts: their local Z is the distance ahead of
        // the fighter, and the mount's height alone sets the height of the muzzle.
        var mount = new GameObject("Launcher");
        mount.Transform.SetParent(root.Transform, false);
        mount.Transform.LocalPosition = new Vector3(0.24f, MuzzleHeight, 0f);
        var gun = mount.AddComponent<MissileBattleGun>();
        gun.isBot = bot;
        // 1.25 shots per second means 0.8 seconds from one shot to the next.
        gun.fireRate = MissileBattleTuning.FireRate;
        gun.bulletPrefab = Rocket;
        // The first read synthesizes the clip; later fighters get the same one.
        gun.fireSound = MissileBattleSounds.LaunchSound;
        var source = mount.AddComponent<AudioSource>();
        source.Volume = 0.8f;
        gun.audioSource = source;

        var tube = Primitive.Create(PrimitiveType.Cylinder, "Tube", Color.FromBytes(70, 84, 110), mount.Transform);
        tube.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        // The quarter turn about X lays the cylinder's Y axis along the launcher's Z, so the Y
        // scale is the tube's length and X and Z its thickness. The rim, and the rocket's hull and
        // band, are turned the same way.
        tube.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        tube.Transform.LocalScale = new Vector3(0.2f, 0.45f, 0.2f);
        tube.GetComponent<MeshRenderer>()!.CastShadows = true;
        var rim = Primitive.Create(PrimitiveType.Cylinder, "Rim", Color.FromBytes(255, 196, 40), mount.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, 0f, 0.48f);
        rim.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        rim.Transform.LocalScale = new Vector3(0.25f, 0.04f, 0.25f);

        var muzzle = new GameObject("FirePos");
        muzzle.Transform.SetParent(mount.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.62f);
        gun.firePos = muzzle.Transform;

        // The sight runs from the muzzle to the edge of the range, or to the wall in the way.
        var laser = Primitive.Create(PrimitiveType.Cube, "Laser", new Color(1f, 0.25f, 0.3f, 0.8f), mount.Transform);
        var laserMaterial = laser.GetComponent<MeshRenderer>()!.Material;
        laserMaterial.Unlit = true;
        laserMaterial.Transparent = true;
        var sight = laser.AddComponent<LaserSight>();
        sight.muzzle = muzzle.Transform;
        // The muzzle is already 0.62 ahead of the mount, so the beam gets 5.2 - 0.62 = 4.58 and
        // ends 5.2 from the mount, where the crosshair starts. Moving the muzzle means changing
        // this number too.
        sight.range = MissileBattleTuning.Range - 0.62f;
        // Only the wall layer is in the mask, which takes in the barrels as well, since their
        // colliders use that layer.
        sight.blockingLayers = 1 << WallLayer;
        sight.beam = laser.GetComponent<MeshRenderer>();
        gun.laser = laser;

        var charge = Primitive.Create(PrimitiveType.Sphere, "Reload", Color.FromBytes(255, 150, 40), mount.Transform);
        charge.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        charge.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        charge.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        // Hidden from the start; the gun receives the reference.
        charge.SetActive(false);
        gun.reloadIcon = charge;

        var cross = new GameObject("Crosshair");
        cross.Transform.SetParent(mount.Transform, false);
        cross.Transform.LocalPosition = new Vector3(0f, 0f, MissileBattleTuning.Range);
        sight.tip = cross.Transform;
        for (var k = 0; k < 4; k++)
        {
            var tick = Primitive.Create(PrimitiveType.Cube, $"Tick{k}", Color.White, cross.Transform);
            // Quarter turns put the ticks right, up, left and down at 0.2 from the centre. Each is
            // rolled by the same angle, so its long side points outward: from 0.12 to 0.28,
            // leaving a gap in the middle.
            var angle = k * MathF.PI * 0.5f;
            tick.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.2f, MathF.Sin(angle) * 0.2f, 0f);
            tick.Transform.LocalRotation = Mathx.Euler(0f, 0f, k * 90f);
            tick.Transform.LocalScale = new Vector3(0.16f, 0.05f, 0.05f);
            tick.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        // A bot still has the crosshair object, only switched off, so the sight's tip and the
        // gun's crossHairIcon are set for both kinds of fighter.
        cross.SetActive(!bot);
        gun.crossHairIcon = cross;
        return gun;
    }

    /// <summary>A human's mark on the floor: a disc with a pointer showing where the fighter faces.</summary>
    private static GameObject FloorMark(GameObject root)
    {
        // Has the same name as the launcher's crosshair but is a different object: this one goes
        // to the player, the other to the gun and its sight.
        var mark = new GameObject("Crosshair");
        mark.Transform.SetParent(root.Transform, false);
        var disc = Primitive.Create(PrimitiveType.Cylinder, "Disc", new Color(1f, 1f, 1f, 0.55f), mark.Transform);
        // At 0.015 the disc lies above the arena's base pads (0.006) and centre dot (0.008), so
        // they do not cover it.
        disc.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        disc.Transform.LocalScale = new Vector3(1.25f, 0.005f, 1.25f);
        disc.GetComponent<MeshRenderer>()!.Material.Transparent = true;
        var pointer = Primitive.Create(PrimitiveType.Cube, "Pointer", Color.White, mark.Transform);
        pointer.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.78f);
        // Turned 45 degrees, the square points a corner forward. Half its diagonal is about 0.18,
        // so it reaches from 0.60, just inside the disc's edge at 0.625, to 0.96.
        pointer.Transform.LocalRotation = Mathx.Euler(0f, 45f, 0f);
        pointer.Transform.LocalScale = new Vector3(0.26f, 0.01f, 0.26f);
        return mark;
    }

    /// <summary>
    /// Both marks are built for humans and bots alike and start hidden; the FighterMarks component
    /// holds them.
    /// </summary>
    private static FighterMarks Marks(GameObject root)
    {
        var marks = root.AddComponent<FighterMarks>();
        var stars = new GameObject("StunStars");
        stars.Transform.SetParent(root.Transform, false);
        stars.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);
        for (var k = 0; k < 3; k++)
        {
            var star = Primitive.Create(PrimitiveType.Cube, $"Star{k}", Color.FromBytes(255, 220, 40), stars.Transform);
            // Three stars a third of a turn apart on a level ring of radius 0.38: star 1, at 120
            // degrees, lands at about (-0.19, 0, 0.33).
            var angle = k * MathF.PI * 2f / 3f;
            star.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.38f, 0f, MathF.Sin(angle) * 0.38f);
            star.Transform.LocalRotation = Mathx.Euler(45f, 0f, 45f);
            star.Transform.LocalScale = new Vector3(0.16f, 0.16f, 0.16f);
            star.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }

        stars.SetActive(false);
        marks.stars = stars;

        var bubble = Primitive.Create(PrimitiveType.Sphere, "ShieldBubble", new Color(0.45f, 0.85f, 1f, 0.33f), root.Transform);
        bubble.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        bubble.Transform.LocalScale = new Vector3(1.5f, 2.1f, 1.5f);
        // The colour's alpha of 0.33 needs a transparent material, or the bubble would hide the
        // fighter inside it.
        bubble.GetComponent<MeshRenderer>()!.Material.Transparent = true;
        bubble.SetActive(false);
        marks.bubble = bubble;
        return marks;
    }

    /// <summary>Dodge right after a shot; otherwise close in on the nearest open opponent; with nobody open, wait.</summary>
    private static void AddBrain(GameObject root, MissileBattlePlayer player)
    {
        var tree = root.AddComponent<BehaviorTree>();
        // Each branch ends after one dodge, chase or wait, so without the restart the bot would
        // act once and then stop.
        tree.RestartWhenComplete = true;
        // The tasks hold the same two variables, so they share them without a name on the blackboard.
        SharedMissileBattlePlayer self = player;
        // LookingForTarget and MoveToTarget must hold this same instance. With one each,
        // MoveToTarget would read its own empty variable and fail.
        var target = new SharedMissileBattlePlayer();

        var dodge = new Sequence();
        dodge.Add(new IsJustShoot { self = self });
        // Replaces the task's own default of 3 seconds with 1.1.
        dodge.Add(new RunAway { self = self, runTime = MissileBattleTuning.BotRunTime });

        var chase = new Sequence();
        chase.Add(new LookingForTarget { self = self, target = target });
        chase.Add(new MoveToTarget { self = self, target = target });

        var idle = new Sequence();
        idle.Add(new StandStill { self = self });
        // The short wait ends the branch, and the restarted tree then looks for a target again.
        idle.Add(new Wait(0.25f));

        // Order is priority: the selector moves on to the next branch only when the one before it
        // fails, so a dodge comes before a chase and idling is the last resort.
        tree.Root = new Selector(dodge, chase, idle);
    }

    /// <summary>
    /// The root carries flight and collision, and the Look child only what is seen, so scaling the
    /// look leaves the hit size alone.
    /// </summary>
    private static void BuildRocket(GameObject root)
    {
        root.Layer = BulletLayer;
        var bullet = root.AddComponent<MissileBattleBullet>();
        bullet.speed = MissileBattleTuning.BulletSpeed;
        bullet.hitEffect = MissileBattleEffects.Hit;
        bullet.hitSound = MissileBattleSounds.BoomSound;

        var body = root.AddComponent<Rigidbody>();
        // No gravity and no drag, so the rocket stays at muzzle height and keeps its speed; the
        // frozen rotation stops a contact from turning it off course.
        body.UseGravity = false;
        body.Mass = 0.05f;
        body.Drag = 0f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var col = root.AddComponent<SphereCollider>();
        // A little wider than the drawn hull, whose radius is 0.1 x 1.4 = 0.14.
        col.Radius = 0.18f;
        root.AddComponent<RigidbodyMoveForward>();

        // The look, a little larger than life so a rocket reads at phone size.
        var look = new GameObject("Look");
        look.Transform.SetParent(root.Transform, false);
        look.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);

        var hull = Primitive.Create(PrimitiveType.Cylinder, "Hull", Color.White, look.Transform);
        hull.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        hull.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        var nose = Primitive.Create(PrimitiveType.Sphere, "Nose", Color.FromBytes(255, 70, 70), look.Transform);
        nose.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        nose.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.26f);
        var band = Primitive.Create(PrimitiveType.Cylinder, "Band", Color.White, look.Transform);
        band.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        band.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        band.Transform.LocalScale = new Vector3(0.23f, 0.06f, 0.23f);
        bullet.band = band.GetComponent<MeshRenderer>();

        // Flame and glow share one parent, so the bullet's single trailEffect reference covers
        // both.
        var trail = new GameObject("Trail");
        trail.Transform.SetParent(look.Transform, false);
        var flame = Primitive.Create(PrimitiveType.Sphere, "Flame", Color.FromBytes(255, 200, 60), trail.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, 0f, -0.34f);
        flame.Transform.LocalScale = new Vector3(0.16f, 0.16f, 0.4f);
        flame.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var glow = Primitive.Create(PrimitiveType.Sphere, "Glow", new Color(1f, 0.45f, 0.1f, 0.5f), trail.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, -0.55f);
        glow.Transform.LocalScale = new Vector3(0.24f, 0.24f, 0.6f);
        var glowMaterial = glow.GetComponent<MeshRenderer>()!.Material;
        glowMaterial.Unlit = true;
        glowMaterial.Transparent = true;
        bullet.trailEffect = trail;
    }
}
