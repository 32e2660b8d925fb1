using PocketParty.Engine.Core;

namespace PocketParty.Engine.BehaviourTrees;

/// <summary>
/// A node of a behaviour tree. The tree calls <see cref="OnAwake"/> once when it wakes, <see cref="OnStart"/> each
/// time the task begins a run, <see cref="OnUpdate"/> on every tick of that run, and <see cref="OnEnd"/> when the run
/// finishes or is cut off. Game tasks derive from <see cref="Action"/> or <see cref="Conditional"/>.
/// </summary>
/// <remarks>
/// <c>Task</c> and <c>Action</c> share their names with System types that the implicit usings bring in: put
/// <c>using PocketParty.Engine.BehaviourTrees;</c> below the file's namespace line so that it wins over them.
/// </remarks>
public abstract class Task
{
    private BehaviorTree? owner;
    private bool running;

    /// <summary>A name for logs and debugging; the type name when empty.</summary>
    public string FriendlyName { get; set; } = string.Empty;

    /// <summary>The tree component that runs this task.</summary>
    public BehaviorTree Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not part of a woken behaviour tree.");

    public GameObject GameObject => Owner.GameObject;

    public Transform Transform => Owner.Transform;

    /// <summary>Running while a run is under way; afterwards the status that run ended with.</summary>
    public TaskStatus Status { get; private set; }

    public bool IsRunning => running;

    /// <summary>Once, when the tree wakes, after its shared variables have been resolved.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Each time a run of the task begins.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Every tick of a run; <see cref="TaskStatus.Running"/> keeps the run going.</summary>
    public virtual TaskStatus OnUpdate() => TaskStatus.Success;

    /// <summary>When a run ends, by its own status or because its parent or the tree cut it off.</summary>
    public virtual void OnEnd()
    {
    }

    public override string ToString() => FriendlyName.Length > 0 ? FriendlyName : GetType().Name;

    /// <summary>One tick: starts a run when none is under way, updates it and ends it when it reports a result.</summary>
    public TaskStatus Tick()
    {
        if (!running)
        {
            running = true;
            Status = TaskStatus.Running;
            OnStart();
        }

        var s = OnUpdate();
        if (s == TaskStatus.Inactive)
        {
            throw new InvalidOperationException($"Task {this} returned Inactive from OnUpdate; a task reports Running, Success or Failure.");
        }

        if (s != TaskStatus.Running && running)
        {
            running = false;
            Status = s;
            OnEnd();
        }

        return s;
    }

    /// <summary>Cuts off a running task (and its running children): <see cref="OnEnd"/> runs and the status becomes Inactive.</summary>
    public void Abort()
    {
        if (!running)
        {
            return;
        }

        AbortChildren();
        running = false;
        Status = TaskStatus.Inactive;
        OnEnd();
    }

    internal virtual void AbortChildren()
    {
    }

    /// <summary>Adds this task and its descendants, parents first.</summary>
    internal virtual void Collect(List<Task> into) => into.Add(this);

    internal void Wake(BehaviorTree tree)
    {
        owner = tree;
        running = false;
        Status = TaskStatus.Inactive;
    }
}
