using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Setting;

/// <summary>
/// Sound, music, vibration and graphics switches, the language list and the version line. Every change is applied
/// and saved at once; there is nothing to confirm. Two unmarked buttons, tapped in a set pattern, open the
/// developer popup: <see cref="Step1Taps"/> taps on the first, then one tap on the second after
/// <see cref="Step2Taps"/> earlier ones.
/// </summary>
public sealed class SettingPopup : BasePopup
{
    /// <summary>Taps on the first hidden button that the sequence wants, exactly.</summary>
    public const int Step1Taps = 5;

    /// <summary>Earlier taps on the second hidden button when the opening tap comes.</summary>
    public const int Step2Taps = 2;

    public LocalizedText? versionParamManager;
    public int cheatStep1Clicked;
    public int cheatStep2Clicked;

    /// <summary>The version the settings show; the program's own assembly version unless a host sets another.</summary>
    public static string AppVersion { get; set; } =
        typeof(SettingPopup).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public override void Init()
    {
        base.Init();
        if (versionParamManager is not null)
        {
            versionParamManager.SetParameterValue("VALUE", AppVersion);
            versionParamManager.Localize();
        }
    }

    public void CheatStep1Click() => cheatStep1Clicked++;

    public void CheatStep2Click()
    {
        var earlier = cheatStep2Clicked;
        cheatStep2Clicked++;
        if (earlier != Step2Taps || cheatStep1Clicked != Step1Taps)
        {
            return;
        }

        if (!GamePopups.Available(PopupId.Cheat))
        {
            Log.Info("The developer popup is not in this build.");
            return;
        }

        UIManager.Instance?.GetPopup(PopupId.Cheat)?.Show();
        Hide();
    }
}
