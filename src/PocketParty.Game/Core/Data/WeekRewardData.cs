/*
 * Holds one week's rewards; DailyRewards answers an empty one when it has no weeks.
 */
namespace PocketParty.Game.Core.Data;

public sealed class WeekRewardData
{
    public List<DailyRewardData> data = [];
}
