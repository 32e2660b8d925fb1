/*
 * Runs coroutine-style iterators for behaviours, resuming each when its wait is over. Start runs a
 * body at once up to its first wait; Tick, AfterFixedStep and EndOfFrame then share Pass, which
 * tests each running routine's wait and hands the ready ones to Step. Step drives the top iterator
 * of the routine's stack and lets SetWait record what was yielded, which the next Pass reads.
 * Stopping only marks a routine; Compact removes marked ones after a pass, so list indexes stay
 * valid while routine code starts or stops others.
 */
using System.Collections;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.Routines;

/// <summary>Resumes routines at their points of the frame: after Update, after each fixed step, and at the end of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly EngineContext ctx;
    private readonly List<Routine> routines = [];
    /// <summary>
    /// Routines in the list already marked as stopped but not yet removed; Count subtracts them.
    /// </summary>
    private int stopped;

    public RoutineRunner(EngineContext ctx)
    {
        this.ctx = ctx;
    }

    public int Count => routines.Count - stopped;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner);
        r.Stack.Push(body);
        if (!owner.IsRunning)
        {
            Log.Warning($"Routine not started: {owner.GetType().Name} on {owner.Name} is not active.");
            // Set directly rather than through Stop, because this routine never enters the list
            // and must not be counted in stopped.
            r.IsRunning = false;
            return r;
        }

        // Added before the first step, so a body that ends at once is counted by Stop and removed
        // by a later Compact.
        routines.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        // The check keeps a second Stop from counting the same routine twice.
        if (r.IsRunning)
        {
            r.IsRunning = false;
            stopped++;
        }
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.Owner == owner)
            {
                Stop(r);
            }
        }
    }

    /// <summary>The after-Update pass: frame, time and condition waits.</summary>
    public void Tick() => Pass(WaitKind.NextFrame);

    public void AfterFixedStep() => Pass(WaitKind.FixedStep);

    public void EndOfFrame() => Pass(WaitKind.EndOfFrame);

    private void Pass(WaitKind phase)
    {
        var t = ctx.Time;
        // Fixed before the loop, so routines started during this pass are not visited until a
        // later one.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning)
            {
                continue;
            }

            // Tick handles all kinds except the fixed-step and end-of-frame ones, which fall to
            // false there. A routine waiting on another resumes in the same pass if the other
            // ended earlier in the list, otherwise on the next Tick.
            var ready = phase switch
            {
                WaitKind.FixedStep => r.Kind == WaitKind.FixedStep,
                WaitKind.EndOfFrame => r.Kind == WaitKind.EndOfFrame,
                _ => r.Kind switch
                {
                    WaitKind.NextFrame => t.FrameCount > r.YieldFrame,
                    WaitKind.ScaledTime => t.ScaledSeconds >= r.ResumeAt - TimeState.DueSlack,
                    WaitKind.RealTime => t.UnscaledSeconds >= r.ResumeAt - TimeState.DueSlack,
                    WaitKind.Until => Check(r, ((WaitUntil)r.WaitObject!).Condition, true),
                    WaitKind.While => Check(r, ((WaitWhile)r.WaitObject!).Condition, false),
                    WaitKind.OtherRoutine => !((Routine)r.WaitObject!).IsRunning,
                    _ => false,
                },
            };

            // Checked again because a wait condition can stop its own routine or throw.
            if (ready && r.IsRunning)
            {
                Step(r);
            }
        }

        Compact();
    }

    private bool Check(Routine r, Func<bool> condition, bool resumeWhen)
    {
        try
        {
            return condition() == resumeWhen;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Routine wait condition of {r.Owner.GetType().Name} on {r.Owner.Name}");
            Stop(r);
            return false;
        }
    }

    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Routine of {r.Owner.GetType().Name} on {r.Owner.Name}");
                Stop(r);
                return;
            }

            // The body may have stopped its own routine while it ran.
            if (!r.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                // A finished nested iterator returns to its parent within this call, so no frame
                // is lost.
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }

                continue;
            }

            var y = top.Current;
            if (y is IEnumerator nested)
            {
                // The nested iterator starts immediately, and its parent resumes only when it
                // ends.
                r.Stack.Push(nested);
                continue;
            }

            SetWait(r, y);
            return;
        }
    }

    private void SetWait(Routine r, object? y)
    {
        var t = ctx.Time;
        r.WaitObject = y;
        // Yielding null in frame 10 resumes at frame 11, even if frame 10's Tick is still to come.
        r.YieldFrame = t.FrameCount;
        switch (y)
        {
            case WaitForSeconds w:
                r.Kind = WaitKind.ScaledTime;
                // At 12 scaled seconds, a wait of 0.5 is due at 12.5, less the slack Pass allows.
                r.ResumeAt = t.ScaledSeconds + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Kind = WaitKind.RealTime;
                r.ResumeAt = t.UnscaledSeconds + w.Seconds;
                break;
            case WaitUntil:
                r.Kind = WaitKind.Until;
                break;
            case WaitWhile:
                r.Kind = WaitKind.While;
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedStep;
                break;
            case Routine:
                r.Kind = WaitKind.OtherRoutine;
                break;
            // Null and any unrecognised value wait for the next frame.
            default:
                r.Kind = WaitKind.NextFrame;
                break;
        }
    }

    private void Compact()
    {
        if (stopped == 0)
        {
            return;
        }

        routines.RemoveAll(static r => !r.IsRunning);
        stopped = 0;
    }
}
