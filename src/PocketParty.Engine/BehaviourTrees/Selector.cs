namespace PocketParty.Engine.BehaviourTrees;

/// <summary>Tries its children in order: succeeds at the first success, fails when all fail.</summary>
public sealed class Selector : Composite
{
    private int index;

    public Selector(params Task[] children)
        : base(children)
    {
    }

    public override void OnStart() => index = 0;

    public override TaskStatus OnUpdate()
    {
        while (index < children.Count)
        {
            var s = children[index].Tick();
            if (s != TaskStatus.Failure)
            {
                return s;
            }

            index++;
        }

        return TaskStatus.Failure;
    }
}
