using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Home;

/// <summary>Opens the watch-ad coin offer; its dot shows while today's coin ads are not used up.</summary>
public sealed class OfferAdButton : BaseButton
{
    public GameObject? notifyIcon;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(EventName.OnWatchedRewardCoinAd, OnWatched, 0);
        UpdateNotify();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.Instance.RemoveListener(EventName.OnWatchedRewardCoinAd, OnWatched);
    }

    private void OnWatched(EventName key, object? data) => UpdateNotify();

    public void UpdateNotify() => notifyIcon?.SetActive(!UserDataManager.IsWatchAdMaxed);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        ScreenPopups.Open(PopupId.OfferWatchAd);
    }
}
