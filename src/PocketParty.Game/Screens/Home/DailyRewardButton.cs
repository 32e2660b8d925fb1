using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Home;

/// <summary>Opens the daily reward; its dot shows while today's reward is still to take.</summary>
public sealed class DailyRewardButton : BaseButton
{
    public GameObject? notifyIcon;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(EventName.OnClaimDailyReward, OnClaim, 0);
        UpdateNotify();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.Instance.RemoveListener(EventName.OnClaimDailyReward, OnClaim);
    }

    private void OnClaim(EventName key, object? data) => UpdateNotify();

    public void UpdateNotify() => notifyIcon?.SetActive(!DailyRewardProgress.DidUserGetRewardToday);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        ScreenPopups.Open(PopupId.DailyReward);
    }
}
