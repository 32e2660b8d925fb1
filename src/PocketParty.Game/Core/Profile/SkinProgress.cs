using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

public sealed partial class SkinProgress
{
    public List<SkinId> unlockedSkins = [];

    /// <summary>Kept in the record; nothing fills it.</summary>
    public List<OnUnlockingProgressSkin> onUnlockingProgressSkins = [];
}
