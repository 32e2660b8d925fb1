using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>One player's round button: the press control, its slot-coloured face, its icon and its key cap.</summary>
public sealed class PlayerButton : Behaviour
{
    public PressButton? button;
    public Image? mainButtonImage;
    public Image? icon;
    public Text? keyCap;

    public PressButton Button => button ??= GetComponent<PressButton>() ?? GameObject.AddComponent<PressButton>();

    /// <summary>None makes the icon fully transparent; a sprite shows it again.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (icon is null)
        {
            return;
        }

        if (sprite is null)
        {
            icon.Color = new Color(0f, 0f, 0f, 0f);
            return;
        }

        // An icon cleared before (a round that shows none during its countdown) comes back with its sprite.
        icon.Sprite = sprite;
        if (icon.Color.a == 0f)
        {
            icon.Color = Color.White;
        }
    }

    public void SetColor(Color color)
    {
        if (mainButtonImage is not null)
        {
            mainButtonImage.Color = color;
        }
    }

    public void DeActive() => GameObject.SetActive(false);

    public void SetButtonInteractable(bool value) => Button.SetInteractable(value);
}
