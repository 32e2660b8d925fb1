using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

public sealed partial class AllMinigameProgress
{
    public static AllMinigameProgress Progress
    {
        get => UserDataManager.AllMinigameProgress;
        set => UserDataManager.AllMinigameProgress = value;
    }

    /// <summary>Whether the tutorial was shown; a minigame seen for the first time gets its record (saved) and answers false.</summary>
    public static bool IsShownTutorial(MinigameId id)
    {
        var p = Find(id);
        if (p is not null)
        {
            return p.isShownTutorial;
        }

        Progress.allProgress.Add(new MinigameProgress { id = id, isShownTutorial = false });
        UserDataManager.SaveData();
        return false;
    }

    /// <summary>Sets the flag; a minigame with no record yet gets one, so the mark is never lost.</summary>
    public static void SetShownTutorial(MinigameId id, bool isShown)
    {
        var p = Find(id);
        if (p is null)
        {
            Progress.allProgress.Add(new MinigameProgress { id = id, isShownTutorial = isShown });
        }
        else
        {
            p.isShownTutorial = isShown;
        }

        UserDataManager.SaveData();
    }

    private static MinigameProgress? Find(MinigameId id)
    {
        foreach (var p in Progress.allProgress)
        {
            if (p.id == id)
            {
                return p;
            }
        }

        return null;
    }
}
