using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A round in play with four participants that never ends on its own (knock-outs off, a track too long to finish,
/// a timer that keeps being topped up), so every stepped frame is an ordinary playing frame.
/// </summary>
internal interface IBenchRound : IDisposable
{
    HeadlessGame Game { get; }

    /// <summary>One frame, the human pressing now and then.</summary>
    void Step();
}
