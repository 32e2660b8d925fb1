using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>One reward or payout: a skin, a colour, an amount of a currency or a removed ad kind.</summary>
public sealed class Item
{
    public ItemType type;
    public ItemValue? value;

    public static Item Skin(SkinId id) => new() { type = ItemType.Skin, value = new SkinIdValue { skinId = id } };

    public static Item Color(SkinColorId id) => new() { type = ItemType.SkinColor, value = new SkinColorIdValue { skinColorId = id } };

    public static Item Coins(int amount) => new() { type = ItemType.Currency, value = new CurrencyValue { type = CurrencyType.Coin, amount = amount } };

    public static Item RemoveAds(RemoveAdsType kind) => new() { type = ItemType.RemoveAds, value = new RemoveAdsValue { type = kind } };

    public SkinId GetSkinId() => type == ItemType.Skin && value is SkinIdValue v ? v.skinId : SkinId.None;

    public SkinColorId GetSkinColorId() => type == ItemType.SkinColor && value is SkinColorIdValue v ? v.skinColorId : SkinColorId.None;

    /// <summary>Coins only: an amount of another currency answers 0.</summary>
    public int GetCoinAmount() => type == ItemType.Currency && value is CurrencyValue { type: CurrencyType.Coin } v ? v.amount : 0;

    public RemoveAdsType GetRemoveAdsTyoe() => type == ItemType.RemoveAds && value is RemoveAdsValue v ? v.type : RemoveAdsType.None;

    /// <summary>Gives the item an empty value of the kind its type names (after the type was edited).</summary>
    public void OnTypeChange()
    {
        value = type switch
        {
            ItemType.Skin => new SkinIdValue(),
            ItemType.SkinColor => new SkinColorIdValue(),
            ItemType.Currency => new CurrencyValue(),
            ItemType.RemoveAds => new RemoveAdsValue(),
            _ => null,
        };
    }
}
