/*
 * Keeps the shop part of the saved profile: when the welcome offer ends, which products are owned
 * and which ad kinds are removed. CheckShowOfferWelcomeBundle marks the offer as shown, stores its
 * end time and opens its popup; the expiry and remaining-time properties then work from that
 * stored end. Every change is written to the profile and saved at once.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Services.Analytics;

namespace PocketParty.Game.Core.Profile;

/// <summary>The welcome offer's timing, the owned offers and the removed ad kinds. No operation here notifies.</summary>
public sealed partial class ShopProgress
{
    public static ShopProgress Progress
    {
        get => UserDataManager.ShopProgress;
        set => UserDataManager.ShopProgress = value;
    }

    public static bool IsShowedOfferWelcomeBundle
    {
        get => Progress.isShowedOfferWelcomeBundle;
        set
        {
            Progress.isShowedOfferWelcomeBundle = value;
            UserDataManager.SaveData();
        }
    }

    /// <summary>The sale's end; an unreadable saved text reads as the minimum date (the sale counts as expired).</summary>
    public static DateTime OfferWelcomeBundleEnd
    {
        get
        {
            if (UserData.TryParseTime(Progress.offerWelcomeBundleEnd, out var t))
            {
                return t;
            }

            Log.Warning($"Saved welcome offer end '{Progress.offerWelcomeBundleEnd}' is unreadable; the offer counts as expired.");
            return DateTime.MinValue;
        }
        set
        {
            Progress.offerWelcomeBundleEnd = UserData.FormatTime(value);
            UserDataManager.SaveData();
        }
    }

    /// <summary>
    /// Also true before the sale has started, because a new profile stores the minimum date as the
    /// end.
    /// </summary>
    public static bool IsOfferWelcomeBundleSaleExpired => OfferWelcomeBundleEnd < Time.Now;

    public bool IsOfferWelcomeBundleSaleExpiredEditor => IsOfferWelcomeBundleSaleExpired;

    /// <summary>
    /// Goes negative once the end has passed, so a countdown should look at the expiry first.
    /// </summary>
    public static TimeSpan OfferWelcomeBundleSaleTimeRemain => OfferWelcomeBundleEnd - Time.Now;

    public static bool IsRemovedForceAds => Progress.purchasedRemoveAds.Contains(RemoveAdsType.RemoveForceAds);

    public static bool IsRemovedRewardAds => Progress.purchasedRemoveAds.Contains(RemoveAdsType.RemoveRewardAds);

    /// <summary>Starts the welcome sale once per install, for the remote number of hours.</summary>
    public static void CheckShowOfferWelcomeBundle()
    {
        if (IsShowedOfferWelcomeBundle)
        {
            return;
        }

        // The setter saves the flag straight away, so a later call returns early and cannot
        // restart the sale.
        IsShowedOfferWelcomeBundle = true;
        var hours = Cloud_Analytics.current?.Welcome_Bundle_Duration ?? Cloud_Analytics.DefaultWelcomeBundleDuration;
        // The end is stored before the popup opens, so the popup can already read the remaining
        // time.
        OfferWelcomeBundleEnd = AddHoursSafely(Time.Now, hours);
        Flow.GamePopups.ShowOfferWelcomeBundle();
    }

    public static bool IsHaveProduct(IAP_Product product) => Progress.purchasedProduct.Contains(product);

    public static void SavePurchasedProduct(IAP_Product product)
    {
        Progress.purchasedProduct.Add(product);
        UserDataManager.SaveData();
    }

    public static void RemoveAds(RemoveAdsType type)
    {
        Progress.purchasedRemoveAds.Add(type);
        UserDataManager.SaveData();
    }

    /// <summary>now + hours, held at the calendar's end instead of throwing on a huge value.</summary>
    internal static DateTime AddHoursSafely(DateTime now, double hours)
    {
        // NaN, infinite and negative durations take the default; zero is accepted and gives an end
        // equal to now.
        if (!double.IsFinite(hours) || hours < 0)
        {
            Log.Warning($"Welcome offer duration {hours} h is not usable; using {Cloud_Analytics.DefaultWelcomeBundleDuration} h.");
            hours = Cloud_Analytics.DefaultWelcomeBundleDuration;
        }

        // Compared before adding, because AddHours throws past DateTime.MaxValue. For a
        // present-day now, 48 hours is added as it is, while 1e9 hours exceeds the roughly 70
        // million left and gives DateTime.MaxValue.
        var maxHours = (DateTime.MaxValue - now).TotalHours;
        return hours >= maxHours ? DateTime.MaxValue : now.AddHours(hours);
    }
}
