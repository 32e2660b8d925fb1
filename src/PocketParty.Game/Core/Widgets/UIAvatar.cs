using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Widgets;

/// <summary>A skin's face card in two layers: the fixed art and a layer tinted with the slot's colour.</summary>
public sealed class UIAvatar : Behaviour
{
    public Image? baseAvatar;
    public Image? colorAvatar;

    public void UpdateAvatar(Sprite? baseLayer, Sprite? colorLayer)
    {
        if (baseAvatar is not null)
        {
            baseAvatar.Sprite = baseLayer;
        }

        if (colorAvatar is not null)
        {
            colorAvatar.Sprite = colorLayer;
        }
    }

    /// <summary>Tints the colour layer with the colour worn by the slot being shown.</summary>
    public void UpdateAvatarColor()
    {
        if (colorAvatar is not null)
        {
            colorAvatar.Color = SkinColors.GetColor(PlayerEquipment.GetShowingColor());
        }
    }
}
