/*
 * Names a round's phases; climbers accept taps only during Playing.
 */
namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

public enum PoleClimbGameState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
