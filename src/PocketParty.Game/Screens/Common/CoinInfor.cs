/*
 * Keeps a coin label in step with the balance while the component is enabled, and opens the shop
 * on a click. Enabling subscribes to the currency event and refreshes at once; disabling
 * unsubscribes. The label is read from Currency on each refresh, not from the event's payload.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Common;

/// <summary>The coin counter: shows the coin balance while enabled and opens the shop when tapped.</summary>
public sealed class CoinInfor : BaseButton
{
    public Text? coinText;
    public Image? plusImage;
    /// <summary>
    /// Text width while the shop link is shown; shortCoinAmountWidth applies when the plus is
    /// hidden.
    /// </summary>
    public float wideCoinAmountWidth = 230f;
    public float shortCoinAmountWidth = 300f;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(EventName.OnUpdateCurrency, OnUpdateCurrency, 0);
        // Changes made while disabled were not heard, so the label is brought up to date here.
        UpdateUI();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Must name the same event and method as OnEnable, or the listener stays registered.
        EventDispatcher.Instance.RemoveListener(EventName.OnUpdateCurrency, OnUpdateCurrency);
    }

    private void OnUpdateCurrency(EventName key, object? data) => UpdateUI();

    public void UpdateUI()
    {
        if (coinText is not null)
        {
            coinText.Value = Currency.GetCurrencyAmount(CurrencyType.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the counter with (true) or without (false) the shop link.</summary>
    public void SetInteractable(bool value)
    {
        plusImage?.GameObject.SetActive(value);
        if (Button is { } b)
        {
            b.Interactable = value;
        }

        if (coinText is not null)
        {
            var rect = coinText.RectTransform;
            // Replaces the width and keeps the height.
            rect.SizeDelta = new Vector2(value ? wideCoinAmountWidth : shortCoinAmountWidth, rect.SizeDelta.Y);
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        ScreenPopups.Open(PopupId.Shop);
    }
}
