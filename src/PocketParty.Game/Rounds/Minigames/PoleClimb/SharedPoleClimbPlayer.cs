using PocketParty.Engine.BehaviourTrees;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>The climber a bot's tree drives, shared by its tasks.</summary>
public sealed class SharedPoleClimbPlayer : SharedVariable<PoleClimbPlayer?>
{
    public static implicit operator SharedPoleClimbPlayer(PoleClimbPlayer? value) => new() { Value = value };
}
