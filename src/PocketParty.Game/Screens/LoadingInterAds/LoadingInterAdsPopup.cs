/*
 * Fills the coin amount and the translated message each time the popup is initialised; a text that
 * is not assigned is skipped.
 */
using System.Globalization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.LoadingInterAds;

/// <summary>Shown just before an interstitial ad: announces the coins that come with it.</summary>
public sealed class LoadingInterAdsPopup : BasePopup
{
    public Text? coinValue;
    public Text? messageText;

    public override void Init()
    {
        base.Init();
        if (coinValue is not null)
        {
            // The invariant culture keeps the device's language settings out of the number's
            // format.
            coinValue.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", GameConfig.CoinInterAds);
        }

        if (messageText is not null)
        {
            messageText.Value = Engine.Localization.Localizer.GetTranslation("Ad coming up");
        }
    }
}
