using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Services;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>
/// Doubles the collected coins for a rewarded ad. One ad at a time: taps while an ad is on its way are ignored, and
/// the coins are paid once only, however often the ad reports in; a failed or skipped ad pays nothing and the
/// player may try again.
/// </summary>
public sealed class MultipleCoinButton : BaseButton
{
    public Transform? coinTarget;
    public int coinAmount;

    private readonly Action<bool> onAdDone;
    private bool waiting;
    private bool paid;

    public MultipleCoinButton()
    {
        onAdDone = OnAdDone;
    }

    public void Init(int amount)
    {
        coinAmount = amount;
        waiting = false;
        paid = false;
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (waiting || paid)
        {
            return;
        }

        var ads = BX_Interface.current;
        if (ads is null)
        {
            Log.Warning("No ad service to double the daily coins with.");
            return;
        }

        waiting = true;
        ads.ShowRewardAds(StringsSafeAccess.LOG_REWARD_ADS_DAILY_REWARD_MULTI, 0, onAdDone);
    }

    private void OnAdDone(bool earned)
    {
        waiting = false;
        if (!earned || paid)
        {
            return;
        }

        paid = true;
        Currency.AddCurrency(CurrencyType.Coin, coinAmount, StringsSafeAccess.LOG_DAILY_REWARD_ADS, UserDataManager.CountGamePlayed);
        if (!IsAlive)
        {
            return;
        }

        if (coinTarget is { IsAlive: true } target)
        {
            UIManager.Instance?.PlayCoinFX(Transform, target, null);
        }

        UIManager.Instance?.GetPopup(PopupId.Collect)?.Hide();
    }
}
