using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Services;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>
/// Watch an ad for the round's coins times the needle's multiplier. The amount is fixed when the player taps:
/// the needle stops there, and that is what the reward pays.
/// </summary>
public sealed class AdsButton : BaseButton
{
    public Transform? coinTarget;
    public Text? coinText;
    public LuckyMultiply? luckyMultiply;
    public TweenHandle scaleAnimation;
    public int baseCoinAmount;
    public int currentCoinAmount;
    public EndGamePopup? popup;

    private bool waiting;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (luckyMultiply is not null)
        {
            luckyMultiply.OnCurrentValueChanged += OnValueChanged;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (luckyMultiply is not null)
        {
            luckyMultiply.OnCurrentValueChanged -= OnValueChanged;
        }
    }

    private void OnValueChanged(int multiplier)
    {
        currentCoinAmount = multiplier * baseCoinAmount;
        UpdateUI();
    }

    public void Init(int amount)
    {
        baseCoinAmount = amount;
        waiting = false;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (coinText is not null)
        {
            coinText.Value = currentCoinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void PlayScaleAnimation()
    {
        scaleAnimation.Kill();
        Transform.LocalScale = Vector3.One;
        scaleAnimation = Transform.TweenScale(1.08f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(GameObject).Handle;
    }

    public void KillScaleAnimation()
    {
        scaleAnimation.Kill();
        Transform.LocalScale = Vector3.One;
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (waiting || popup is null || popup.IsRewardGranted)
        {
            return;
        }

        // The needle stops on the tap: the player is paid what they saw, not where it swung during the ad.
        luckyMultiply?.Stop();
        var promised = currentCoinAmount;
        waiting = true;
        var level = (int)(GameManager.Instance?.chosenGameId ?? MinigameId.None);
        var ads = BX_Interface.current;
        if (ads is null)
        {
            OnReward(false, promised);
            return;
        }

        ads.ShowRewardAds(StringsSafeAccess.LOG_REWARD_ADS_END_ROUND_MULTI, level, earned => OnReward(earned, promised));
    }

    private void OnReward(bool earned, int promised)
    {
        waiting = false;
        if (!IsAlive || popup is null)
        {
            return;
        }

        if (!earned)
        {
            // No reward: the needle swings on and both buttons stay.
            luckyMultiply?.currentTween.Play();
            return;
        }

        popup.GrantAdReward(promised, Transform, coinTarget);
    }
}
