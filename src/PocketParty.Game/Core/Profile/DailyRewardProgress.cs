/*
 * Stores the reward day and claimed count; equal numbers mean today's reward is taken.
 */
namespace PocketParty.Game.Core.Profile;

public sealed partial class DailyRewardProgress
{
    /// <summary>
    /// Starts one ahead of claimedDay, so a new player has day 1's reward on offer.
    /// </summary>
    public int currentDay = 1;
    public int claimedDay;
}
