using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Home;

/// <summary>
/// A home button that opens a popup and shows a dot while there is something to take there; the dot is
/// refreshed when it is shown and whenever the event that can change it is dispatched.
/// </summary>
public abstract class NoticePopupButton : BaseButton
{
    public GameObject? notifyIcon;

    /// <summary>The bus event after which the dot may change.</summary>
    protected abstract EventName RefreshEvent { get; }

    /// <summary>The popup the button opens.</summary>
    protected abstract PopupId Target { get; }

    /// <summary>Whether the dot shows now.</summary>
    protected abstract bool HasNotice { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(RefreshEvent, OnRefresh, 0);
        UpdateNotify();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.Instance.RemoveListener(RefreshEvent, OnRefresh);
    }

    private void OnRefresh(EventName key, object? data) => UpdateNotify();

    public void UpdateNotify() => notifyIcon?.SetActive(HasNotice);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        ScreenPopups.Open(Target);
    }
}
