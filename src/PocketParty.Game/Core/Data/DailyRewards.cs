using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Data;

/// <summary>The daily-reward weeks ("Data/DailyRewards"); once they run out, the last week repeats.</summary>
public sealed class DailyRewards
{
    private static readonly ResourceLoader<DailyRewards> Loader = new("Data/DailyRewards");
    private static readonly DailyRewards Empty = new();

    public List<WeekRewardData> allDailyRewards = [];
    public int dayPerWeek = 5;

    /// <summary>Days per week; a non-positive table value (logged) reads as 5, so day arithmetic never divides by zero.</summary>
    public static int DayPerWeek
    {
        get
        {
            var p = Table.dayPerWeek;
            if (p > 0)
            {
                return p;
            }

            Log.Error($"DailyRewards.dayPerWeek is {p}; using 5.");
            return 5;
        }
    }

    public static List<WeekRewardData> AllDailyRewards => Table.allDailyRewards;

    /// <summary>The week of the saved current day; an empty table (logged) answers an empty week.</summary>
    public static WeekRewardData GetCurrentWeek() => GetWeekOfDay(DailyRewardProgress.CurrentDay);

    public static WeekRewardData GetWeekOfDay(int day)
    {
        var weeks = Table.allDailyRewards;
        if (weeks.Count == 0)
        {
            Log.Error("DailyRewards has no weeks; offering nothing.");
            return new WeekRewardData();
        }

        var w = (day - 1) / DayPerWeek;
        w = Math.Clamp(w, 0, weeks.Count - 1);
        return weeks[w] ?? new WeekRewardData();
    }

    private static DailyRewards Table => TableGuard.Check(Loader, Empty, t => t.allDailyRewards ??= []);
}
