using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Setting;

/// <summary>Haptics on or off; switching them on gives the first buzz at once.</summary>
public sealed class VibrationToggle : SmoothToggle
{
    protected override void OnEnable()
    {
        ShowState(UserDataManager.IsVibrationOn);
        base.OnEnable();
    }

    public override void ListenerMethod(bool value)
    {
        // The setting goes first, so the click that follows already obeys it.
        VibrationSystem.Instance?.SetVibration(value);
        base.ListenerMethod(value);
    }
}
