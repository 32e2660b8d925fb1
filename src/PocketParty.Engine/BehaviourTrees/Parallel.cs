namespace PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Ticks all its children every tick: fails as soon as one fails (cutting off the others), succeeds once every
/// child has succeeded. A child that already succeeded in this run is not run again.
/// </summary>
public sealed class Parallel : Composite
{
    private bool[] done = [];

    public Parallel(params Task[] children)
        : base(children)
    {
    }

    public override void OnAwake() => done = new bool[children.Count];

    public override void OnStart()
    {
        if (done.Length != children.Count)
        {
            done = new bool[children.Count];
        }

        Array.Clear(done);
    }

    public override TaskStatus OnUpdate()
    {
        var all = true;
        for (var i = 0; i < children.Count; i++)
        {
            if (done[i])
            {
                continue;
            }

            var s = children[i].Tick();
            if (s == TaskStatus.Failure)
            {
                AbortChildren();
                return TaskStatus.Failure;
            }

            if (s == TaskStatus.Success)
            {
                done[i] = true;
            }
            else
            {
                all = false;
            }
        }

        return all ? TaskStatus.Success : TaskStatus.Running;
    }
}
