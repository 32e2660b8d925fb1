using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The object templates of a hurdle round: the human runner, the bot runner with its tree, and the ball.</summary>
public static class HurdleTemplates
{
    /// <summary>The layer of the course floor, which the jumpers' feet test against.</summary>
    public const int GroundLayer = 8;

    public const float JumpHeight = 1.9f;
    public const float JumpDuration = 0.8f;

    public static readonly Template Human = Template.Of("HurdleRunner", root => Runner(root, botTuning: null));

    public static readonly Template Obstacle = Template.Of("HurdleObstacle", BuildObstacle);

    /// <summary>The bot runner playing by <paramref name="tuning"/>.</summary>
    public static Template BotFor(HurdleTuning tuning) => Template.Of("HurdleBotRunner", root => Runner(root, tuning));

    private static void Runner(GameObject root, HurdleTuning? botTuning)
    {
        Layers.Define(GroundLayer, "Ground");
        var player = CharacterKit.Build<HurdlePlayer>(root);
        player.jumpSmokeEffect = HurdleEffects.JumpSmoke;
        player.landSmokeEffect = HurdleEffects.LandSmoke;

        var feet = new GameObject("GroundCheck");
        feet.Transform.SetParent(root.Transform, false);
        feet.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var jump = root.AddComponent<TweenJump>();
        jump.groundCheck = feet.Transform;
        jump.groundLayer = LayerMask.Of(GroundLayer);
        jump.jumpHeight = JumpHeight;
        jump.jumpDuration = JumpDuration;
        // A thrown arc: fast off the ground, a hang at the top, fast back down (quadratic both ways).
        jump.jumpUpCurve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        jump.fallDownCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
        if (SoundBank.Shared.Get(SoundNames.Jump) is { } clip)
        {
            jump.jumpSounds.Add(clip);
        }

        var health = root.AddComponent<PlayerDamageable>();
        health.Init(1);

        if (botTuning is not null)
        {
            AddBrain(root, player, botTuning);
        }
    }

    /// <summary>Spot a ball, react, then mostly jump; a misjudged ball is watched as it rolls through.</summary>
    private static void AddBrain(GameObject root, HurdlePlayer player, HurdleTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        tree.TickInterval = HurdleTuning.TickInterval;
        var jump = new Sequence();
        jump.Add(new RandomByWeight { successProbability = tuning.JumpChance, failureProbability = 100f - tuning.JumpChance });
        jump.Add(new HurdlePlayerJump { hurdlePlayer = player });
        var decide = new Selector();
        decide.Add(jump);
        decide.Add(new Wait(HurdleTuning.FumbleSeconds));
        var root1 = new Sequence();
        root1.Add(new CanSeeObstacle { detectRadius = tuning.DetectRadius, playerTransform = root.Transform, ignoreLeaving = true });
        root1.Add(new Wait(HurdleTuning.ReactionMin, HurdleTuning.ReactionMax));
        root1.Add(decide);
        tree.Root = root1;
    }

    private static void BuildObstacle(GameObject root)
    {
        var obstacle = root.AddComponent<HurdleObstacle>();
        obstacle.hitEffect = HurdleEffects.Hit;
        obstacle.endGameEffect = HurdleEffects.EndPop;
        obstacle.hitSound = SoundBank.Shared.Get(SoundNames.Bonk);

        // The ball hangs half a unit below the root: the spawner lifts the root by the ball's scale, which sets
        // the ball down on the floor whatever its size.
        var ball = Primitive.Create(PrimitiveType.Sphere, "Ball", Color.FromBytes(255, 92, 92), root.Transform);
        ball.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ball.GetComponent<MeshRenderer>()!.CastShadows = true;
        Band(ball.Transform, "BandA", Color.White, Quaternion.Identity);
        Band(ball.Transform, "BandB", Color.FromBytes(255, 214, 64), Mathx.Euler(90f, 0f, 0f));
        obstacle.visual = ball.Transform;

        var shadow = root.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(1f, 1f);
        shadow.Opacity = 0.5f;

        var col = root.AddComponent<SphereCollider>();
        col.Center = new Vector3(0f, -0.5f, 0f);
        // A touch smaller than the ball: a jump that clears the paint clears the ball.
        col.Radius = 0.45f;
        col.IsTrigger = true;
        obstacle.col = col;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<TweenMoveToPoint>();

        var source = root.AddComponent<AudioSource>();
        source.Clip = SoundBank.Shared.Get(SoundNames.SpinLoop);
        source.Loop = true;
        source.Volume = 0.25f;
        obstacle.audioSource = source;
    }

    private static void Band(Transform ball, string name, Color color, Quaternion rotation)
    {
        var band = Primitive.Create(PrimitiveType.Cylinder, name, color, ball);
        band.Transform.LocalRotation = rotation;
        band.Transform.LocalScale = new Vector3(1.025f, 0.08f, 1.025f);
    }
}
