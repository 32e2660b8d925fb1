/*
 * Tells removal of forced ads from removal of reward ads.
 */
namespace PocketParty.Game.Core.Ids;

public enum RemoveAdsType
{
    None = 0,
    RemoveForceAds = 1,
    RemoveRewardAds = 2,
}
