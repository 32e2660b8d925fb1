/*
 * Names the hammer round's phases; a field never assigned reads None.
 */
namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

public enum TeamHammerState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    HitLoser = 3,
    End = 4,
}
