/*
 * Screen edge a banner is placed at, chosen when it is created.
 */
namespace PocketParty.Engine.Sdk.Ads;

public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
