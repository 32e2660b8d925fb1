using PocketParty.Engine.BehaviourTrees;
using PocketParty.Game.Rounds.QuickTime;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>The zone a bot has picked for its next tap, shared by the tasks of its tree.</summary>
public sealed class SharedQuickTimeEventResult : SharedVariable<QuickTimeEventResult>
{
    public static implicit operator SharedQuickTimeEventResult(QuickTimeEventResult value) => new() { Value = value };
}
