namespace PocketParty.Game.Rounds.Minigames.BombPick;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Succeeds once the bot on turn has made up its mind to press where it stands.</summary>
public sealed class BotThinking : Action
{
    public BombPickPlayer? player;

    public override TaskStatus OnUpdate() => player is { isThingKing: true } ? TaskStatus.Success : TaskStatus.Failure;
}
