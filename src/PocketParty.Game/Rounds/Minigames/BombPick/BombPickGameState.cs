namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>Where a bomb round is; <see cref="pause"/> exists for saved values and is never entered.</summary>
public enum BombPickGameState
{
    None = 0,
    Countdown = 1,
    Playing = 2,
    pause = 3,
    End = 4,
}
