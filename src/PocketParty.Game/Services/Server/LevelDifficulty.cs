namespace PocketParty.Game.Services.Server;

/// <summary>Round difficulty in the server's level log, written in lower case.</summary>
public enum LevelDifficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
