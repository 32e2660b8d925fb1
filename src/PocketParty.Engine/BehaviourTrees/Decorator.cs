namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A parent of exactly one child whose result it changes or repeats.</summary>
public abstract class Decorator : ParentTask
{
    protected Decorator(Task child)
    {
        Add(child);
    }

    public Task Child => children[0];
}
