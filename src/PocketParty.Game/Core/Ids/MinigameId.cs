namespace PocketParty.Game.Core.Ids;

/// <summary>Every minigame id; eleven of them have a scene and a controller.</summary>
public enum MinigameId
{
    None = 0,
    Hurdle = 1,
    MissileBattle = 2,
    BikeRace = 3,
    NinjaRun = 4,
    FlashHand = 5,
    PoleClimb = 6,
    BalloonBurst = 7,
    TeamHammer = 8,
    TugOfWar = 9,
    WindUp = 10,
    BombPick = 11,
    DrumChain = 12,
    Lumitag = 13,
    ExplosiveTennis = 14,
    SkySkate = 15,
    RedLine = 16,
    CrabTrap = 17,
}
