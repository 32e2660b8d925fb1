/*
 * Answers which skins are unlocked and unlocks new ones in the saved list. UnlockSkin checks the
 * list first, which keeps each id it adds there once, and saves after listeners have been
 * notified.
 */
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;

namespace PocketParty.Game.Core.Profile;

public sealed partial class SkinProgress
{
    public static SkinProgress Progress
    {
        get => UserDataManager.SkinProgress;
        set => UserDataManager.SkinProgress = value;
    }

    public static bool IsUnlocked(SkinId id) => Progress.unlockedSkins.Contains(id);

    /// <summary>A second unlock of the same skin is silent: no sound, no event, no save.</summary>
    public static void UnlockSkin(SkinId id)
    {
        var list = Progress.unlockedSkins;
        if (list.Contains(id))
        {
            return;
        }

        SoundSystem.Instance?.PlayUnlock();
        // Comes before the dispatch, so a listener that asks IsUnlocked about this skin gets true.
        list.Add(id);
        EventDispatcher.Instance.Dispatch(EventName.OnUnlockSkin, id);
        UserDataManager.SaveData();
    }
}
