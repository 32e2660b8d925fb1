namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>Which zone of a quick-time dial the arrow stopped in.</summary>
public enum QuickTimeEventResult
{
    None = 0,
    Bad = 1,
    Good = 2,
    Perfect = 3,
}
