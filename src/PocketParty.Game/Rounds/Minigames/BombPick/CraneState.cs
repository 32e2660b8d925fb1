namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>The two stops of the crane that brings a fresh bomb.</summary>
public enum CraneState
{
    Down = 0,
    Up = 1,
}
