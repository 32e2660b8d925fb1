using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.PlayerOption;

/// <summary>How many people play: one to four; closing it forgets the chosen minigame.</summary>
public sealed class PlayerOptionPopup : BasePopup
{
    public override void OnClickCloseListener()
    {
        base.OnClickCloseListener();
        if (GameManager.Instance is { } manager)
        {
            manager.chosenGameId = MinigameId.None;
        }
    }
}
