/*
 * Shows one colour as a tappable swatch and keeps its tick, outline and lock badges in step with
 * the saved profile. Init stores the colour and paints everything once; after that, bus events
 * call the two Update methods, which re-read the state from PlayerEquipment and SkinColorProgress
 * rather than from the event payload. A tap either equips the colour or opens a popup, and the
 * swatch repaints only when the resulting event comes back. Listeners live from OnEnable to
 * OnDisable.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Custom;

/// <summary>
/// A colour swatch: ticked and framed while the slot being edited wears it, with a coin price or a gift badge
/// while it is locked. A tap wears it, or leads to the way it is unlocked.
/// </summary>
public sealed class SelectColorButton : BaseButton
{
    public Image? colorImage;
    public Image? selectedBoxImage;
    public Image? tickImage;
    public GameObject? unlockByCoin;
    public Text? coinPrice;
    public GameObject? unlockByDailyReward;
    public Image? outline;
    public Color selectedOutlineColor = Color.White;
    public Color unselectedOutlineColor = new(0.2f, 0.15f, 0.45f, 0.35f);
    public SkinColorData? data;
    public bool isSelected;
    /// <summary>
    /// Cached by UpdateUnlockCondition and read by the tap handler, so a tap acts on the lock state
    /// that was last painted.
    /// </summary>
    public bool isUnlocked;

    /// <summary>
    /// Pairs each subscription with one removal, so a repeated OnEnable cannot make the handlers
    /// run twice per event.
    /// </summary>
    private bool listening;

    public void Init(SkinColorData colour)
    {
        data = colour;
        UpdateUISelected();
        UpdateUnlockCondition();
        if (colorImage is not null)
        {
            colorImage.Color = colour.skinColor;
        }

        UpdateUISelected();
    }

    public void UpdateUISelected()
    {
        // Listening starts on enable, which can come before Init, so an event may arrive while
        // there is no colour to compare.
        if (data is null)
        {
            return;
        }

        isSelected = PlayerEquipment.IsSelected(data.id);
        selectedBoxImage?.GameObject.SetActive(isSelected);
        tickImage?.GameObject.SetActive(isSelected);
        if (outline is not null)
        {
            outline.Color = isSelected ? selectedOutlineColor : unselectedOutlineColor;
        }
    }

    public void UpdateUnlockCondition()
    {
        if (data is null)
        {
            return;
        }

        isUnlocked = SkinColorProgress.IsUnlocked(data.id);
        if (isUnlocked)
        {
            unlockByCoin?.SetActive(false);
            unlockByDailyReward?.SetActive(false);
            return;
        }

        // Only the badge for the colour's own method is set here; the others keep the state they
        // had in the template. Methods without a case, such as Free, show no badge.
        switch (data.unlockCondition.method)
        {
            case UnlockMethod.DailyGift:
                unlockByDailyReward?.SetActive(true);
                break;
            case UnlockMethod.Gold:
                var forSale = CoinPrice.TryGet(data.unlockCondition, $"Colour {data.id}", out var price);
                // A colour whose price cannot be read shows no coin badge, and a tap on it does
                // nothing because the click handler repeats this check.
                unlockByCoin?.SetActive(forSale);
                if (forSale && coinPrice is not null)
                {
                    coinPrice.Value = CoinPrice.Format(price);
                }

                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!listening)
        {
            var bus = EventDispatcher.Instance;
            bus.AddListener(EventName.OnChangeShowingColor, OnSelectionChanged, 0);
            bus.AddListener(EventName.OnChangeShowingPlayerSlot, OnSelectionChanged, 0);
            bus.AddListener(EventName.OnUnlockSkinColor, OnUnlocked, 0);
            listening = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (listening)
        {
            var bus = EventDispatcher.Instance;
            bus.RemoveListener(EventName.OnChangeShowingColor, OnSelectionChanged);
            bus.RemoveListener(EventName.OnChangeShowingPlayerSlot, OnSelectionChanged);
            bus.RemoveListener(EventName.OnUnlockSkinColor, OnUnlocked);
            listening = false;
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (data is null)
        {
            return;
        }

        // Free colours can be worn even when the progress record does not list them as unlocked.
        if (isUnlocked || data.unlockCondition.method == UnlockMethod.Free)
        {
            PlayerEquipment.SetShowingSlotColor(data.id);
            return;
        }

        switch (data.unlockCondition.method)
        {
            case UnlockMethod.Gold:
                if (CoinPrice.TryGet(data.unlockCondition, $"Colour {data.id}", out _))
                {
                    ScreenPopups.Open(PopupId.BuySkinColor, data);
                }

                break;
            case UnlockMethod.DailyGift:
                ScreenPopups.Open(PopupId.DailyReward);
                break;
        }
    }

    private void OnSelectionChanged(EventName key, object? payload) => UpdateUISelected();

    /// <summary>
    /// Runs for an unlock of any colour; the swatch looks up its own id again, so the payload is
    /// not needed.
    /// </summary>
    private void OnUnlocked(EventName key, object? payload) => UpdateUnlockCondition();
}
