namespace PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Runs its child <see cref="Count"/> times (or forever) and then reports the child's last result. The child
/// restarts on the tick after it finished, so an instant child cannot spin a frame forever.
/// </summary>
public sealed class Repeater : Decorator
{
    private int runs;

    public Repeater(Task child, int count)
        : base(child)
    {
        Count = count;
    }

    /// <summary>Repeats until the tree or a parent cuts it off.</summary>
    public Repeater(Task child)
        : base(child)
    {
        RepeatForever = true;
    }

    /// <summary>Runs of the child; 0 or less ends at once with success.</summary>
    public int Count { get; set; }

    public bool RepeatForever { get; set; }

    /// <summary>Stop early, with failure, when the child fails.</summary>
    public bool EndOnFailure { get; set; }

    public override void OnStart() => runs = 0;

    public override TaskStatus OnUpdate()
    {
        if (!RepeatForever && Count <= 0)
        {
            return TaskStatus.Success;
        }

        var s = Child.Tick();
        if (s == TaskStatus.Running)
        {
            return s;
        }

        runs++;
        if (EndOnFailure && s == TaskStatus.Failure)
        {
            return s;
        }

        return !RepeatForever && runs >= Count ? s : TaskStatus.Running;
    }
}
