using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Puts a skin on a character: a fresh body material named after the skin's record (so a colour set earlier is
/// gone, as the colour tints the material the skin set), then the skin's accessories through
/// <see cref="Wardrobe"/>, which the skin looks replace.
/// </summary>
public sealed class SkinChanger : Behaviour, ICanChangeSkin
{
    /// <summary>Hangs a skin's own parts on the rig (hats, tails, masks); the plain body needs none.</summary>
    public static Action<CharacterRig, SkinId>? Wardrobe { get; set; } = SkinLooks.Dress;

    public SkinId CurrentSkin { get; private set; }

    public void ChangeSkin(CharacterRig _meshRender, SkinId _id)
    {
        CurrentSkin = _id;
        var record = Skins.GetResourceData(_id);
        var material = new Material(record is { material.Length: > 0 } ? record.material : $"Skin {_id}") { Color = CharacterModel.DefaultBody };
        _meshRender.BodyMaterial = material;
        var parts = _meshRender.BodyRenderers;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].SharedMaterial = material;
        }

        Wardrobe?.Invoke(_meshRender, _id);
    }
}
