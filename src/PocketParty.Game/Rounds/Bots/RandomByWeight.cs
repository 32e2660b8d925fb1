using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Bots;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds or fails at random by two weights, taken afresh each time the task starts.</summary>
public sealed class RandomByWeight : Action
{
    public float successProbability = 50f;
    public float failureProbability = 50f;
    public float[] randomRate = new float[2];

    public override void OnStart()
    {
        base.OnStart();
        randomRate[0] = successProbability;
        randomRate[1] = failureProbability;
    }

    public override TaskStatus OnUpdate() => Helpers.RandomByWeight(randomRate) == 0 ? TaskStatus.Success : TaskStatus.Failure;
}
