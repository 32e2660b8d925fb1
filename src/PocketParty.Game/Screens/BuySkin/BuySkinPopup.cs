using PocketParty.Engine.Animation;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BuySkin;

/// <summary>Sells a locked skin for coins: the model wears it dancing in the edited slot's colour, over the price.</summary>
public sealed class BuySkinPopup : BasePopup
{
    public UIPlayer? uiPlayer;
    public Text? priceText;
    public BuyButton? buyButton;
    public string dance = "dance";
    public SkinData? skinData;

    /// <summary>The skin's name over the model (ours, beside the fields of the sale).</summary>
    public Text? titleText;

    public override void InitData()
    {
        base.InitData();
        skinData = data as SkinData;
    }

    public override void Init()
    {
        base.Init();
        buyButton?.Init(skinData);
        if (skinData is null)
        {
            Log.Warning("The buy skin popup was shown without a skin; nothing is on sale.");
            SetPrice(string.Empty);
            return;
        }

        SetPrice(CoinPrice.TryGet(skinData.unlockCondition, $"Skin {skinData.id}", out var price) ? CoinPrice.Format(price) : string.Empty);
        if (titleText is not null)
        {
            titleText.Value = skinData.id.ToString().ToUpperInvariant();
        }

        if (uiPlayer is not null)
        {
            uiPlayer.ChangeSkin(skinData.id);
            uiPlayer.PlayAnimation(dance, 0.2f);
            uiPlayer.ChangeSkinColor(PlayerEquipment.GetSlotEquipment(UserDataManager.ShowingPlayerSlot).colorId);
        }
    }

    /// <summary>The preview's distinct clips (for tools; the running game does not ask).</summary>
    public IReadOnlyList<AnimationClip> GetAnimationClip() => uiPlayer?.GetAnimationClip() ?? [];

    private void SetPrice(string text)
    {
        if (priceText is not null)
        {
            priceText.Value = text;
        }
    }
}
