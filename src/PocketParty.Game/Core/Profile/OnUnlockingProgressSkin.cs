/*
 * Pairs a skin id with a progress number, as plain data.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

public sealed class OnUnlockingProgressSkin
{
    public SkinId skinId;
    public float progress;
}
