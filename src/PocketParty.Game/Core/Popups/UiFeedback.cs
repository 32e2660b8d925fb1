using PocketParty.Game.Core.Settings;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The feel of every tap on a button, toggle, list or popup closer: the interface click sound and the selection
/// haptic (which the vibration system skips while vibration is off). One place, so that every widget sounds alike.
/// </summary>
public static class UiFeedback
{
    /// <summary>Clicks played since start-up (tests read the change).</summary>
    public static int ClickCount { get; private set; }

    public static void Click()
    {
        ClickCount++;
        SoundSystem.Instance?.PlayUIClick();
        VibrationSystem.Instance?.PlaySelectionVibration();
    }
}
