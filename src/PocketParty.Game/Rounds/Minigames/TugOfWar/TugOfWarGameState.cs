/*
 * Phases of a tug of war; pulls count only while Playing.
 */
namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

public enum TugOfWarGameState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
