namespace PocketParty.Game.Core.Popups;

/// <summary>Told by the game flow: whether the minigame chosen for the next round lays its players out vertically.</summary>
public interface IChosenMinigameDirection
{
    bool IsVertical { get; }
}
