using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Services.Ads;

/// <summary>The loading covers both ad layers put up before a full-screen ad and take down after it.</summary>
internal static class AdPopups
{
    public static void Show(PopupId id)
    {
        var ui = UIManager.Instance;
        if (ui is null)
        {
            Log.Warning($"No popup registry for {id}; the ad goes ahead without its cover.");
            return;
        }

        ui.GetPopup(id)?.Show();
    }

    /// <summary>Hides the cover when it is up; never makes one only to hide it.</summary>
    public static void Hide(PopupId id)
    {
        var ui = UIManager.Instance;
        if (ui is not null && ui.IsHasPopup(id, out var popup) && popup is not null && popup.IsShow)
        {
            popup.Hide();
        }
    }

    public static bool IsShowing(PopupId id)
    {
        var ui = UIManager.Instance;
        return ui is not null && ui.IsHasPopup(id, out var popup) && popup is not null && popup.IsShow;
    }
}
