using PocketParty.Engine.BehaviourTrees;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// The smashers: a character holding a small mallet whose head takes the slot colour, facing the camera with a
/// wooden peg on a stone block in front of it. The bot's carries the tree that taps for it.
/// </summary>
public static class TeamHammerTemplates
{
    /// <summary>How far in front of the smasher its peg stands.</summary>
    public const float PegDistance = 0.78f;

    public static readonly Template Human = Template.Of("TeamHammerSmasher", root => Build(root, botTuning: null));

    public static readonly Template HitEffect = RoundEffects.Burst("TeamHammerHit", Color.FromBytes(255, 226, 90), Color.White, 12, 0.2f, 3.4f, 0.06f);

    /// <summary>The dust and stars where the big hammer lands on a team (played in place, not pooled).</summary>
    public static readonly Template LoseEffect = RoundEffects.Burst("TeamHammerSlamDust", Color.FromBytes(250, 240, 220), Color.FromBytes(255, 214, 70), 40, 0.55f, 7f, 0.9f, additive: false, pooled: false, gravity: 0.6f);

    private static readonly Color Wood = Color.FromBytes(196, 140, 84);
    private static readonly Color DarkWood = Color.FromBytes(150, 100, 58);
    private static readonly Color Stone = Color.FromBytes(176, 180, 196);
    private static readonly Color Metal = Color.FromBytes(220, 224, 236);

    /// <summary>The bot smasher tapping by <paramref name="tuning"/>.</summary>
    public static Template BotFor(TeamHammerTuning tuning) => Template.Of("TeamHammerBotSmasher", root => Build(root, tuning));

    private static void Build(GameObject root, TeamHammerTuning? botTuning)
    {
        var player = CharacterKit.Build<TeamHammerPlayer>(root);
        player.idle = CharacterClips.Get(CharacterClips.Idle);
        player.smash = CharacterClips.Get(CharacterClips.Smash);
        player.hitEffectPrefab = HitEffect;
        foreach (var name in new[] { SoundNames.Yell1, SoundNames.Yell2, SoundNames.Yell3 })
        {
            player.yellSounds.Add(SoundBank.Shared.Get(name));
        }

        player.knockSounds.AddRange(TeamHammerSounds.Knocks);
        player.hitSound = SoundBank.Shared.Get(SoundNames.Cling1);
        player.hammerMeshRenderer = Mallet(player.WholeBody!.HandR);
        Peg(root.Transform, player);

        var shadow = root.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(0.9f, 0.9f);
        shadow.Opacity = 0.4f;

        if (botTuning is not null)
        {
            AddBrain(root, player, botTuning);
        }
    }

    /// <summary>A mallet gripped in the right hand, its handle along the arm and its head across it; the head is returned to be painted.</summary>
    private static MeshRenderer Mallet(Transform hand)
    {
        var grip = new GameObject("Mallet");
        grip.Transform.SetParent(hand, false);
        grip.Transform.LocalPosition = new Vector3(0f, -0.04f, 0.02f);
        grip.Transform.LocalRotation = Mathx.Euler(-35f, 0f, 0f);
        var handle = Primitive.Create(PrimitiveType.Cylinder, "Handle", Wood, grip.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, -0.28f, 0f);
        handle.Transform.LocalScale = new Vector3(0.07f, 0.3f, 0.07f);
        var head = Primitive.Create(PrimitiveType.Cylinder, "Head", Color.White, grip.Transform);
        head.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        head.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        head.Transform.LocalScale = new Vector3(0.26f, 0.2f, 0.26f);
        var renderer = head.GetComponent<MeshRenderer>()!;
        renderer.CastShadows = true;
        for (var side = -1; side <= 1; side += 2)
        {
            var band = Primitive.Create(PrimitiveType.Cylinder, side < 0 ? "BandBack" : "BandFront", Metal, head.Transform);
            band.Transform.LocalPosition = new Vector3(0f, side * 0.82f, 0f);
            band.Transform.LocalScale = new Vector3(1.06f, 0.14f, 1.06f);
        }

        return renderer;
    }

    /// <summary>A stone block with a wooden peg in front of the smasher; the blow's sparks fly from the peg's top.</summary>
    private static void Peg(Transform parent, TeamHammerPlayer player)
    {
        var block = Primitive.Create(PrimitiveType.Cube, "PegBlock", Stone, parent);
        block.Transform.LocalPosition = new Vector3(0f, 0.14f, PegDistance);
        block.Transform.LocalScale = new Vector3(0.56f, 0.28f, 0.5f);
        block.GetComponent<MeshRenderer>()!.CastShadows = true;
        var peg = new GameObject("Peg");
        peg.Transform.SetParent(parent, false);
        peg.Transform.LocalPosition = new Vector3(0f, 0.28f, PegDistance);
        var stake = Primitive.Create(PrimitiveType.Cylinder, "Stake", DarkWood, peg.Transform);
        stake.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        stake.Transform.LocalScale = new Vector3(0.2f, 0.14f, 0.2f);
        var cap = Primitive.Create(PrimitiveType.Cylinder, "Cap", Wood, peg.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        cap.Transform.LocalScale = new Vector3(0.3f, 0.03f, 0.3f);
        var top = new GameObject("HitEffectPos");
        top.Transform.SetParent(peg.Transform, false);
        top.Transform.LocalPosition = new Vector3(0f, 0.34f, 0f);
        player.peg = peg.Transform;
        player.hitEffectPos = top.Transform;
    }

    /// <summary>Now and then a moment of looking away; then a tap after a human-like pause. Over and over.</summary>
    private static void AddBrain(GameObject root, TeamHammerPlayer player, TeamHammerTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        var fumble = new RandomByWeight
        {
            successProbability = tuning.BotFumbleChance,
            failureProbability = 100f - tuning.BotFumbleChance,
        };
        var lookAway = new Selector(new Inverter(fumble), new Wait(tuning.BotFumbleMin, tuning.BotFumbleMax));
        var pause = new TeamHammerTapPause { slowestPerSecond = tuning.BotTapRateMin, fastestPerSecond = tuning.BotTapRateMax, jitter = tuning.BotTapJitter };
        tree.Root = new Sequence(lookAway, pause, new TeamHammerSmash { player = player });
    }
}
