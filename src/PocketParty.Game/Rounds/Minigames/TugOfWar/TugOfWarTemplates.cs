using PocketParty.Engine.BehaviourTrees;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>The pullers of a tug of war: a human's, and a bot's with the tree that pulls for it in bursts.</summary>
public static class TugOfWarTemplates
{
    public static readonly Template Human = Template.Of("TugOfWarPlayer", root => Puller(root, null));

    public static Template Bot(TugOfWarTuning tuning) => Template.Of("TugOfWarBotPlayer", root => Puller(root, tuning));

    private static void Puller(GameObject root, TugOfWarTuning? botTuning)
    {
        var player = CharacterKit.Build<TugOfWarPlayer>(root);
        if (botTuning is not null)
        {
            player.isBot = true;
            AddBrain(root, player, botTuning);
        }
    }

    /// <summary>A human-like rhythm: a short uneven pause, then a burst of one to four pulls. Over and over.</summary>
    private static void AddBrain(GameObject root, TugOfWarPlayer player, TugOfWarTuning tuning)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        tree.Root = new Sequence(
            new Wait(tuning.BotWaitMin, tuning.BotWaitMax),
            new TugOfWarPull { player = player, tapRate = tuning.BotTapRate });
    }
}
