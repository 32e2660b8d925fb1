using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Data;

/// <summary>The item given on one day (1-based) of a reward week.</summary>
public sealed class DailyRewardData
{
    public Item item = new();
    public uint dayInWeek;
}
