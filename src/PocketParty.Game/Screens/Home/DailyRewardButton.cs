using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.Home;

/// <summary>Opens the daily reward; its dot shows while today's reward is still to take.</summary>
public sealed class DailyRewardButton : NoticePopupButton
{
    protected override EventName RefreshEvent => EventName.OnClaimDailyReward;

    protected override PopupId Target => PopupId.DailyReward;

    protected override bool HasNotice => !DailyRewardProgress.DidUserGetRewardToday;
}
