/*
 * Holds the skin id that Item.GetSkinId reads from a skin item.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>A skin reward.</summary>
public sealed class SkinIdValue : ItemValue
{
    public SkinId skinId;
}
