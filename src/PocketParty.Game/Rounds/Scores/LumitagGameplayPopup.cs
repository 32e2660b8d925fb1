using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// The red/green light panels of a Lumitag round; every panel shows the same light. On a screen lying flat between
/// players there is one for each side; an upright window shows the top one only, turned upright.
/// </summary>
public sealed class LumitagGameplayPopup : BasePopup
{
    public List<LightInfor> lightsInfor = [];

    /// <summary>The panels only a flat screen needs (the one facing the near side).</summary>
    public List<LightInfor> tableTopOnly = [];

    /// <summary>Where the top panel sits in an upright window: in the top left corner, clear of the round's big light.</summary>
    public Vector2 uprightAnchor = new(0f, 1f);
    public Vector2 uprightPosition = new(300f, -105f);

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
        var tableTop = Helpers.IsTableTopScreen();
        foreach (var light in lightsInfor)
        {
            var needed = tableTop || !tableTopOnly.Contains(light);
            light.SetActive(value && needed);
            if (!tableTop && needed && light.GameObject.GetComponent<Engine.UI.RectTransform>() is { } rect)
            {
                light.Transform.LocalRotation = Quaternion.Identity;
                rect.AnchorMin = uprightAnchor;
                rect.AnchorMax = uprightAnchor;
                rect.AnchoredPosition = uprightPosition;
            }
        }
    }
}
