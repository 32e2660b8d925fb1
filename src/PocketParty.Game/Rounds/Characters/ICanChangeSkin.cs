using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>Puts a skin on a character's body.</summary>
public interface ICanChangeSkin
{
    void ChangeSkin(CharacterRig _meshRender, SkinId _id);
}
