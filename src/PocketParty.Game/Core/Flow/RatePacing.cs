using PocketParty.Game.Core.Profile;
using PocketParty.Game.Services.Analytics;

namespace PocketParty.Game.Core.Flow;

/// <summary>
/// When the rate popup comes: never once rated; first after "Rate_Start" rounds; then on every ("Rate_Step" + 1)-th
/// request. Each call that decides moves the saved counters.
/// </summary>
public static class RatePacing
{
    public static bool IsDue()
    {
        if (UserDataManager.IsRated)
        {
            return false;
        }

        var remote = Cloud_Analytics.current;
        var step = remote?.Rate_Step ?? Cloud_Analytics.DefaultRateStep;
        if (UserDataManager.IsShowRateAtLeastOne)
        {
            // A count below zero (an old or damaged record) would otherwise never come round again.
            if (UserDataManager.CurrentIndexShowRate <= 0)
            {
                UserDataManager.CurrentIndexShowRate = step;
                return true;
            }

            UserDataManager.CurrentIndexShowRate -= 1;
            return false;
        }

        var start = remote?.Rate_Start ?? Cloud_Analytics.DefaultRateStart;
        if (UserDataManager.CountGamePlayed < start)
        {
            return false;
        }

        UserDataManager.CurrentIndexShowRate = step;
        UserDataManager.IsShowRateAtLeastOne = true;
        return true;
    }
}
