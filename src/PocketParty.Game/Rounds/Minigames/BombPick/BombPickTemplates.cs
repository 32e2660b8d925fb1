using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The characters of a bomb round: the human and the bot, whose tree waits for its mind to be made up and then presses.</summary>
public static class BombPickTemplates
{
    public static readonly Template Human = Template.Of("BombPickPlayer", root => Player(root, bot: false));

    public static readonly Template Bot = Template.Of("BombPickBotPlayer", root => Player(root, bot: true));

    private static void Player(GameObject root, bool bot)
    {
        var player = CharacterKit.Build<BombPickPlayer>(root);
        player.isBot = bot;
        if (bot)
        {
            AddBrain(root, player);
        }
    }

    /// <summary>Press once the bot has decided; the tree fails and starts over every tick until then.</summary>
    private static void AddBrain(GameObject root, BombPickPlayer player)
    {
        var tree = root.AddComponent<BehaviorTree>();
        tree.RestartWhenComplete = true;
        var sequence = new Sequence();
        sequence.Add(new BotThinking { player = player });
        sequence.Add(new BotPump { player = player });
        tree.Root = sequence;
    }
}
