using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Setting;

/// <summary>An unmarked button of the settings card; its taps count towards the developer sequence.</summary>
public sealed class CheatStep1Button : BaseButton
{
    public SettingPopup? popup;

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        popup?.CheatStep1Click();
    }
}
