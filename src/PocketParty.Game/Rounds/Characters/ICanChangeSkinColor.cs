using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>Tints a character's body and remembers the colour.</summary>
public interface ICanChangeSkinColor
{
    SkinColorId GetSkinColorId();

    void ChangeColor(Material _mat, SkinColorId _id);
}
