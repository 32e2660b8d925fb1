using PocketParty.Engine.BehaviourTrees;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>The runner a bot's tree drives, shared by its tasks.</summary>
public sealed class SharedLumitagPlayer : SharedVariable<LumitagPlayer?>
{
    public static implicit operator SharedLumitagPlayer(LumitagPlayer? value) => new() { Value = value };
}
