/*
 * Keeps a list of pending calls, each with its due time on the scaled clock. Schedule resolves the
 * method name once through a shared cache and adds an entry; Cancel and IsScheduled search the
 * list by target and name. Tick first moves what is due into a second list, then invokes from
 * there, so called methods can schedule or cancel without disturbing the scan.
 */
using System.Reflection;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.Routines;

/// <summary>Calls a behaviour's parameterless method by name after a delay in scaled seconds, optionally repeating.</summary>
internal sealed class DelayedCallRunner
{
    /// <summary>
    /// Shared by all runners, hence the lock in Resolve; a failed lookup is cached as null too.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];
    private readonly EngineContext ctx;
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];

    public DelayedCallRunner(EngineContext ctx)
    {
        this.ctx = ctx;
    }

    public void Schedule(Behaviour target, string methodName, float delay, float repeat)
    {
        var method = Resolve(target.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Delayed call: {target.GetType().Name} has no parameterless method named '{methodName}'.");
            return;
        }

        // A negative delay counts as zero; a repeat of zero or less means a single call.
        entries.Add(new Entry(target, methodName, method, ctx.Time.ScaledSeconds + Math.Max(0f, delay), repeat));
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Target == target && (methodName is null || e.Name == methodName))
            {
                entries.RemoveAt(i);
            }
        }
    }

    public bool IsScheduled(Behaviour target, string? methodName)
    {
        foreach (var e in entries)
        {
            if (e.Target == target && (methodName is null || e.Name == methodName))
            {
                return true;
            }
        }

        return false;
    }

    public void Tick()
    {
        if (entries.Count == 0)
        {
            return;
        }

        var now = ctx.Time.ScaledSeconds + TimeState.DueSlack;
        due.Clear();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Due > now)
            {
                continue;
            }

            entries.RemoveAt(i);
            if (!e.Target.IsAlive)
            {
                continue;
            }

            due.Add(e);
            if (e.Repeat > 0f)
            {
                // Counts from the planned time, not from now, so lateness does not add up: due at
                // 1.0 with repeat 0.5 and run at 1.3, it is next due at 1.5. Being added behind
                // the scan, it runs at most once a tick.
                entries.Add(e with { Due = e.Due + e.Repeat });
            }
        }

        // The scan above filled this list back to front, so walking it backwards restores the
        // order of entries.
        for (var i = due.Count - 1; i >= 0; i--)
        {
            var e = due[i];
            try
            {
                e.Method.Invoke(e.Target, null);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the method threw; the inner exception is logged and the
                // remaining calls still run.
                Log.Exception(ex.InnerException ?? ex, $"Delayed call {e.Target.GetType().Name}.{e.Name}");
            }
        }

        due.Clear();
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, name), out var m))
            {
                for (var t = type; t is not null && m is null; t = t.BaseType)
                {
                    // GetMethod does not return private methods of base classes, so each level is
                    // searched by itself, the most derived first.
                    m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                }

                Methods[(type, name)] = m;
            }

            return m;
        }
    }

    // A value, so that scheduling a call in play allocates nothing.
    private readonly record struct Entry(Behaviour Target, string Name, MethodInfo Method, double Due, float Repeat);
}
