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

    public static readonly Template Human = Template.Of("PoleClimbPlayer", root => Climber(root, bot: false));

    public static readonly Template Bot = Template.Of("PoleClimbBotPlayer", root => Climber(root, bot: true));

    public static readonly Template Field = Template.Of("PoleClimbField", BuildField);

    private static void Climber(GameObject root, bool bot)
    {
        var player = CharacterKit.Build<PoleClimbPlayer>(root, withBodyCollider: false, withRagdoll: false);
        var climb = root.AddComponent<Climb>();
        climb.duration = PoleClimbTuning.ClimbDuration;
        player.climb = climb;
        player.badDistance = PoleClimbTuning.BadDistance;
        player.goodDistance = PoleClimbTuning.GoodDistance;
        player.perfectDistance = PoleClimbTuning.PerfectDistance;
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
            AddBrain(root, player);
        }
    }

    /// <summary>
    /// Pick a zone (and stick to it), wait for a free moment and for the arrow to be in that zone, then tap. The tree
    /// restarts every tick it fails, so the wait is a fresh look each frame.
    /// </summary>
    private static void AddBrain(GameObject root, PoleClimbPlayer player)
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
            badPercent = PoleClimbTuning.BotBadPercent,
            goodPercent = PoleClimbTuning.BotGoodPercent,
            perfectPercent = PoleClimbTuning.BotPerfectPercent,
            isDecided = decided,
            sharedQuickTimeEventResult = pick,
        });
        sequence.Add(new MarkDecided { isDecided = decided });
        sequence.Add(new IsMatchWithDecide { decided = pick, poleClimbPlayer = self });
        sequence.Add(new PoleClimbPlayerJump { poleClimbPlayer = self, isDecided = decided });
        tree.Root = sequence;
    }

    private static void BuildField(GameObject root)
    {
        var field = root.AddComponent<PoleClimbField>();
        field.controlPrefab = Human;
        field.botPrefab = Bot;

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
