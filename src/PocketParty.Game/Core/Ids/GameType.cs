namespace PocketParty.Game.Core.Ids;

/// <summary>The way a minigame groups its players.</summary>
public enum GameType
{
    None = 0,
    FreeForAll = 1,
    TwoVersusTwo = 2,
    OneVersusThree = 3,
}
