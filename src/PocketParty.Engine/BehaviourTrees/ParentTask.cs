namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A task that runs other tasks.</summary>
public abstract class ParentTask : Task
{
    private protected readonly List<Task> children = [];

    public IReadOnlyList<Task> Children => children;

    /// <summary>Adds a child; trees are built before they wake.</summary>
    public void Add(Task child)
    {
        ArgumentNullException.ThrowIfNull(child);
        children.Add(child);
    }

    internal override void AbortChildren()
    {
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Abort();
        }
    }

    internal override void Collect(List<Task> into)
    {
        into.Add(this);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Collect(into);
        }
    }
}
