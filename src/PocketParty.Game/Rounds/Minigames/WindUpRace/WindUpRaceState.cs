/*
 * Names the stages of a wind-up race; None is the default value.
 */
namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

public enum WindUpRaceState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
