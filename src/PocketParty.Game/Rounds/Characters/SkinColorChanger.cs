using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>Tints the body material with a colour of the colour table and remembers which.</summary>
public sealed class SkinColorChanger : Behaviour, ICanChangeSkinColor
{
    public SkinColorId currentSkinColorId;

    public SkinColorId GetSkinColorId() => currentSkinColorId;

    public void ChangeColor(Material _mat, SkinColorId _id)
    {
        currentSkinColorId = _id;
        _mat.SetColor(Material.ColorProperty, SkinColors.GetColor(_id));
    }
}
