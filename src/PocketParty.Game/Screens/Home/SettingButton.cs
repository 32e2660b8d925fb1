/*
 * Opens the settings popup on a tap, once the base button's own click handling has run.
 */
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Home;

public sealed class SettingButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        ScreenPopups.Open(PopupId.Setting);
    }
}
