using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>
/// What the daily reward gave: coins (with an offer to double them for an ad), or a skin or colour (with an offer
/// to put it on at once). Closing leaves everything as collected.
/// </summary>
public sealed class CollectPopup : BasePopup
{
    public CoinInfor? coinInfor;
    public CoinCard? coinCard;
    public MultipleCoinButton? multipleCoinButton;
    public Skin3DCard? skin3DCard;
    public EquipSkinButton? equipSkinButton;
    public SkinColor3DCard? skinColor3DCard;
    public EquipSkinColorButton? equipSkinColorButton;
    public Item? itemData;

    public override void InitData()
    {
        base.InitData();
        itemData = data as Item;
    }

    public override void Init()
    {
        base.Init();
        // The wallet here only shows where the coins land; the shop stays a tap away on the home screen.
        coinInfor?.SetInteractable(false);
        coinCard?.SetActive(false);
        multipleCoinButton?.SetActive(false);
        skin3DCard?.SetActive(false);
        equipSkinButton?.SetActive(false);
        skinColor3DCard?.SetActive(false);
        equipSkinColorButton?.SetActive(false);
        switch (itemData?.type)
        {
            case ItemType.Currency:
                var amount = itemData.GetCoinAmount();
                coinCard?.SetActive(true);
                coinCard?.SetCoin(amount);
                multipleCoinButton?.SetActive(true);
                multipleCoinButton?.Init(amount);
                if (coinCard is not null && coinInfor is not null)
                {
                    UIManager.Instance?.PlayCoinFX(coinCard.Transform, coinInfor.Transform, null);
                }

                break;
            case ItemType.SkinColor:
                skinColor3DCard?.SetActive(true);
                skinColor3DCard?.SetSkinColor(itemData.GetSkinColorId());
                equipSkinColorButton?.SetActive(true);
                equipSkinColorButton?.Init(itemData.GetSkinColorId());
                break;
            case ItemType.Skin:
                skin3DCard?.SetActive(true);
                skin3DCard?.SetSkin(itemData.GetSkinId());
                equipSkinButton?.SetActive(true);
                equipSkinButton?.Init(itemData.GetSkinId());
                break;
        }
    }
}
