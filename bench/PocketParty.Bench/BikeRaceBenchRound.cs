using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.BikeRace;

namespace PocketParty.Bench;

/// <summary>
/// A bike race in play with four participants (one human tapping six times a second, three bots) on a track too
/// long to finish, so every frame is a playing frame with pushes, pedal sounds, tags and pedalling.
/// </summary>
internal sealed class BikeRaceBenchRound() : BenchRound<BikeRaceController>(MinigameId.BikeRace, new GameBootOptions().WithTuning(BikeRaceTuning.Default with { TrackLength = 1_000_000f }))
{
    protected override bool IsPlaying => Round.State == BikeRaceState.Playing;

    /// <summary>The human's key goes down one frame in ten.</summary>
    protected override void Press(int frame) => Game.Context.Input.InjectKey(Key.Q, frame % 10 == 0);
}
