using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>
/// One skin. Avatar layers, body mesh and material are keys: the character and avatar code builds them from
/// primitives and faces drawn by code.
/// </summary>
public sealed class SkinData
{
    public SkinId id;
    public SkinRarity rarity;
    public UnlockCondition unlockCondition = new();
    public string baseLayerAvatar = string.Empty;
    public string colorLayerAvatar = string.Empty;
    public string mesh = string.Empty;
    public string material = string.Empty;
}
