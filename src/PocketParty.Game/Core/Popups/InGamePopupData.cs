using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// A popup of the rounds that may have a second layout for minigames played with a vertical split. With no
/// minigame chosen, or no vertical layout named, the base layout is used.
/// </summary>
public sealed class InGamePopupData : PopupData
{
    public string verticalBasePopupPrefab = string.Empty;

    public override string GetPrefab()
    {
        var chosen = GameManager.Instance?.chosenGameId ?? MinigameId.None;
        if (chosen == MinigameId.None || string.IsNullOrEmpty(verticalBasePopupPrefab))
        {
            return basePopupPrefab;
        }

        var record = Minigames.GetResourceData(chosen);
        if (record is null)
        {
            Log.Error($"Popup {id}: no minigame record for the chosen game {chosen}; using the base layout");
            return basePopupPrefab;
        }

        return record.direction == GameDirection.Vertical ? verticalBasePopupPrefab : basePopupPrefab;
    }
}
