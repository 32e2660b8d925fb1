/*
 * Runs the shared click handling first, then calls HaveBot if a GameManager exists.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.BotOption;

public sealed class YesButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        GameManager.Instance?.HaveBot();
    }
}
