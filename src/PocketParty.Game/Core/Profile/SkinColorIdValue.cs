/*
 * Holds the colour id that Item.GetSkinColorId reads from a colour item.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>A colour reward.</summary>
public sealed class SkinColorIdValue : ItemValue
{
    public SkinColorId skinColorId;
}
