using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A round in play with four participants that never ends on its own (knock-outs off, a track too long to finish,
/// a timer that keeps being topped up), so every stepped frame is an ordinary playing frame.
/// </summary>
internal interface IBenchRound : IDisposable
{
    HeadlessGame Game { get; }

    /// <summary>Frames to step before measuring, so every wave, effect and pool has been seen.</summary>
    int WarmUpFrames => 3000;

    /// <summary>One frame, the human pressing now and then.</summary>
    void Step();
}
