namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds while the bot's launcher reloads, that is, right after it has fired.</summary>
public sealed class IsJustShoot : Conditional
{
    public SharedMissileBattlePlayer self = new();

    public override TaskStatus OnUpdate() => self.Value is { IsReloading: true } ? TaskStatus.Success : TaskStatus.Failure;
}
