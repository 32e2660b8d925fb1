/*
 * Phases of a hurdle round; balls knock runners out only during Playing.
 */
namespace PocketParty.Game.Rounds.Minigames.Hurdle;

public enum HurdleGameState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
