namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>The icon on the per-player buttons.</summary>
public enum ButtonIconType
{
    None = 0,
    UpArrow = 1,
    Wheel = 2,
    WindUp = 3,
}
