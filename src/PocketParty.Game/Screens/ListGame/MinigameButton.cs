/*
 * Shows one catalogue minigame and, on a tap, makes it the chosen game and opens the player
 * options. MinigamesRowCellView creates the tile and calls Init, which must come before a tap
 * because the click handler relies on the record loaded there.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Engine.Localization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;
using PocketParty.Game.Screens.Common.Icons;

namespace PocketParty.Game.Screens.ListGame;

/// <summary>A minigame tile: its name and icon; a tap chooses it and asks for the player count.</summary>
public sealed class MinigameButton : BaseButton
{
    public Text? titleText;
    public MinigameId id;
    public MinigameData? data;
    public Image? iconImage;
    public Image? iconArt;

    public void Init(MinigameId gameId)
    {
        id = gameId;
        data = Minigames.GetResourceData(gameId);
        if (titleText is not null)
        {
            // Without a record the id's own name is shown in capitals, so the tile is still
            // readable.
            titleText.Value = data is null ? gameId.ToString().ToUpperInvariant() : Localizer.GetTranslation(data.localizedName).ToUpperInvariant();
        }

        // One key selects both the plate's colour and the picture; with no record or no icon it is
        // empty and both lookups still run.
        var key = data?.icon ?? string.Empty;
        if (iconImage is not null)
        {
            iconImage.Color = MinigameLook.ColorOf(key);
        }

        if (iconArt is not null)
        {
            iconArt.Sprite = MinigameIcons.Get(key);
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        // A tile without a record stops here, so the earlier choice stays and no popup opens.
        if (data is null)
        {
            Log.Warning($"Minigame tile {id} has no catalogue record; nothing chosen.");
            return;
        }

        if (GameManager.Instance is { } manager)
        {
            manager.chosenGameId = data.id;
        }

        ScreenPopups.Open(PopupId.PlayerOption);
    }
}
