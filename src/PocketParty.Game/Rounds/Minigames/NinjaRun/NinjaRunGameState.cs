/*
 * Phases of one race; the camera follows the leader only during Playing.
 */
namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

public enum NinjaRunGameState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
