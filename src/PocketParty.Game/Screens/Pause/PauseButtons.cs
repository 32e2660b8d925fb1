using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Pause;

internal static class PauseButtons
{
    /// <summary>Hides the pause popup at once, which resumes the game before anything loads.</summary>
    public static void HidePause()
    {
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.PauseGame, out var pause) && pause is not null)
        {
            pause.SetIsDoAnimation(false).Hide();
        }
    }
}
