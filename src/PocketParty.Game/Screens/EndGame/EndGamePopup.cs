using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds;
using PocketParty.Game.Services;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>
/// The end of a round. First the winners and the coin reward for slot 1's place: collect it, or watch an ad for it
/// times the needle's multiplier. After the coins come the rate popup (until the player has rated) or an
/// interstitial, then Play again and Menu. One grant per show: the reward buttons lock once coins are paid, and
/// the two exits start one load between them.
/// </summary>
public sealed class EndGamePopup : BasePopup
{
    public RectTransform? rewardStage;
    public List<WinnerShowCase> winnerShowCases = [];
    public AdsButton? adsButton;
    public NormalButton? normalButton;
    public LuckyMultiply? luckyMultiply;
    public RectTransform? chooseNextStage;
    public AudioClip? winSound;
    public List<LeaderBoardData>? endGamePopupData;
    public int baseReward;

    /// <summary>Seconds between a grant and the rate popup (or, once rated, between the interstitial and the next stage).</summary>
    public const float AfterGrantDelay = 2f;

    private bool granted;
    private bool leaving;

    public bool IsRewardGranted => granted;

    /// <summary>Whether Play again or Menu has been used on this show.</summary>
    public bool IsLeaving => leaving;

    private static int Level => (int)(GameManager.Instance?.chosenGameId ?? MinigameId.None);

    public override void InitData()
    {
        base.InitData();
        endGamePopupData = data as List<LeaderBoardData>;
        baseReward = 0;
        granted = false;
        leaving = false;
        var first = FirstRow(PlayerSlotId.Slot1);
        if (first is null)
        {
            Log.Warning("End of round without a row for slot 1; the reward is 0 coins.");
            return;
        }

        baseReward = GameConfig.GetRandomReward(first.rank);
    }

    public override void Init()
    {
        base.Init();
        var best = int.MaxValue;
        if (endGamePopupData is not null)
        {
            foreach (var row in endGamePopupData)
            {
                best = Math.Min(best, row.rank);
            }
        }

        foreach (var card in winnerShowCases)
        {
            var row = FirstRow(card.playerSlotId);
            var wins = row is not null && row.rank == best;
            card.SetActive(wins);
            if (wins)
            {
                card.Init(row!);
            }
        }

        adsButton?.Init(baseReward);
        normalButton?.Init(baseReward);
        SetRewardButtonsInteractable(true);
        luckyMultiply?.Init();
        if (rewardStage is not null)
        {
            rewardStage.Transform.LocalScale = Vector3.One;
            rewardStage.GameObject.SetActive(true);
        }

        chooseNextStage?.GameObject.SetActive(false);
        SoundSystem.Instance?.PlaySoundOneShot(winSound);
    }

    public override void OnShowCompleted()
    {
        base.OnShowCompleted();
        adsButton?.PlayScaleAnimation();
    }

    public override void OnHideStarted()
    {
        adsButton?.KillScaleAnimation();
        base.OnHideStarted();
    }

    private LeaderBoardData? FirstRow(PlayerSlotId slot)
    {
        if (endGamePopupData is null)
        {
            return null;
        }

        foreach (var row in endGamePopupData)
        {
            if (row.playerSlotId == slot)
            {
                return row;
            }
        }

        return null;
    }

    private void SetRewardButtonsInteractable(bool value)
    {
        if (adsButton?.Button is { } a)
        {
            a.Interactable = value;
        }

        if (normalButton?.Button is { } n)
        {
            n.Interactable = value;
        }
    }

    /// <summary>Marks the reward as paid; false when it already was (a second grant is refused).</summary>
    private bool TryGrant()
    {
        if (granted)
        {
            return false;
        }

        granted = true;
        SetRewardButtonsInteractable(false);
        adsButton?.KillScaleAnimation();
        return true;
    }

    /// <summary>Pays the multiplied reward after a rewarded ad, then the rate popup or the next stage.</summary>
    public void GrantAdReward(int amount, Transform from, Transform? to)
    {
        if (!TryGrant())
        {
            return;
        }

        luckyMultiply?.Stop();
        Currency.AddCurrency(CurrencyType.Coin, amount, StringsSafeAccess.LOG_MINIGAME_REWARD_ADS, Level);
        FlyCoins(from, to);
        if (UserDataManager.IsRated)
        {
            SwitchToNextStage(AfterGrantDelay);
        }
        else
        {
            SetInteractable(false);
            StartRoutine(RateAfterDelay(() => SwitchToNextStage(0f)));
        }
    }

    /// <summary>Pays the plain reward, then the rate popup and/or an interstitial, then the next stage.</summary>
    public void GrantNormalReward(int amount, Transform from, Transform? to)
    {
        if (!TryGrant())
        {
            return;
        }

        Currency.AddCurrency(CurrencyType.Coin, amount, StringsSafeAccess.LOG_MINIGAME_REWARD_NORMAL, Level);
        FlyCoins(from, to);
        if (UserDataManager.IsRated)
        {
            ShowInter(() => SwitchToNextStage(AfterGrantDelay));
        }
        else
        {
            SetInteractable(false);
            StartRoutine(RateAfterDelay(() => ShowInter(() => SwitchToNextStage(0f))));
        }
    }

    private static void ShowInter(Action next)
    {
        if (BX_Interface.current is { } ads)
        {
            ads.ShowInterAds(StringsSafeAccess.LOG_INTER_ADS_END_ROUND, Level, next);
        }
        else
        {
            next();
        }
    }

    private System.Collections.IEnumerator RateAfterDelay(Action onComplete)
    {
        yield return new WaitForSeconds(AfterGrantDelay);
        if (GameManager.Instance is { } manager)
        {
            manager.ShowRate(onComplete);
        }
        else
        {
            onComplete();
        }
    }

    private static void FlyCoins(Transform from, Transform? to)
    {
        if (to is not null && UIManager.Instance is { uiEffect: { IsAlive: true } effect })
        {
            effect.PlayCoinFX(from, to, null);
        }
    }

    public void SwitchToNextStage(float _delay)
    {
        if (!IsAlive)
        {
            return;
        }

        SetInteractable(false);
        if (chooseNextStage is not null)
        {
            chooseNextStage.GameObject.SetActive(true);
            chooseNextStage.Transform.LocalScale = Vector3.Zero;
        }

        var seq = Tween.Sequence();
        seq.AppendInterval(_delay);
        if (rewardStage is not null)
        {
            seq.Append(rewardStage.Transform.TweenScale(0f, 0.3f));
        }

        if (chooseNextStage is not null)
        {
            seq.Append(chooseNextStage.Transform.TweenScale(1f, 0.3f));
        }

        seq.AppendCallback(() =>
        {
            rewardStage?.GameObject.SetActive(false);
            SetInteractable(true);
        });
        seq.SetLink(GameObject);
    }

    /// <summary>Claims the one exit of this show; false when Play again or Menu already started a load.</summary>
    public bool TryLeave()
    {
        if (leaving || LoadSceneManager.Instance is { IsLoading: true })
        {
            return false;
        }

        leaving = true;
        return true;
    }
}
