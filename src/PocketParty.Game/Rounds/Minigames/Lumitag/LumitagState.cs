/*
 * Names the round's phases, of which StageTint colours only green and red.
 */
namespace PocketParty.Game.Rounds.Minigames.Lumitag;

public enum LumitagState
{
    None = 0,
    Countdown = 1,
    GreenLight = 2,
    RedLight = 3,
    End = 4,
}
