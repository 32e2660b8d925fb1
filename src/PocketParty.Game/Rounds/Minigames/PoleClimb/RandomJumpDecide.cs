using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.QuickTime;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Picks the zone the bot will aim its next tap at, by weight; a pick already made stands until the tap.</summary>
public sealed class RandomJumpDecide : Action
{
    public float badPercent = 35f;
    public float goodPercent = 40f;
    public float perfectPercent = 25f;
    public SharedBool isDecided = new();
    public SharedQuickTimeEventResult sharedQuickTimeEventResult = new();

    private readonly float[] weights = new float[3];

    public override TaskStatus OnUpdate()
    {
        if (isDecided.Value)
        {
            return TaskStatus.Success;
        }

        weights[0] = badPercent;
        weights[1] = goodPercent;
        weights[2] = perfectPercent;
        sharedQuickTimeEventResult.Value = Helpers.RandomByWeight(weights) switch
        {
            0 => QuickTimeEventResult.Bad,
            1 => QuickTimeEventResult.Good,
            _ => QuickTimeEventResult.Perfect,
        };
        return TaskStatus.Success;
    }
}
