namespace PocketParty.Engine.BehaviourTrees;

/// <summary>Runs its child again and again (one run per tick at most) until it fails, and then fails.</summary>
public sealed class UntilFailure : Decorator
{
    public UntilFailure(Task child)
        : base(child)
    {
    }

    public override TaskStatus OnUpdate() => Child.Tick() == TaskStatus.Failure ? TaskStatus.Failure : TaskStatus.Running;
}
