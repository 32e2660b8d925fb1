using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>A light prop of the course: a green lamp, a red lamp and bulbs that take the colour of the light.</summary>
public sealed class LumitagLight : Behaviour
{
    public static readonly Color GreenColor = new(0f, 1f, 0f, 1f);
    public static readonly Color RedColor = new(1f, 0f, 0f, 1f);
    public static readonly Color OffColor = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject? greenLight;
    public GameObject? redLight;
    public List<MeshRenderer> bulbsMeshRenderer = [];

    public void SetGreenLight() => Show(green: true, red: false, GreenColor);

    public void SetRedLight() => Show(green: false, red: true, RedColor);

    public void SetOff() => Show(green: false, red: false, OffColor);

    private void Show(bool green, bool red, Color color)
    {
        greenLight?.SetActive(green);
        redLight?.SetActive(red);
        foreach (var bulb in bulbsMeshRenderer)
        {
            if (bulb.IsAlive)
            {
                bulb.Material.Color = color;
            }
        }
    }
}
