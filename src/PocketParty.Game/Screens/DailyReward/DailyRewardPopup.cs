/*
 * Shows the reward week and gives the Collect button the item to grant. InitData loads the week
 * that Init reads, so it has to run first. Init then pairs cells with days by list position, finds
 * the item still to be claimed, and finally arranges the button and the description by whether
 * today's reward was taken.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>
/// The reward week: one cell per day with its item, today's cell marked and the collected ones ticked, and a
/// Collect button while today's reward is still open.
/// </summary>
public sealed class DailyRewardPopup : BasePopup
{
    public List<DailyRewardItem> items = [];
    public CollectButton? collectButton;
    public Text? desText;
    public float claimedDesTextPosY;
    public float unclaimedDesTextPosY;
    public WeekRewardData weekRewardData = new();
    public Item unclaimedItem = new();
    public bool isClaimed;
    public bool isCurrentDay;

    public override void InitData()
    {
        base.InitData();
        weekRewardData = DailyRewards.GetCurrentWeek();
    }

    public override void Init()
    {
        base.Init();
        var week = weekRewardData.data ?? [];
        if (week.Count < items.Count)
        {
            Log.Error($"The daily-reward week has {week.Count} days for {items.Count} cells; the rest stay empty.");
        }

        // Cleared on every Init, because an item left from an earlier opening would make the
        // search below skip all days.
        unclaimedItem = new Item();
        for (var i = 0; i < items.Count; i++)
        {
            var cell = items[i];
            var d = i < week.Count ? week[i] : null;
            // Cells without a day are hidden; days beyond the last cell are not shown.
            cell.GameObject.SetActive(d is not null);
            if (d is null)
            {
                continue;
            }

            cell.Init(d);
            isCurrentDay = cell.isCurrentDay;
            isClaimed = cell.isClaimed;
            // Takes the first unclaimed day in list order: with a claimed index of 2, day 3
            // supplies the item, and days 4 and 5 are passed over because the type is no longer
            // None.
            if (DailyRewardProgress.ClaimedDayIndexInWeek < d.dayInWeek && unclaimedItem.type == ItemType.None)
            {
                unclaimedItem = d.item ?? new Item();
            }
        }

        var claimed = DailyRewardProgress.DidUserGetRewardToday;
        if (claimed)
        {
            collectButton?.SetActive(false);
        }
        else
        {
            collectButton?.SetActive(true);
            // Init also resets the button's collected flag, which lets it grant again.
            collectButton?.Init(unclaimedItem);
        }

        if (desText is not null)
        {
            var rect = desText.RectTransform;
            // Only the height changes; the layout's values lower the text from 290 to 150, into
            // the space of the hidden button.
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, claimed ? claimedDesTextPosY : unclaimedDesTextPosY);
        }
    }
}
