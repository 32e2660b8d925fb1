/*
 * Answers which colours are unlocked and unlocks new ones in the saved list. A first unlock plays
 * a sound, joins the list, notifies and saves; a repeated one returns before all of that.
 */
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;

namespace PocketParty.Game.Core.Profile;

public sealed partial class SkinColorProgress
{
    public static SkinColorProgress Progress
    {
        get => UserDataManager.SkinColorProgress;
        set => UserDataManager.SkinColorProgress = value;
    }

    public static bool IsUnlocked(SkinColorId id) => Progress.unlockedSkins.Contains(id);

    public static void UnlockColor(SkinColorId id)
    {
        var list = Progress.unlockedSkins;
        if (list.Contains(id))
        {
            return;
        }

        SoundSystem.Instance?.PlayUnlock();
        // Added before the dispatch, so a listener that calls IsUnlocked gets true.
        list.Add(id);
        EventDispatcher.Instance.Dispatch(EventName.OnUnlockSkinColor, id);
        UserDataManager.SaveData();
    }
}
