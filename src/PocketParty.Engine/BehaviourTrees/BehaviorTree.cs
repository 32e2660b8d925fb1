using System.Collections.Concurrent;
using System.Reflection;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Runs a behaviour tree built in code on its object: wakes it on the first tick (resolving named shared
/// variables against <see cref="Blackboard"/> and calling every task's OnAwake), ticks the root every frame or
/// every <see cref="TickInterval"/> seconds while enabled, and starts over after the root finishes when
/// <see cref="RestartWhenComplete"/> is set. Disabling cuts the running tasks off; enabling starts a fresh run.
/// </summary>
public sealed class BehaviorTree : Behaviour
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SharedFields = new();
    private readonly List<Task> tasks = [];
    private Task? root;
    private bool woken;
    private bool completed;
    private float sinceTick;

    /// <summary>The tree. Swapping it cuts the old one off; the new one wakes on its first tick.</summary>
    public Task? Root
    {
        get => root;
        set
        {
            if (root == value)
            {
                return;
            }

            root?.Abort();
            root = value;
            woken = false;
            completed = false;
            ExecutionStatus = TaskStatus.Inactive;
        }
    }

    public Blackboard Blackboard { get; } = new();

    /// <summary>Start the root again (on the next tick) after it finished.</summary>
    public bool RestartWhenComplete { get; set; }

    /// <summary>Scaled seconds between ticks; 0 ticks every frame.</summary>
    public float TickInterval { get; set; }

    /// <summary>
    /// Scaled seconds already counted towards the first tick when the tree is enabled (0 .. <see cref="TickInterval"/>):
    /// trees started together with different offsets look at the world on different frames.
    /// </summary>
    public float TickOffset { get; set; }

    /// <summary>Running during a run; then the status the root ended with; Inactive before the first tick and while disabled.</summary>
    public TaskStatus ExecutionStatus { get; private set; }

    public int TickCount { get; private set; }

    /// <summary>Every task of the woken tree, parents first.</summary>
    public IReadOnlyList<Task> Tasks => tasks;

    /// <summary>Raised each time the root finishes a run, with its status.</summary>
    public event Action<BehaviorTree, TaskStatus>? Completed;

    /// <summary>Cuts off what runs and starts a fresh run on the next tick.</summary>
    public void Restart()
    {
        root?.Abort();
        completed = false;
        ExecutionStatus = TaskStatus.Inactive;
    }

    /// <summary>One tick of the root, whatever the interval; Update calls it.</summary>
    public void Tick()
    {
        if (root is null)
        {
            return;
        }

        if (!woken)
        {
            Wake();
        }

        if (completed)
        {
            if (!RestartWhenComplete)
            {
                return;
            }

            completed = false;
        }

        TickCount++;
        var s = root.Tick();
        ExecutionStatus = s;
        if (s != TaskStatus.Running)
        {
            completed = true;
            Completed?.Invoke(this, s);
        }
    }

    protected override void Update()
    {
        if (TickInterval > 0f)
        {
            sinceTick += EngineContext.Current.Time.DeltaTime;
            if (sinceTick < TickInterval)
            {
                return;
            }

            sinceTick -= TickInterval;
            if (sinceTick >= TickInterval)
            {
                // A long frame ticks once, not once per missed interval.
                sinceTick = 0f;
            }
        }

        Tick();
    }

    protected override void OnEnable()
    {
        completed = false;
        sinceTick = TickOffset;
    }

    protected override void OnDisable()
    {
        root?.Abort();
        ExecutionStatus = TaskStatus.Inactive;
    }

    private void Wake()
    {
        woken = true;
        tasks.Clear();
        root!.Collect(tasks);
        foreach (var t in tasks)
        {
            t.Wake(this);
            foreach (var field in SharedFields.GetOrAdd(t.GetType(), FindSharedFields))
            {
                if (field.GetValue(t) is SharedVariable { Name.Length: > 0 } v)
                {
                    field.SetValue(t, Blackboard.Adopt(v, field.FieldType));
                }
            }
        }

        foreach (var t in tasks)
        {
            t.OnAwake();
        }
    }

    private static FieldInfo[] FindSharedFields(Type type)
    {
        var found = new List<FieldInfo>();
        for (var ty = type; ty is not null && ty != typeof(Task); ty = ty.BaseType)
        {
            foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(SharedVariable).IsAssignableFrom(f.FieldType))
                {
                    found.Add(f);
                }
            }
        }

        return [.. found];
    }
}
