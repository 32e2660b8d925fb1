/*
 * Stores a random catalogue minigame as the chosen game and opens the player options, the same
 * path as a tap on a tile.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.ListGame;

/// <summary>Picks any minigame of the catalogue and asks for the player count.</summary>
public sealed class RandomButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        var id = Minigames.GetRandomMinigameId();
        // None means there is nothing to play, so the earlier choice is kept and the list stays
        // open.
        if (id == MinigameId.None)
        {
            return;
        }

        if (GameManager.Instance is { } manager)
        {
            manager.chosenGameId = id;
        }

        ScreenPopups.Open(PopupId.PlayerOption);
    }
}
