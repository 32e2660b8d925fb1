using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>
/// Collects today's daily reward: shows what was won, closes the week and grants the item. It grants at most once
/// per popup and never when today's reward is already taken, so a double tap or a second path in cannot pay twice.
/// </summary>
public sealed class CollectButton : BaseButton
{
    public Item item = new();

    private bool collected;

    public void Init(Item value)
    {
        item = value;
        collected = false;
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (collected)
        {
            return;
        }

        if (DailyRewardProgress.DidUserGetRewardToday)
        {
            Log.Warning("Today's daily reward is already collected; nothing more to give.");
            return;
        }

        collected = true;
        UIManager.Instance?.GetPopup(PopupId.Collect)?.SetData(item).Show();
        UIManager.Instance?.GetPopup(PopupId.DailyReward)?.Hide();
        UserDataManager.AddItem(item, StringsSafeAccess.LOG_DAILY_REWARD_NORMAL, UserDataManager.CountGamePlayed);
        DailyRewardProgress.OnClaimReward();
    }
}
