using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.SetUpTwoVsTwo;

/// <summary>Starts the round with the teams as set: the setup goes at once and the chosen minigame loads.</summary>
public sealed class PlayButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.SetupTwoVsTwo, out var popup) && popup is not null)
        {
            popup.SetIsDoAnimation(false).Hide();
        }

        GameManager.Instance?.LoadChosenGame();
    }
}
