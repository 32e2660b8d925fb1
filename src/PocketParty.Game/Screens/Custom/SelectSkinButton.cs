/*
 * Shows one skin as a card with its avatar, selection tick and whichever lock badge applies, and
 * turns taps into equipping or an unlock popup. Init paints the card once, then bus events re-run
 * the matching Update methods, which read the saved state afresh. For a bundle skin,
 * UpdateUnlockCondition also starts a countdown whose tick rewrites the time left and whose end
 * switches the card to its plain price. OnDisable removes the listeners and stops the countdown.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Custom;

/// <summary>
/// A skin card: the skin's picture in the edited slot's colour, ticked while that slot wears it, with a coin
/// price, a gift badge or the welcome-bundle badge (with the sale's countdown) while locked. A tap wears it, or
/// leads to the way it is unlocked.
/// </summary>
public sealed class SelectSkinButton : BaseButton
{
    public Image? backgroundImage;
    public Sprite? bundleBackground;
    public Sprite? normalBackground;
    public Image? selectedBoxImage;
    public Image? tickImage;
    public UIAvatar? uIAvatar;
    public GameObject? unlockByWelcomeBundle;
    public TagImage? tagImage;
    public GameObject? unlockByCoin;
    public Text? coinPrice;
    public GameObject? miniTag;
    public TimeFrame? timeFrame;
    public Text? realMoneyPrice;
    public GameObject? unlockByDailyReward;
    public SkinData? data;
    public bool isSelected;
    /// <summary>
    /// Set only by UpdateUnlockCondition; the tap handler relies on it instead of asking
    /// SkinProgress again.
    /// </summary>
    public bool isUnlocked;
    public readonly CountDownTimer countdownTimer = new();

    /// <summary>
    /// Kept as fields so that each restart of the countdown passes the same delegates instead of
    /// allocating new ones. They are assigned in the constructor because a C# field initialiser
    /// cannot refer to an instance method.
    /// </summary>
    private readonly Action onTick;
    private readonly Action onSaleOver;
    private bool listening;
    /// <summary>
    /// The last time step written to the label, in seconds. long.MinValue means nothing has been
    /// written yet, so the next call always writes.
    /// </summary>
    private long shownSecond = long.MinValue;

    public SelectSkinButton()
    {
        onTick = ShowSaleTimeLeft;
        onSaleOver = TurnSaleOff;
    }

    public void Init(SkinData skin)
    {
        data = skin;
        UpdateUISelected();
        UpdateUnlockCondition();
        UpdateAvatar();
        UpdateAvatarColor();
    }

    public void UpdateUISelected()
    {
        if (data is null)
        {
            return;
        }

        isSelected = PlayerEquipment.IsSelected(data.id);
        selectedBoxImage?.GameObject.SetActive(isSelected);
        tickImage?.GameObject.SetActive(isSelected);
    }

    /// <summary>
    /// Repaints the lock state from saved progress. It runs at Init and again whenever any skin is
    /// unlocked, so each step must be repeatable; the bundle branch therefore restarts its
    /// countdown cleanly.
    /// </summary>
    public void UpdateUnlockCondition()
    {
        if (data is null)
        {
            return;
        }

        isUnlocked = SkinProgress.IsUnlocked(data.id);
        if (isUnlocked)
        {
            unlockByCoin?.SetActive(false);
            unlockByDailyReward?.SetActive(false);
            unlockByWelcomeBundle?.SetActive(false);
            if (backgroundImage is not null)
            {
                // A bundle skin loses its special face once owned, so the normal one has to be put
                // back here.
                backgroundImage.Sprite = normalBackground;
            }

            return;
        }

        switch (data.unlockCondition.method)
        {
            case UnlockMethod.Bundle:
                if (backgroundImage is not null)
                {
                    backgroundImage.Sprite = bundleBackground;
                }

                unlockByWelcomeBundle?.SetActive(true);
                // Switched on before the sale check because TurnSaleOff hides it again when the
                // sale has ended.
                tagImage?.SetActive(true);
                var saleOver = ShopProgress.IsOfferWelcomeBundleSaleExpired;
                // The real-money price stays hidden while the sale runs; TurnSaleOff reveals it if
                // the countdown ends with the card on screen.
                realMoneyPrice?.GameObject.SetActive(saleOver);
                if (saleOver)
                {
                    TurnSaleOff();
                }
                else
                {
                    StartSaleCountdown();
                }

                break;
            case UnlockMethod.DailyGift:
                unlockByDailyReward?.SetActive(true);
                break;
            case UnlockMethod.Gold:
                var forSale = CoinPrice.TryGet(data.unlockCondition, $"Skin {data.id}", out var price);
                // Without a readable price the coin badge stays hidden, matching the tap handler,
                // which then opens nothing.
                unlockByCoin?.SetActive(forSale);
                if (forSale && coinPrice is not null)
                {
                    coinPrice.Value = CoinPrice.Format(price);
                }

                break;
        }
    }

    public void UpdateAvatar()
    {
        if (data is not null)
        {
            uIAvatar?.UpdateAvatar(SkinAvatars.Get(data.baseLayerAvatar), SkinAvatars.Get(data.colorLayerAvatar));
        }
    }

    public void UpdateAvatarColor() => uIAvatar?.UpdateAvatarColor();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!listening)
        {
            var bus = EventDispatcher.Instance;
            bus.AddListener(EventName.OnChangeShowingSkin, OnSkinChanged, 0);
            bus.AddListener(EventName.OnChangeShowingPlayerSlot, OnSlotChanged, 0);
            bus.AddListener(EventName.OnUnlockSkin, OnUnlocked, 0);
            listening = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (listening)
        {
            var bus = EventDispatcher.Instance;
            bus.RemoveListener(EventName.OnChangeShowingSkin, OnSkinChanged);
            bus.RemoveListener(EventName.OnChangeShowingPlayerSlot, OnSlotChanged);
            bus.RemoveListener(EventName.OnUnlockSkin, OnUnlocked);
            listening = false;
        }

        // Stops the ticks from updating a card that is no longer enabled.
        countdownTimer.Kill();
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (data is null)
        {
            return;
        }

        // A Free skin is worn at once, even if progress does not record it as unlocked.
        if (isUnlocked || data.unlockCondition.method == UnlockMethod.Free)
        {
            PlayerEquipment.SetShowingSlotSkin(data.id);
            return;
        }

        switch (data.unlockCondition.method)
        {
            case UnlockMethod.Gold:
                if (CoinPrice.TryGet(data.unlockCondition, $"Skin {data.id}", out _))
                {
                    ScreenPopups.Open(PopupId.BuySkin, data);
                }

                break;
            case UnlockMethod.DailyGift:
                ScreenPopups.Open(PopupId.DailyReward);
                break;
            case UnlockMethod.Bundle:
                ScreenPopups.Open(PopupId.OfferWelcomeBundle);
                break;
        }
    }

    private void StartSaleCountdown()
    {
        var remain = ShopProgress.OfferWelcomeBundleSaleTimeRemain;
        // An unlock event can bring us here while a countdown is running, so the old one is
        // dropped before the new one starts.
        countdownTimer.Kill();
        // Forces the following call to write the label at once, even if the time step has not
        // changed since the last run.
        shownSecond = long.MinValue;
        ShowSaleTimeLeft();
        // A sale that ran out between the expiry check and this read gives a negative time, which
        // is raised to zero.
        countdownTimer.StartCountDown((float)Math.Max(0d, remain.TotalSeconds), null, onTick, onSaleOver);
    }

    /// <summary>
    /// The time left is read from the saved sale end, not the timer. The text is only rewritten when what it shows
    /// can change: once a minute while an hour or more is left (it reads hours and minutes), then once a second.
    /// </summary>
    private void ShowSaleTimeLeft()
    {
        var remain = ShopProgress.OfferWelcomeBundleSaleTimeRemain;
        // Both branches count in seconds, so values stay comparable across the hour mark. With
        // 2:05:30 left, 125 whole minutes give 7500, which holds until less than 2:05:00 remains;
        // at 59:59 the step is 3599 and then changes every second.
        var step = remain.TotalHours >= 1 ? (long)Math.Floor(remain.TotalMinutes) * 60 : (long)Math.Floor(remain.TotalSeconds);
        if (step == shownSecond)
        {
            return;
        }

        shownSecond = step;
        timeFrame?.SetActive(true);
        timeFrame?.SetTimeSpan(remain);
    }

    /// <summary>
    /// Reached both from a repaint after the sale has expired and from the countdown's end, so it
    /// sets all three parts itself and can be repeated without harm.
    /// </summary>
    private void TurnSaleOff()
    {
        timeFrame?.SetActive(false);
        tagImage?.SetActive(false);
        realMoneyPrice?.GameObject.SetActive(true);
    }

    private void OnSkinChanged(EventName key, object? payload) => UpdateUISelected();

    private void OnSlotChanged(EventName key, object? payload)
    {
        UpdateUISelected();
        // Another slot may wear another colour, so the picture is recoloured as well as the tick;
        // the skin's own layers stay the same.
        UpdateAvatarColor();
    }

    private void OnUnlocked(EventName key, object? payload) => UpdateUnlockCondition();
}
