namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

using PocketParty.Engine.BehaviourTrees;
using PocketParty.Game.Core.Tools;

/// <summary>A bot's burst of pulls: one to four in the same step, drawn by weight; the tree decides how often.</summary>
public sealed class TugOfWarPull : Action
{
    public TugOfWarPlayer? player;

    /// <summary>Weights of bursts of 1, 2, 3 and 4 pulls.</summary>
    public float[] tapRate = [];

    /// <summary>The burst last drawn.</summary>
    public int tapCount;

    public override TaskStatus OnUpdate()
    {
        if (player is not { IsAlive: true } puller)
        {
            Log.Warning("TugOfWarPull has no puller.");
            return TaskStatus.Failure;
        }

        var k = Helpers.RandomByWeight(tapRate);
        if (k is >= 0 and <= 3)
        {
            tapCount = k + 1;
        }

        for (var i = 0; i < tapCount; i++)
        {
            puller.Pull();
        }

        return TaskStatus.Success;
    }
}
