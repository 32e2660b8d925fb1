using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BuySkinColor;

/// <summary>Sells a locked colour for coins: the colour, big, over its price.</summary>
public sealed class BuySkinColorPopup : BasePopup
{
    public Image? colorImage;
    public Text? priceText;
    public BuyButton? buyButton;
    public SkinColorData? skinColorData;

    public override void InitData()
    {
        base.InitData();
        skinColorData = data as SkinColorData;
    }

    public override void Init()
    {
        base.Init();
        buyButton?.Init(skinColorData);
        if (skinColorData is null)
        {
            Log.Warning("The buy colour popup was shown without a colour; nothing is on sale.");
            SetPrice(string.Empty);
            return;
        }

        if (colorImage is not null)
        {
            colorImage.Color = skinColorData.skinColor;
        }

        SetPrice(CoinPrice.TryGet(skinColorData.unlockCondition, $"Colour {skinColorData.id}", out var price) ? CoinPrice.Format(price) : string.Empty);
    }

    private void SetPrice(string text)
    {
        if (priceText is not null)
        {
            priceText.Value = text;
        }
    }
}
