namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A parent of any number of children, run in an order of its own.</summary>
public abstract class Composite : ParentTask
{
    protected Composite(Task[] children)
    {
        foreach (var c in children)
        {
            Add(c);
        }
    }
}
