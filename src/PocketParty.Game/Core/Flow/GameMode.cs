namespace PocketParty.Game.Core.Flow;

/// <summary>The mode of the next round; its name is the place label of round logs.</summary>
public enum GameMode
{
    None = 0,
    QuickPlay = 1,
    Tournament = 2,
}
