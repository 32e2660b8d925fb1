using PocketParty.Engine.BehaviourTrees;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>A fighter shared by the tasks of one bot's tree (the bot itself, or the opponent it has picked).</summary>
public sealed class SharedMissileBattlePlayer : SharedVariable<MissileBattlePlayer?>
{
    public static implicit operator SharedMissileBattlePlayer(MissileBattlePlayer? value) => new() { Value = value };
}
