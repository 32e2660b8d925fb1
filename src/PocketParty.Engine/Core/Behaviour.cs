using System.Collections;
using System.Reflection;
using PocketParty.Engine.Routines;

namespace PocketParty.Engine.Core;

/// <summary>
/// A component with a lifecycle: Awake once when its object first becomes active, OnEnable and OnDisable as it
/// turns on and off, Start before its first update, then FixedUpdate, Update and LateUpdate every frame while it
/// is active and enabled, and OnDestroy at the end. Only the hooks a type overrides are scheduled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool IsRunning { get; set; }

    internal bool IsStarted { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int FixedUpdateSlot { get; set; } = -1;

    internal bool PendingStart { get; set; }

    internal BehaviourHooks Hooks { get; } 

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
    }

    /// <summary>Whether the component wants to run. It only runs while its object is active in the hierarchy as well.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsAlive)
            {
                EngineContext.Current.Objects.RefreshRunning(this);
            }
        }
    }

    /// <summary>True while the component is enabled, awake and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>Starts a routine that runs its first step now and then resumes on what it yields. It stops when this component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineContext.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            EngineContext.Current.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => EngineContext.Current.Routines.StopAll(this);

    /// <summary>Calls this component's parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => EngineContext.Current.DelayedCalls.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => EngineContext.Current.DelayedCalls.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke(string? methodName = null) => EngineContext.Current.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => EngineContext.Current.DelayedCalls.IsScheduled(this, methodName);
}

/// <summary>Which per-frame hooks a behaviour type overrides, so that only those are scheduled.</summary>
internal sealed class BehaviourHooks
{
    private static readonly Dictionary<Type, BehaviourHooks> Cache = [];
    private static readonly object CacheLock = new();

    public bool Update { get; private init; }

    public bool LateUpdate { get; private init; }

    public bool FixedUpdate { get; private init; }

    public static BehaviourHooks For(Type type)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(type, out var hooks))
            {
                hooks = new BehaviourHooks
                {
                    Update = Overrides(type, "Update"),
                    LateUpdate = Overrides(type, "LateUpdate"),
                    FixedUpdate = Overrides(type, "FixedUpdate"),
                };
                Cache[type] = hooks;
            }

            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
