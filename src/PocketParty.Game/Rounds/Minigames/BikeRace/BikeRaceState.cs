/*
 * Phases of a bike race round; None is the default value.
 */
namespace PocketParty.Game.Rounds.Minigames.BikeRace;

public enum BikeRaceState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
