using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;

namespace PocketParty.Game.Core.Profile;

/// <summary>The reward day the player is on and how many days were claimed; a day only advances after a claim.</summary>
public sealed partial class DailyRewardProgress
{
    public static DailyRewardProgress Progress
    {
        get => UserDataManager.DailyRewardProgress;
        set => UserDataManager.DailyRewardProgress = value;
    }

    public static int CurrentDay
    {
        get => Progress.currentDay;
        set
        {
            Progress.currentDay = value;
            UserDataManager.SaveData();
        }
    }

    public static int ClaimedDay
    {
        get => Progress.claimedDay;
        set
        {
            Progress.claimedDay = value;
            UserDataManager.SaveData();
        }
    }

    public static bool DidUserGetRewardToday => Progress.currentDay == Progress.claimedDay;

    public static int CurrentDayIndexInWeek => ((Progress.currentDay - 1) % DailyRewards.DayPerWeek) + 1;

    /// <summary>Days of this week already collected; 0 when a new week has begun and nothing of it is claimed.</summary>
    public static int ClaimedDayIndexInWeek
    {
        get
        {
            var c = ((Progress.claimedDay - 1) % DailyRewards.DayPerWeek) + 1;
            return CurrentDayIndexInWeek < c ? 0 : c;
        }
    }

    public int ClaimedDayIndexInWeekEditor => ClaimedDayIndexInWeek;

    public static void OnClaimReward()
    {
        ClaimedDay = Progress.claimedDay + 1;
        EventDispatcher.Instance.Dispatch(EventName.OnClaimDailyReward, null);
    }

    /// <summary>A new calendar day: move on only when today's reward was claimed, so an unclaimed reward stays on offer.</summary>
    public static void OnChangeNextDay()
    {
        if (DidUserGetRewardToday)
        {
            CurrentDay = Progress.currentDay + 1;
        }
    }
}
