namespace PocketParty.Testing.Rounds;

/// <summary>The button pressed on the player-count popup ("1P" .. "4P").</summary>
public enum PlayerCount
{
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
}
