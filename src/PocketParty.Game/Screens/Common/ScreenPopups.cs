using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// Opens popups from the screens. A popup whose screen is not in the game yet is reported with a log line and
/// nothing opens, so the screen the player is on stays as it was.
/// </summary>
public static class ScreenPopups
{
    public const string MissingPrefix = "<color=yellow>Popup missing: </color>";

    public static bool IsAvailable(PopupId id)
    {
        var record = Popups.Table.GetResourceData(id);
        return record is not null && PopupTemplates.Find(record.GetPrefab()) is not null;
    }

    /// <summary>The popup (created or reused), or none with a log line when it cannot be made.</summary>
    public static BasePopup? Get(PopupId id)
    {
        if (!IsAvailable(id))
        {
            Log.Info($"{MissingPrefix}{id} is not in the game yet; the screen stays as it was.");
            return null;
        }

        return UIManager.Instance?.GetPopup(id);
    }

    public static BasePopup? Open(PopupId id, object? data = null)
    {
        var popup = Get(id);
        if (popup is null)
        {
            return null;
        }

        if (data is not null)
        {
            popup.SetData(data);
        }

        popup.Show();
        return popup;
    }
}
