/*
 * Names the round's phases; a player's tap is ignored outside Playing.
 */
namespace PocketParty.Game.Rounds.Minigames.FlashHand;

public enum FlashHandGameState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    End = 3,
}
