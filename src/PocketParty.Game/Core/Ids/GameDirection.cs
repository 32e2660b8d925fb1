namespace PocketParty.Game.Core.Ids;

/// <summary>Which way a minigame is played on the shared screen; vertical games get their own popup layouts.</summary>
public enum GameDirection
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
