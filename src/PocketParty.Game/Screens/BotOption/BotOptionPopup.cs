using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.BotOption;

/// <summary>Whether bots fill the free seats; closing it takes back the player count (the bot count stays).</summary>
public sealed class BotOptionPopup : BasePopup
{
    public override void OnClickCloseListener()
    {
        base.OnClickCloseListener();
        if (GameManager.Instance is { } manager)
        {
            manager.playerCount = 0;
            manager.RefreshPlayerSetting();
        }
    }
}
