namespace PocketParty.Game.Rounds;

/// <summary>How a minigame seats its participants.</summary>
public enum RoundSeating
{
    /// <summary>Everyone for themselves: participant i on slot i + 1 at spawn point i, humans first.</summary>
    FreeForAll = 0,

    /// <summary>Two teams of two, as the round's team setting has them; team 2 stands at its own spawn points.</summary>
    TwoVersusTwo = 1,

    /// <summary>The minigame seats everyone itself and records each participant with <c>AddRecord</c>.</summary>
    ByMinigame = 2,
}
