/*
 * Holds the plain reward that EndGamePopup.Init passes in, shows it, and on a tap hands it back to
 * the popup, which does the paying.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>Collect the round's coins as they are.</summary>
public sealed class NormalButton : BaseButton
{
    public LuckyMultiply? luckyMultiply;
    public Transform? coinTarget;
    public Text? coinText;
    public int coinAmount;
    public EndGamePopup? popup;

    public void Init(int amount)
    {
        coinAmount = amount;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (coinText is not null)
        {
            coinText.Value = coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (popup is null || popup.IsRewardGranted)
        {
            return;
        }

        // Only freezes the needle for show; the multiplier has no part in the amount paid here.
        luckyMultiply?.Stop();
        popup.GrantNormalReward(coinAmount, Transform, coinTarget);
    }
}
