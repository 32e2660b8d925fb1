namespace PocketParty.Engine.BehaviourTrees;

/// <summary>Runs its children in order, within one tick as far as they finish: fails at the first failure, succeeds when all succeed.</summary>
public sealed class Sequence : Composite
{
    private int index;

    public Sequence(params Task[] children)
        : base(children)
    {
    }

    public override void OnStart() => index = 0;

    public override TaskStatus OnUpdate()
    {
        while (index < children.Count)
        {
            var s = children[index].Tick();
            if (s != TaskStatus.Success)
            {
                return s;
            }

            index++;
        }

        return TaskStatus.Success;
    }
}
