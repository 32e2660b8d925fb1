/*
 * Shows one colour for sale and hands the same record to the button that sells it. InitData has to
 * run before Init, because it casts the popup's data into the field that Init reads.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BuySkinColor;

/// <summary>Sells a locked colour for coins: the colour, big, over its price.</summary>
public sealed class BuySkinColorPopup : BasePopup
{
    public Image? colorImage;
    public Text? priceText;
    public BuyButton? buyButton;
    public SkinColorData? skinColorData;

    /// <summary>The edited slot's skin tried on in the colour on sale (ours, beside the fields of the sale).</summary>
    public UIAvatar? tryOnAvatar;

    public override void InitData()
    {
        base.InitData();
        // Data of another type becomes null here, which Init treats as nothing on sale.
        skinColorData = data as SkinColorData;
    }

    public override void Init()
    {
        base.Init();
        // Runs before the null check so that a missing colour also clears the button's record; a
        // press then buys nothing.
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

        if (tryOnAvatar is not null && Skins.GetResourceData(PlayerEquipment.GetShowingSkin()) is { } skin)
        {
            tryOnAvatar.UpdateAvatar(SkinAvatars.Get(skin.baseLayerAvatar), SkinAvatars.Get(skin.colorLayerAvatar));
            // Tinted after UpdateAvatar has set both layers; the base layer keeps its own colours.
            if (tryOnAvatar.colorAvatar is not null)
            {
                tryOnAvatar.colorAvatar.Color = skinColorData.skinColor;
            }
        }

        // A price of 250 shows as "250" and a missing condition as "0"; a negative value is logged
        // and leaves the label blank.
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
