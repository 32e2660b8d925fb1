using PocketParty.Engine.Timing;

namespace PocketParty.Testing.Fakes;

/// <summary>
/// A pacer clock that never blocks: sleeps only move it forward, and each read adds <see cref="ReadStep"/> so a
/// busy wait ends. Tests add frame work with <see cref="Advance"/>.
/// </summary>
public sealed class ScriptedPacerClock : IFramePacerClock
{
    private double seconds;

    public double ReadStep { get; set; } = 0.0001;

    /// <summary>The sleeps asked for since the last clear; only the newest are kept, so a long run doesn't grow it.</summary>
    public List<int> Sleeps { get; } = new(MaxSleepsKept);

    private const int MaxSleepsKept = 256;

    public int Reads { get; private set; }

    public double Seconds
    {
        get
        {
            Reads++;
            seconds += ReadStep;
            return seconds;
        }
    }

    /// <summary>The clock without moving it.</summary>
    public double Peek => seconds;

    public void Advance(double s) => seconds += s;

    public void Sleep(int milliseconds)
    {
        if (Sleeps.Count == MaxSleepsKept)
        {
            Sleeps.RemoveAt(0);
        }

        Sleeps.Add(milliseconds);
        seconds += milliseconds / 1000.0;
    }
}
