namespace PocketParty.Engine.Timing;

/// <summary>The real-time clock a frame pacer waits on, and the way it blocks the game thread.</summary>
public interface IFramePacerClock
{
    /// <summary>Real seconds since some fixed start; only ever grows.</summary>
    double Seconds { get; }

    void Sleep(int milliseconds);
}
