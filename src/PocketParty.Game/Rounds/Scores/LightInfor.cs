using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>One red/green light panel: the lamp, its caption and, while green, the time left as a bar.</summary>
public sealed class LightInfor : Behaviour
{
    public Slider? timeSlider;
    public GameObject? greenLightText;
    public GameObject? redLightText;
    public Image? lightImage;
    public Sprite? greenLightSprite;
    public Sprite? redLightSprite;

    /// <summary>The lamp's colour when its sprites are one shape drawn in white.</summary>
    public Color greenTint = Color.FromBytes(70, 220, 100);
    public Color redTint = Color.FromBytes(240, 70, 70);

    public void SetLight(bool isGreenLight)
    {
        if (lightImage is not null)
        {
            lightImage.Sprite = isGreenLight ? greenLightSprite : redLightSprite;
            lightImage.Color = isGreenLight ? greenTint : redTint;
        }

        greenLightText?.SetActive(isGreenLight);
        redLightText?.SetActive(!isGreenLight);
        timeSlider?.GameObject.SetActive(isGreenLight);
    }

    public void SetTime(float value)
    {
        if (timeSlider is not null)
        {
            timeSlider.Value = Math.Clamp(value, 0f, 1f);
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
