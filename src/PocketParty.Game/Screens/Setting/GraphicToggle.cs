using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Setting;

/// <summary>High graphics (on) or low graphics (off).</summary>
public sealed class GraphicToggle : SmoothToggle
{
    protected override void OnEnable()
    {
        ShowState(UserDataManager.CurrentGraphicPreset == GraphicPreset.High);
        base.OnEnable();
    }

    public override void ListenerMethod(bool value)
    {
        // The setting goes first, so the click that follows already obeys it.
        GraphicSystem.Instance?.ChangeGraphicPreset(value ? GraphicPreset.High : GraphicPreset.Low);
        base.ListenerMethod(value);
    }
}
