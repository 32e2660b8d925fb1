using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>The red/green light panels of a Lumitag round; every panel shows the same light.</summary>
public sealed class LumitagGameplayPopup : BasePopup
{
    public List<LightInfor> lightsInfor = [];

    public void SetLight(bool _isGreenLight)
    {
        foreach (var light in lightsInfor)
        {
            light.SetLight(_isGreenLight);
        }
    }

    /// <summary>The phase's remaining fraction on every bar, held to 0..1.</summary>
    public void SetTime(float value)
    {
        foreach (var light in lightsInfor)
        {
            light.SetTime(value);
        }
    }

    public void SetActiveInfor(bool value)
    {
        foreach (var light in lightsInfor)
        {
            light.SetActive(value);
        }
    }
}
