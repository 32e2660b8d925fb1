using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The object templates of a ninja run: the human runner and the bot runner with its tree.</summary>
public static class NinjaRunTemplates
{
    /// <summary>A runner made for the round's numbers (the bot's tree reads them).</summary>
    public static Template Runner(bool bot, NinjaRunTuning tuning) =>
        Template.Of(bot ? "NinjaBotRunner" : "NinjaRunner", root => Build(root, bot, tuning));

    private static void Build(GameObject root, bool bot, NinjaRunTuning tuning)
    {
        // The rig stands on its feet below the object's turning point.
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, -NinjaRunnerPlayer.PivotHeight, 0f);
        var player = CharacterKit.Build<NinjaRunnerPlayer>(root, body, withBodyCollider: false);
        player.isBot = bot;

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.8f - NinjaRunnerPlayer.PivotHeight, 0f);
        capsule.Radius = 0.3f;
        capsule.Height = 1.6f;
        capsule.Material = new PhysicMaterial { Name = "NinjaRunner", DynamicFriction = 0f, StaticFriction = 0f, FrictionCombine = PhysicMaterialCombine.Minimum };
        if (body.GetComponent<RagdollActivator>() is { } ragdoll)
        {
            ragdoll.mainCollider = capsule;
        }

        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = false;
        rb.UseGravity = false;
        rb.Mass = 1f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        player.reverseGravity = root.AddComponent<ReverseGravity>();
        player.flipSounds.AddRange(NinjaRunSounds.FlipSounds);
        player.boosterSounds.AddRange(NinjaRunSounds.BoosterSounds);

        if (bot)
        {
            AddBrain(body, player, tuning);
        }
    }

    /// <summary>
    /// Looks for a wall ahead, then for a trap under its feet a little ahead; on either it reacts after a short
    /// moment and mostly flips. A bot that let a hazard go waits a little before it looks again.
    /// </summary>
    private static void AddBrain(GameObject body, NinjaRunnerPlayer player, NinjaRunTuning tuning)
    {
        var tree = body.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        tree.TickInterval = tuning.BotTickInterval;

        var sees = new Selector();
        sees.Add(new IsHasObstacleForward { _rayDistance = tuning.BotWallDistance });
        sees.Add(new IsHasObstacleBellow { OffsetBelow = -0.6f, lookAhead = tuning.BotTrapLookAhead });

        var flip = new Sequence();
        flip.Add(new RandomByWeight { successProbability = tuning.BotFlipChance, failureProbability = 100f - tuning.BotFlipChance });
        flip.Add(new NinjaPlayerJump { ninjaPlayer = player });
        var act = new Selector();
        act.Add(flip);
        act.Add(new Wait(0.35f));

        var root = new Sequence();
        root.Add(sees);
        root.Add(new Wait(tuning.BotReactionMin, tuning.BotReactionMax));
        root.Add(act);

        // After a flip, the bot lets it take it off the surface before it looks again.
        root.Add(new Wait(0.3f));
        tree.Root = root;
    }
}
