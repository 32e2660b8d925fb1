using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The runners of a Lumitag round, the human's and the bot's with its tree, made for one round's tuning.</summary>
public static class LumitagTemplates
{
    /// <summary>The tag of the blocks a bot steps around.</summary>
    public const string WallTag = "Wall";

    /// <summary>The tag of the saws a bot waits for.</summary>
    public const string TrapTag = "Trap";

    /// <summary>The runners' layer: runners pass through each other, so nobody is shoved into a saw or the red light.</summary>
    public const int RunnerLayer = 20;

    /// <summary>Names the runners' layer and keeps runners from colliding with one another.</summary>
    public static void DefineLayers()
    {
        Layers.Define(RunnerLayer, "LumitagRunner");
        Physics.IgnoreLayerCollision(RunnerLayer, RunnerLayer);
    }

    public static Template Human(LumitagTuning tuning) => Template.Of("LumitagRunner", root => Runner(root, bot: false, tuning));

    public static Template Bot(LumitagTuning tuning) => Template.Of("LumitagBotRunner", root => Runner(root, bot: true, tuning));

    private static void Runner(GameObject root, bool bot, LumitagTuning tuning)
    {
        root.Layer = RunnerLayer;
        var player = CharacterKit.Build<LumitagPlayer>(root, withBodyCollider: true, withRagdoll: true);
        player.isBot = bot;
        player.explosiveEffect = MissileBattleEffects.Hit;
        player.shieldEffect = MissileBattleEffects.Shield;
        var bank = SoundBank.Shared;
        player.dieSounds = [bank.Get(SoundNames.Explosion), bank.Get(SoundNames.Scream), bank.Get(SoundNames.Yell1), bank.Get(SoundNames.Yell2)];

        root.AddComponent<PlayerDamageable>();
        CharacterKit.WalkOnStick(root, tuning.MoveSpeed);

        var bubble = Primitive.Create(PrimitiveType.Sphere, "ShieldBubble", new Color(0.45f, 0.85f, 1f, 0.33f), root.Transform);
        bubble.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        bubble.Transform.LocalScale = new Vector3(1.5f, 2.1f, 1.5f);
        bubble.GetComponent<MeshRenderer>()!.Material.Transparent = true;
        bubble.SetActive(false);
        player.shieldBubble = bubble;

        if (bot)
        {
            AddBrain(root, player, tuning);
        }
    }

    /// <summary>
    /// Red light: stand still, unless this is the red phase the bot has drawn to be caught running on. Green light:
    /// now and then a late start; wait for a saw in the way, step around a block, otherwise run for the finish.
    /// </summary>
    private static void AddBrain(GameObject root, LumitagPlayer player, LumitagTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        SharedLumitagPlayer self = player;
        var mayDie = new SharedBool { Name = "canRandomDieWhenRedLight" };
        var mayDelay = new SharedBool { Name = "canRandomDelayWhenGreenLight" };

        var caught = new Sequence();
        caught.Add(new CanRandomDieWhenRedLight { canRandomDieWhenRedLight = mayDie });
        caught.Add(new RandomByWeight { successProbability = tuning.BotDieChance, failureProbability = 100f - tuning.BotDieChance });
        caught.Add(new Wait(tuning.BotOverrunSeconds));
        caught.Add(new MoveToTarget { self = self });

        var red = new Sequence();
        red.Add(new IsRedLight { self = self, canRandomDieWhenRedLight = mayDie, canRandomDelayWhenGreenLight = mayDelay });
        red.Add(new Selector(caught, new Stop { self = self }));

        var late = new Sequence();
        late.Add(new CanRandomDelayWhenGreenLight { canRandomDelayWhenGreenLight = mayDelay });
        late.Add(new RandomByWeight { successProbability = tuning.BotDelayChance, failureProbability = 100f - tuning.BotDelayChance });
        late.Add(new Stop { self = self });
        late.Add(new Wait(tuning.BotDelayRange.X, tuning.BotDelayRange.Y));

        var sawAhead = new Sequence();
        sawAhead.Add(Look(root, TrapTag, tuning, halfWidth: 0.45f));
        sawAhead.Add(new Stop { self = self });

        var blockAhead = new Sequence();
        blockAhead.Add(Look(root, WallTag, tuning, halfWidth: 0.32f));
        blockAhead.Add(new EvadeWall { self = self });

        tree.Root = new Selector(red, late, sawAhead, blockAhead, new MoveToTarget { self = self });
    }

    /// <summary>A box swept up the course from just in front of the bot's body (never from inside it).</summary>
    private static HasTagObjectWithBoxRaycast Look(GameObject root, string tag, LumitagTuning tuning, float halfWidth) => new()
    {
        host = root.Transform,
        tag = tag,
        direction = MoveToTarget.Target,
        offset = new Vector3(0f, 0.6f, -0.45f),
        boxHalfExtents = new Vector3(halfWidth, 0.3f, 0.05f),
        rayDistance = tuning.BotLookAhead,
    };
}
