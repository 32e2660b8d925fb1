/*
 * Phases of a battle round; a field left unset reads None.
 */
namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

public enum MissileBattleState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
