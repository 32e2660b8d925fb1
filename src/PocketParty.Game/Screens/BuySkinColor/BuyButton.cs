using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BuySkinColor;

/// <summary>
/// Buys the colour on sale: with too few coins it opens the shop and spends nothing; otherwise it unlocks the colour,
/// puts it on the slot being edited (a colour another slot wears is swapped), spends the price and closes the popup, in that order.
/// </summary>
public sealed class BuyButton : BaseButton
{
    public SkinColorData? data;

    public void Init(SkinColorData? record) => data = record;

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (data is null)
        {
            Log.Warning("The buy colour button has no colour to sell; nothing bought.");
            return;
        }

        if (SkinColorProgress.IsUnlocked(data.id))
        {
            // Already owned (a second press that got through, a card left open): never charge twice.
            Log.Warning($"{data.id} is owned already; nothing charged.");
            UIManager.Instance?.GetPopup(PopupId.BuySkinColor)?.Hide();
            return;
        }

        // One price for the check and the spend.
        if (!CoinPrice.TryGet(data.unlockCondition, $"Colour {data.id}", out var price))
        {
            return;
        }

        if (Currency.GetCurrencyAmount(CurrencyType.Coin) < price)
        {
            ScreenPopups.Open(PopupId.Shop);
            return;
        }

        SkinColorProgress.UnlockColor(data.id);
        PlayerEquipment.SetShowingSlotColor(data.id);
        Currency.SubtractCurrency(CurrencyType.Coin, price, StringsSafeAccess.LOG_BUY_COLOR + data.id, UserDataManager.CountGamePlayed);
        UIManager.Instance?.GetPopup(PopupId.BuySkinColor)?.Hide();
    }
}
