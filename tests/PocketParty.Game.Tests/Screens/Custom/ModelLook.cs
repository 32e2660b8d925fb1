using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Tests.Screens.Custom;

/// <summary>What a character model wears now, as its skin and colour companions last applied.</summary>
public static class ModelLook
{
    public static SkinId Skin(BasePlayer player) => player.GetComponent<SkinChanger>()?.CurrentSkin ?? SkinId.None;

    public static SkinColorId Colour(BasePlayer player) => player.SkinColorChanger?.GetSkinColorId() ?? SkinColorId.None;
}
