/*
 * Displays one day of the reward week. DailyRewardPopup.Init calls Init for each cell that has
 * data, and Init compares the day with DailyRewardProgress, then switches the cell's child objects
 * to match. The object references are filled in by DailyRewardPopupLayout; each is checked for
 * null, so a cell lacking a part skips just that part.
 */
using System.Globalization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>One day of the reward week: its day number, its reward, and whether it is today's or collected.</summary>
public sealed class DailyRewardItem : Behaviour
{
    public GameObject? currentDayFrame;
    public GameObject? skinReward;
    public UIPlayer? uIPlayer;
    public GameObject? skinColorReward;
    public Image? colorImage;
    public GameObject? coinReward;
    public Text? coinAmountText;
    public LocalizedText? dayParamManager;
    public GameObject? collectedFrame;
    public DailyRewardData? dailyRewardData;
    public bool isCurrentDay;
    public bool isClaimed;

    public void Init(DailyRewardData data)
    {
        dailyRewardData = data;
        isCurrentDay = data.dayInWeek == DailyRewardProgress.CurrentDayIndexInWeek;
        // Claimed days are those up to and including the claimed index: with an index of 2, days 1
        // and 2 count as claimed and day 3 does not.
        isClaimed = DailyRewardProgress.ClaimedDayIndexInWeek >= data.dayInWeek;
        if (dayParamManager is not null)
        {
            dayParamManager.SetParameterValue("VALUE", data.dayInWeek.ToString(CultureInfo.InvariantCulture));
            dayParamManager.Localize();
        }

        // DailyRewardPopup relies on a new Item having type None. With that type all three reward
        // objects are switched off and the switch below does nothing.
        var item = data.item ?? new Item();
        // Every reward object is set on each call, not just the matching one, so a cell that
        // showed another type before does not keep it visible.
        coinReward?.SetActive(item.type == ItemType.Currency);
        skinColorReward?.SetActive(item.type == ItemType.SkinColor);
        skinReward?.SetActive(item.type == ItemType.Skin);
        switch (item.type)
        {
            case ItemType.Currency:
                if (coinAmountText is not null)
                {
                    coinAmountText.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", item.GetCoinAmount());
                }

                break;
            case ItemType.SkinColor:
                if (colorImage is not null)
                {
                    colorImage.Color = SkinColors.GetColor(item.GetSkinColorId());
                }

                break;
            case ItemType.Skin:
                if (uIPlayer is not null)
                {
                    uIPlayer.PlayIdleAnimation();
                    uIPlayer.ChangeSkin(item.GetSkinId());
                    // The skin is previewed in the colour of the showing slot, since a skin reward
                    // carries no colour of its own.
                    uIPlayer.ChangeSkinColor(PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot));
                }

                break;
        }

        // The two overlays are independent: if today's reward is already claimed, the cell shows
        // both the frame and the tick.
        currentDayFrame?.SetActive(isCurrentDay);
        collectedFrame?.SetActive(isClaimed);
    }
}
