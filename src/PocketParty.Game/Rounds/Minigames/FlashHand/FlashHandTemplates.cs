using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Bots;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The object templates of a coin-table round: the human player, the bot player with its tree, and a seat's button.</summary>
public static class FlashHandTemplates
{
    public static readonly Template Human = Template.Of("FlashHandPlayer", root => Player(root, botTuning: null));

    /// <summary>The bot player, playing by <paramref name="tuning"/>.</summary>
    public static Template BotFor(FlashHandTuning tuning) => Template.Of("FlashHandBotPlayer", root => Player(root, tuning));

    /// <summary>How far a slapped button's cap dips.</summary>
    public const float ButtonDip = 0.09f;

    private static void Player(GameObject root, FlashHandTuning? botTuning)
    {
        // Nobody here is knocked about: no ragdoll, and no body collider for triggers to hear.
        var player = CharacterKit.Build<FlashHandPlayer>(root, withBodyCollider: false, withRagdoll: false);
        player.isBot = botTuning is not null;
        if (botTuning is not null)
        {
            AddBrain(root, player, botTuning);
        }
    }

    /// <summary>
    /// Free? Now and then an impatient slap; otherwise wait for a coin to come to rest, react, look again, skip the
    /// minus face most of the time, and slap.
    /// </summary>
    private static void AddBrain(GameObject root, FlashHandPlayer player, FlashHandTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        tree.TickInterval = FlashHandTuning.TickInterval;

        // Bots that all look on the same frames would meet every coin in the same frame and leave it to whichever
        // happens to be updated first; each looks at its own moments instead.
        tree.TickOffset = GameRandom.Range(0f, FlashHandTuning.TickInterval);

        var impatient = new Sequence();
        impatient.Add(new RandomByWeight { successProbability = tuning.ImpatienceChance, failureProbability = 100f - tuning.ImpatienceChance });
        impatient.Add(new PlayerTapHand { player = player });

        var face = new Selector();
        face.Add(new IsCoinWorthTaking());
        face.Add(new RandomByWeight { successProbability = tuning.FooledChance, failureProbability = 100f - tuning.FooledChance });

        var watch = new Sequence();
        watch.Add(new IsCoinShown { onlyNewCoin = true });
        watch.Add(new Wait(tuning.ReactionMin, tuning.ReactionMax));
        watch.Add(new IsCoinShown());
        watch.Add(face);
        watch.Add(new RandomByWeight { successProbability = tuning.ReactChance, failureProbability = 100f - tuning.ReactChance });
        watch.Add(new PlayerTapHand { player = player });

        var act = new Selector();
        act.Add(impatient);
        act.Add(watch);

        var brain = new Sequence();
        brain.Add(new IsStun { player = player });
        brain.Add(act);
        tree.Root = brain;
    }

    /// <summary>A seat's button: a dark round base on the table and a cap in the seat's colour that dips when slapped.</summary>
    public static ButtonController Button(string name, Vector3 position, Transform parent)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        var plinth = Primitive.Create(PrimitiveType.Cylinder, "Base", Color.FromBytes(60, 52, 88), root.Transform);
        plinth.Transform.LocalScale = new Vector3(0.78f, 0.05f, 0.78f);
        plinth.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);

        var cap = Primitive.Create(PrimitiveType.Cylinder, "Cap", Color.FromBytes(190, 190, 200), root.Transform);
        cap.Transform.LocalScale = new Vector3(0.6f, 0.07f, 0.6f);
        cap.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        cap.GetComponent<MeshRenderer>()!.CastShadows = true;
        var shine = Primitive.Create(PrimitiveType.Cylinder, "Shine", new Color(1f, 1f, 1f, 1f), cap.Transform);
        shine.Transform.LocalScale = new Vector3(0.55f, 0.2f, 0.55f);
        shine.Transform.LocalPosition = new Vector3(-0.12f, 0.95f, 0.12f);
        shine.GetComponent<MeshRenderer>()!.Material.Color = new Color(1f, 1f, 1f, 0.35f);
        shine.GetComponent<MeshRenderer>()!.Material.Transparent = true;

        cap.AddComponent<SkinColorChanger>();
        cap.AddComponent<SkinButton>();
        var flutter = cap.AddComponent<ButtonFlutter>();
        flutter.targetPosition = cap.Transform.Position - new Vector3(0f, ButtonDip, 0f);
        return cap.AddComponent<ButtonController>();
    }
}
