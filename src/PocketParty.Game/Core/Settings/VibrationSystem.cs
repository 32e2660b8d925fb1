using PocketParty.Engine.Haptics;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Settings;

/// <summary>Haptic feedback, only while the player has vibration switched on (read at every play).</summary>
public sealed class VibrationSystem : Singleton<VibrationSystem>
{
    /// <summary>With every button, toggle, dropdown and popup-close click.</summary>
    public void PlaySelectionVibration() => PlayVibration(HapticPreset.Selection);

    /// <summary>At the end of every round.</summary>
    public void PlaySuccessVibration() => PlayVibration(HapticPreset.Success);

    public void PlayVibration(HapticPreset preset)
    {
        if (!UserDataManager.IsVibrationOn)
        {
            return;
        }

        HapticMotor.Play(preset);
    }

    public void SetVibration(bool value) => UserDataManager.IsVibrationOn = value;
}
