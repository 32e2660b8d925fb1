using PocketParty.Engine.Audio;
using PocketParty.Engine.BehaviourTrees;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>The templates of a climb: a field (pole, top platform, foot placement) and the human and bot climbers.</summary>
public static class PoleClimbTemplates
{
    /// <summary>How far in front of the pole's axis a climber hangs.</summary>
    public const float ClingOffset = 0.5f;

    /// <summary>A field whose climbers climb by <paramref name="tuning"/>.</summary>
    public static Template FieldFor(PoleClimbTuning tuning)
    {
        var human = Template.Of("PoleClimbPlayer", root => Climber(root, tuning, bot: false));
        var bot = Template.Of("PoleClimbBotPlayer", root => Climber(root, tuning, bot: true));
        return Template.Of("PoleClimbField", root => BuildField(root, human, bot));
    }

    private static void Climber(GameObject root, PoleClimbTuning tuning, bool bot)
    {
        var player = CharacterKit.Build<PoleClimbPlayer>(root, withBodyCollider: false, withRagdoll: false);
        var climb = root.AddComponent<Climb>();
        climb.duration = tuning.ClimbDuration;
        player.climb = climb;
        player.badDistance = tuning.BadDistance;
        player.goodDistance = tuning.GoodDistance;
        player.perfectDistance = tuning.PerfectDistance;
        player.perfectFX = PoleClimbEffects.Sparkle(root.Transform);
        player.jumpSounds = [PoleClimbSounds.HopLowSound, PoleClimbSounds.HopHighSound];
        player.clingSounds = [PoleClimbSounds.GrabSound];
        player.arriveSound = PoleClimbSounds.ArriveSound;
        var source = root.AddComponent<AudioSource>();
        source.Volume = bot ? 0.45f : 0.8f;
        player.audioSource = source;

        // The climber's own camera rides along, behind and to one side, so its pole and the sky above fill the view.
        var camGo = new GameObject("ClimberCamera");
        camGo.Transform.SetParent(root.Transform, false);
        camGo.Transform.LocalPosition = new Vector3(2.6f, 2.4f, -5.4f);
        camGo.Transform.LocalRotation = Mathx.LookRotation(new Vector3(0f, 2.2f, ClingOffset) - camGo.Transform.LocalPosition);
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 52f;
        cam.GateFit = GateFit.Vertical;
        player.cam = cam;

        if (bot)
        {
            AddBrain(root, player, tuning);
        }
    }

    /// <summary>
    /// Pick a zone (and stick to it), wait for a free moment and for the arrow to be in that zone, then tap. The tree
    /// restarts every tick it fails, so the wait is a fresh look each frame.
    /// </summary>
    private static void AddBrain(GameObject root, PoleClimbPlayer player, PoleClimbTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        SharedPoleClimbPlayer self = player;
        var decided = new SharedBool();
        var pick = new SharedQuickTimeEventResult();

        var sequence = new Sequence();
        sequence.Add(new CanClimb { poleClimbPlayer = self });
        sequence.Add(new RandomJumpDecide
        {
            badPercent = tuning.BotBadPercent,
            goodPercent = tuning.BotGoodPercent,
            perfectPercent = tuning.BotPerfectPercent,
            isDecided = decided,
            sharedQuickTimeEventResult = pick,
        });
        sequence.Add(new MarkDecided { isDecided = decided });
        sequence.Add(new IsMatchWithDecide { decided = pick, poleClimbPlayer = self });
        sequence.Add(new PoleClimbPlayerJump { poleClimbPlayer = self, isDecided = decided });
        tree.Root = sequence;
    }

    private static void BuildField(GameObject root, Template human, Template bot)
    {
        var field = root.AddComponent<PoleClimbField>();
        field.controlPrefab = human;
        field.botPrefab = bot;

        var foot = new GameObject("PlayerPlacement");
        foot.Transform.SetParent(root.Transform, false);
        foot.Transform.LocalPosition = new Vector3(0f, 0f, -ClingOffset);
        field.playerPlacement = foot.Transform;

        var top = new GameObject("TopPos");
        top.Transform.SetParent(root.Transform, false);
        top.Transform.LocalPosition = new Vector3(0f, PoleClimbScene.TopHeight, 0f);
        field.topPos = top.Transform;

        PoleClimbScene.Pole(root.Transform);
    }
}
