using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.Home;

/// <summary>Opens the watch-ad coin offer; its dot shows while today's coin ads are not used up.</summary>
public sealed class OfferAdButton : NoticePopupButton
{
    protected override EventName RefreshEvent => EventName.OnWatchedRewardCoinAd;

    protected override PopupId Target => PopupId.OfferWatchAd;

    protected override bool HasNotice => !UserDataManager.IsWatchAdMaxed;
}
