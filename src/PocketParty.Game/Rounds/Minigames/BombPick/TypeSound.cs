namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>The bomb round's sound cues, played through <see cref="BombPickController.SoundOneShot"/>.</summary>
public enum TypeSound
{
    ActivePump = 0,
    RunTimeBomExplosion = 1,
    BomUnExplosion = 2,
    Run = 3,
    StopRun = 4,
    newBom = 5,
    Whistle = 6,
}
