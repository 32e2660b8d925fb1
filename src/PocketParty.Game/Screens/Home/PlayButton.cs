/*
 * Sets quick play on the game manager before opening the list, whose close handler sets the mode
 * back to None.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Home;

/// <summary>Starts a quick game: opens the game list.</summary>
public sealed class PlayButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        // Without a manager the list still opens.
        if (GameManager.Instance is { } manager)
        {
            manager.gameMode = GameMode.QuickPlay;
        }

        ScreenPopups.Open(PopupId.ListGame);
    }
}
