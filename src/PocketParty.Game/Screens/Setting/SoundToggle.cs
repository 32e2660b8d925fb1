using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Setting;

/// <summary>Sound effects on or off; a saved volume other than exactly 1 shows as off.</summary>
public sealed class SoundToggle : SmoothToggle
{
    protected override void OnEnable()
    {
        ShowState(UserDataManager.SoundVolume == 1f);
        base.OnEnable();
    }

    public override void ListenerMethod(bool value)
    {
        // The setting goes first, so the click that follows already obeys it.
        SoundSystem.Instance?.SetSound(value ? 1f : 0f);
        base.ListenerMethod(value);
    }
}
