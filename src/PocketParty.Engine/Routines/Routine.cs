using System.Collections;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Routines;

/// <summary>The handle of a running routine; stop it with <see cref="Behaviour.StopRoutine"/>. A routine may yield another's handle to wait for it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner)
    {
        Owner = owner;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new(2);

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal int YieldFrame { get; set; }

    internal object? WaitObject { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Until,
    While,
    EndOfFrame,
    FixedStep,
    OtherRoutine,
}
