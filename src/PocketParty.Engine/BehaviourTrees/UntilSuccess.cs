namespace PocketParty.Engine.BehaviourTrees;

/// <summary>Runs its child again and again (one run per tick at most) until it succeeds, and then succeeds.</summary>
public sealed class UntilSuccess : Decorator
{
    public UntilSuccess(Task child)
        : base(child)
    {
    }

    public override TaskStatus OnUpdate() => Child.Tick() == TaskStatus.Success ? TaskStatus.Success : TaskStatus.Running;
}
