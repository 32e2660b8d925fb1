/*
 * Passes a click, after the base handling, to the game manager's FourPlayer, if a manager exists.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.PlayerOption;

public sealed class FourPlayerButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        GameManager.Instance?.FourPlayer();
    }
}
