namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A leaf that tests something and reports Success or Failure.</summary>
public abstract class Conditional : Task
{
}
