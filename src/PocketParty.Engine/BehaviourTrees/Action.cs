namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A leaf that acts on the bot and reports how that went.</summary>
public abstract class Action : Task
{
}
