/*
 * Ties a colour id to its tint, white by default, and its unlock condition.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

public sealed class SkinColorData
{
    public SkinColorId id;
    public Color skinColor = Color.White;
    public UnlockCondition unlockCondition = new();
}
