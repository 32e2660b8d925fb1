using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>Granting rewards and the daily cap of watched coin ads.</summary>
public static partial class UserDataManager
{
    /// <summary>True once today's rewarded coin ads reached the table's cap (a cap of 0 switches the offer off).</summary>
    public static bool IsWatchAdMaxed => RewardCoinAdWatchedCount >= GameConfig.MaxRewardCoinAdPerDay;

    /// <summary>Grants one item. An item whose value does not match its type is a table error: logged and skipped.</summary>
    public static void AddItem(Item? item, string where, int level)
    {
        if (item is null)
        {
            return;
        }

        switch (item.type, item.value)
        {
            case (ItemType.Skin, SkinIdValue v):
                SkinProgress.UnlockSkin(v.skinId);
                break;
            case (ItemType.SkinColor, SkinColorIdValue v):
                SkinColorProgress.UnlockColor(v.skinColorId);
                break;
            case (ItemType.Currency, CurrencyValue v):
                Currency.AddCurrency(v.type, v.amount, where, level);
                break;
            case (ItemType.RemoveAds, RemoveAdsValue v):
                ShopProgress.RemoveAds(v.type);
                break;
            case (ItemType.None, _):
                break;
            default:
                Log.Error($"Item of type {item.type} carries a {item.value?.GetType().Name ?? "missing"} value; not granted.");
                break;
        }
    }

    public static void AddItems(List<Item>? items, string where, int level)
    {
        if (items is null)
        {
            return;
        }

        foreach (var item in items)
        {
            AddItem(item, where, level);
        }
    }
}
