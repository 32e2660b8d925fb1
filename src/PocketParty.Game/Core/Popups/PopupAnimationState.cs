namespace PocketParty.Game.Core.Popups;

/// <summary>Where a popup's show/hide animation stands.</summary>
public enum PopupAnimationState
{
    None = 0,
    Showing = 1,
    Showed = 2,
    Hiding = 3,
    Hidden = 4,
}
