using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>Welcome offer timing, owned offers and the ad kinds removed.</summary>
public sealed partial class ShopProgress
{
    /// <summary>Date-time text (invariant culture) of the welcome offer's end.</summary>
    public string offerWelcomeBundleEnd = UserData.FormatTime(DateTime.MinValue);
    public bool isShowedOfferWelcomeBundle;
    public List<IAP_Product> purchasedProduct = [];
    public List<RemoveAdsType> purchasedRemoveAds = [];
}
