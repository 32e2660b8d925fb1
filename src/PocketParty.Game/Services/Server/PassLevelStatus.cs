namespace PocketParty.Game.Services.Server;

/// <summary>How a round went, in the server's level log, written in lower case.</summary>
public enum PassLevelStatus
{
    None = 0,
    Fail = 1,
    Pass = 2,
    FailAfterPassed = 3,
    Repass = 4,
    Start = 5,
}
