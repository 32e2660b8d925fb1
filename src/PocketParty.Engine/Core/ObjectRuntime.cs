/*
 * Tracks each behaviour through flags kept on the behaviour itself: awake, running, pending start
 * and started. A template build marks new objects as under construction; FinishBuild lifts the
 * marks and RefreshSubtree then wakes components and enables behaviours. RefreshRunning is where a
 * behaviour joins or leaves the update schedules and the pending starts. The Run methods skip
 * behaviours that have not started, so RunPendingStarts has to run before a new one gets updates.
 * Destruction is queued by QueueDestroy and carried out by ProcessDestroys, using the same
 * RefreshRunning to disable behaviours before their OnDestroy.
 */
namespace PocketParty.Engine.Core;

/// <summary>
/// Runs the object lifecycle: wakes, enables, starts and schedules behaviours, and destroys objects at the end of
/// the frame. One per engine context.
/// </summary>
internal sealed class ObjectRuntime
{
    private readonly EngineContext ctx;
    /// <summary>
    /// Each schedule keeps a behaviour's index in a slot on the behaviour, so removal needs no
    /// search.
    /// </summary>
    private readonly BehaviourList updates = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    private readonly BehaviourList lateUpdates = new(b => b.LateUpdateSlot, (b, s) => b.LateUpdateSlot = s);
    private readonly BehaviourList fixedUpdates = new(b => b.FixedUpdateSlot, (b, s) => b.FixedUpdateSlot = s);
    /// <summary>
    /// Starts queued here are moved to startBatch before they run, because a Start may queue more.
    /// </summary>
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> startBatch = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<object> destroyBatch = [];
    /// <summary>
    /// Due is a point in scaled time, so these waits follow ScaledTime.
    /// </summary>
    private readonly List<(object Target, float Due)> delayedDestroys = [];
    private readonly List<GameObject> constructing = [];
    private readonly List<GameObject> subtree = [];
    /// <summary>
    /// Depth of nested Build calls; above zero, new objects are held back from waking.
    /// </summary>
    private int buildDepth;

    public ObjectRuntime(EngineContext ctx)
    {
        this.ctx = ctx;
    }

    /// <summary>
    /// Counts schedule entries: a behaviour with Update and LateUpdate adds 2, and a removed one
    /// still counts until its list is compacted.
    /// </summary>
    public int LiveBehaviourCount => updates.Count + lateUpdates.Count + fixedUpdates.Count;

    public void OnCreated(GameObject go)
    {
        if (buildDepth > 0)
        {
            go.UnderConstruction = true;
            constructing.Add(go);
        }
    }

    /// <summary>
    /// A component added while its object cannot wake is left alone here; a later RefreshSubtree
    /// wakes it.
    /// </summary>
    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (!CanWake(go))
        {
            return;
        }

        Wake(c);
        if (c is Behaviour b)
        {
            RefreshRunning(b);
        }
    }

    /// <summary>
    /// Only builds; nothing made here wakes until FinishBuild. The finally block lowers the depth
    /// even if the template throws.
    /// </summary>
    public GameObject Build(Template template, Transform? parent)
    {
        buildDepth++;
        try
        {
            var go = new GameObject(template.Name);
            if (parent is not null)
            {
                go.Transform.SetParent(parent, false);
            }

            template.Build(go);
            return go;
        }
        finally
        {
            buildDepth--;
        }
    }

    public void FinishBuild(GameObject root)
    {
        // A template built inside another returns here, so the outermost FinishBuild wakes the
        // whole result at once.
        if (buildDepth > 0)
        {
            return;
        }

        // Lift all the marks before waking anything: CanWake also checks the root's mark, and an
        // Awake may look at objects later in the list.
        var count = constructing.Count;
        for (var i = 0; i < count; i++)
        {
            constructing[i].UnderConstruction = false;
        }

        // Wake in creation order, parents before their children.
        for (var i = 0; i < count && i < constructing.Count; i++)
        {
            // An Awake run from here may build another template. Its FinishBuild walks this same
            // list and clears it, and the Count check in the loop condition then ends this one.
            var go = constructing[i];
            if (go.IsAlive)
            {
                RefreshSubtree(go);
            }
        }

        constructing.Clear();
        // Refreshing the root again is cheap, since Wake and RefreshRunning return when nothing
        // has changed.
        if (root.IsAlive)
        {
            RefreshSubtree(root);
        }
    }

    /// <summary>Brings the object and its descendants in line with their active flags: wake, enable or disable.</summary>
    public void RefreshSubtree(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // All components wake before the next loop enables any, so an OnEnable here can rely on
        // its neighbours having had Awake.
        if (CanWake(go))
        {
            var comps = go.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                Wake(comps[i]);
                // An Awake may have destroyed this object.
                if (go.IsDestroyed)
                {
                    return;
                }
            }
        }

        // Runs even when the object cannot wake, because this is how behaviours on a deactivated
        // object get disabled.
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
            {
                RefreshRunning(b);
            }
        }

        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            RefreshSubtree(t.GetChild(i).GameObject);
        }
    }

    public void RefreshRunning(Behaviour b)
    {
        // Work out the wanted state from all the flags and act only on a difference, so repeated
        // calls do not repeat OnEnable or OnDisable.
        var should = !b.IsDestroyed && b.IsAwake && b.Enabled && CanWake(b.GameObject);
        if (should == b.IsRunning)
        {
            return;
        }

        // Set before the hooks run, so a call back into this method from OnEnable or OnDisable
        // compares with the new state.
        b.IsRunning = should;
        if (should)
        {
            if (b.Hooks.Update)
            {
                updates.Add(b);
            }

            if (b.Hooks.LateUpdate)
            {
                lateUpdates.Add(b);
            }

            if (b.Hooks.FixedUpdate)
            {
                fixedUpdates.Add(b);
            }

            // Start runs once in a lifetime: enabling again after it has run queues nothing, and
            // PendingStart prevents a double entry.
            if (!b.IsStarted && !b.PendingStart)
            {
                b.PendingStart = true;
                pendingStarts.Add(b);
            }

            Call(b, static x => x.InvokeOnEnable(), "OnEnable");
        }
        else
        {
            updates.Remove(b);
            lateUpdates.Remove(b);
            fixedUpdates.Remove(b);
            ctx.Routines.StopAll(b);
            Call(b, static x => x.InvokeOnDisable(), "OnDisable");
        }
    }

    private static bool CanWake(GameObject go)
    {
        // Dying counts as unable to wake, which is what makes RefreshRunning disable everything in
        // DestroyNow.
        if (go.IsDestroyed || go.Dying || go.UnderConstruction)
        {
            return false;
        }

        // The root is checked too, so an object attached to a tree still being built waits for
        // that tree.
        var root = go.Transform.Root.GameObject;
        return !root.UnderConstruction && root.Scene.IsActivated && go.ActiveInHierarchy;
    }

    private void Wake(Component c)
    {
        if (c.IsAwake || c.IsDestroyed)
        {
            return;
        }

        // Marked first, so Awake is not run again if it throws or leads back here.
        c.IsAwake = true;
        if (c is Behaviour b)
        {
            Call(b, static x => x.InvokeAwake(), "Awake");
        }
        else
        {
            c.InternalAwake();
        }
    }

    public void RunPendingStarts()
    {
        // A Start may enable more behaviours; those start in the same pass.
        for (var guard = 0; pendingStarts.Count > 0 && guard < 16; guard++)
        {
            // If A's Start enables B, round one runs A and round two runs B. After 16 rounds the
            // rest stay queued for the next call, so behaviours that keep enabling others cannot
            // loop forever.
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in startBatch)
            {
                // Cleared even when the start is skipped, so a behaviour disabled before its turn
                // can be queued again when it is next enabled.
                b.PendingStart = false;
                if (b.IsRunning && !b.IsStarted)
                {
                    b.IsStarted = true;
                    Call(b, static x => x.InvokeStart(), "Start");
                }
            }
        }

        startBatch.Clear();
    }

    public void RunFixedUpdate() => Run(fixedUpdates, static b => b.InvokeFixedUpdate(), "FixedUpdate");

    public void RunUpdate() => Run(updates, static b => b.InvokeUpdate(), "Update");

    public void RunLateUpdate() => Run(lateUpdates, static b => b.InvokeLateUpdate(), "LateUpdate");

    private static void Run(BehaviourList list, Action<Behaviour> hook, string name)
    {
        // The count is fixed up front: behaviours added during the pass wait for the next one, and
        // removed ones show up as null.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.IsRunning || !b.IsStarted)
            {
                continue;
            }

            Call(b, hook, name);
        }

        // Compact only after the loop, since moving entries during it would skip or repeat some.
        list.Compact();
    }

    /// <summary>
    /// Logs an exception from a hook and carries on, so one failing behaviour does not stop the
    /// others.
    /// </summary>
    private static void Call(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex)
        {
            Diagnostics.Log.Exception(ex, $"{b.GetType().Name}.{name} on {b.Name}");
        }
    }

    public void QueueDestroy(object target, float delay)
    {
        // With ScaledTime at 10, a delay of 2 is due at 12. Zero or negative delays go straight to
        // the queue.
        if (delay > 0f)
        {
            delayedDestroys.Add((target, ctx.Time.ScaledTime + delay));
            return;
        }

        if (target is GameObject go)
        {
            // An object is queued once; a component may be queued twice, and DestroyComponentNow
            // ignores the second.
            if (go.DestroyQueued)
            {
                return;
            }

            go.DestroyQueued = true;
        }

        destroyQueue.Add(target);
    }

    /// <summary>End-of-frame step: destroys what was queued this frame and what came due.</summary>
    public void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = ctx.Time.ScaledTime;
            // Walk backwards so that RemoveAt does not shift entries still to be checked.
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].Due <= now)
                {
                    var target = delayedDestroys[i].Target;
                    delayedDestroys.RemoveAt(i);
                    QueueDestroy(target, 0f);
                }
            }
        }

        if (destroyQueue.Count == 0)
        {
            return;
        }

        // Work on a copy, as an OnDestroy may queue more; those wait for the next call.
        destroyBatch.Clear();
        destroyBatch.AddRange(destroyQueue);
        destroyQueue.Clear();
        foreach (var target in destroyBatch)
        {
            switch (target)
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }

        destroyBatch.Clear();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed || go.Dying)
        {
            return;
        }

        // A local list, because a callback may destroy another object and re-enter this method.
        var list = new List<GameObject>();
        Collect(go, list);

        // First everything stops running, then every woken component hears OnDestroy, then the objects go.
        foreach (var o in list)
        {
            o.Dying = true;
        }

        // Every OnDisable in the subtree comes before the first OnDestroy. The arrays are copies,
        // so callbacks may add or remove components.
        foreach (var o in list)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour b)
                {
                    RefreshRunning(b);
                }
            }
        }

        foreach (var o in list)
        {
            foreach (var c in o.Components.ToArray())
            {
                DestroyCallbacks(c);
            }
        }

        // Only the top object is unlinked; its descendants stay attached to each other.
        go.Transform.DetachFromParentForDestroy();
        go.LeaveSceneRoots();
        foreach (var o in list)
        {
            o.IsDestroyed = true;
            foreach (var c in o.Components)
            {
                c.IsDestroyed = true;
            }
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            // Raised briefly so that RefreshRunning sees a behaviour that must stop, then lowered
            // so that OnDestroy runs before the final mark.
            c.IsDestroyed = true;
            RefreshRunning(b);
            c.IsDestroyed = false;
        }

        DestroyCallbacks(c);
        c.IsDestroyed = true;
        if (c.IsAliveObject())
        {
            c.GameObject.RemoveComponent(c);
        }
    }

    private void DestroyCallbacks(Component c)
    {
        if (c is Behaviour b)
        {
            // Routines and delayed calls are cancelled even for a behaviour that never woke, but
            // only a woken one gets OnDestroy.
            ctx.Routines.StopAll(b);
            ctx.DelayedCalls.Cancel(b, null);
            if (b.IsAwake)
            {
                Call(b, static x => x.InvokeOnDestroy(), "OnDestroy");
            }
        }
        else if (c.IsAwake)
        {
            c.InternalDestroy();
        }
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        // Parents come before their children, which sets the order of the destroy callbacks.
        into.Add(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i).GameObject, into);
        }
    }

    internal void CollectSubtree(GameObject go, List<GameObject> into) => Collect(go, into);

    /// <summary>A schedule of behaviours that tolerates changes while it is being run.</summary>
    private sealed class BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        private readonly List<Behaviour?> items = [];
        private int holes;

        public int Count => items.Count;

        public Behaviour? this[int index] => items[index];

        public void Add(Behaviour b)
        {
            // A negative slot means not in this list, so adding twice has no effect.
            if (getSlot(b) >= 0)
            {
                return;
            }

            setSlot(b, items.Count);
            items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            var slot = getSlot(b);
            if (slot < 0)
            {
                return;
            }

            // Leave a hole instead of shifting, so indexes stay valid while Run is walking the
            // list.
            items[slot] = null;
            setSlot(b, -1);
            holes++;
        }

        public void Compact()
        {
            if (holes == 0)
            {
                return;
            }

            // Closes the holes and keeps the order: [A, null, C] becomes [A, C], with C's slot
            // going from 2 to 1.
            var w = 0;
            for (var r = 0; r < items.Count; r++)
            {
                var b = items[r];
                if (b is null)
                {
                    continue;
                }

                setSlot(b, w);
                items[w++] = b;
            }

            items.RemoveRange(w, items.Count - w);
            holes = 0;
        }
    }
}
