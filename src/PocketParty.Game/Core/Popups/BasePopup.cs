using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// Base of every popup: show and hide with the popup's animation behind a raycast shield (its last child), close
/// buttons, four optional callbacks, a data object handed over before showing, and destruction (the default)
/// or deactivation when hidden. Subclasses override the hooks and call the base.
/// </summary>
public class BasePopup : Behaviour
{
    public Button? closeButton;
    public Button? tapToCloseButton;
    public Action? onStartShowAction;
    public Action? onCompleteShowAction;
    public Action? onStartHideAction;
    public Action? onCompleteHideAction;
    public PopupId id;
    public bool isDestroyOnHide = true;
    public bool isDoAnimation = true;

    /// <summary>The full-screen input blocker; the popup's last child when the template does not name one.</summary>
    public GameObject? raycastShield;

    public object? data;

    private PopupAnimationControl? menuAnimationControl;
    private readonly Action closeHandler;
    private readonly Action showStarted;
    private readonly Action showCompleted;
    private readonly Action hideStarted;
    private readonly Action hideCompleted;
    private bool listenersHooked;

    public BasePopup()
    {
        closeHandler = OnClickCloseListener;
        showStarted = OnShowStarted;
        showCompleted = OnShowCompleted;
        hideStarted = OnHideStarted;
        hideCompleted = OnHideCompleted;
    }

    public PopupAnimationControl MenuAnimationControl =>
        menuAnimationControl is { IsAlive: true } ? menuAnimationControl : menuAnimationControl = GetComponent<PopupAnimationControl>() ?? GameObject.AddComponent<PopupAnimationControl>();

    public bool IsShow => GameObject.ActiveSelf;

    /// <summary>Reads <see cref="data"/>; runs at every show after the listeners are hooked.</summary>
    public virtual void Init()
    {
    }

    public virtual void InitData()
    {
    }

    public virtual void OnShowStarted()
    {
        SetActive(true);
        SetInteractable(false);

        // Showing a popup that is already up must not hook its buttons a second time: one tap, one close.
        if (listenersHooked)
        {
            RemoveListener();
        }

        AddListener();
        InitData();
        Init();
        onStartShowAction?.Invoke();
    }

    public virtual void OnShowCompleted()
    {
        SetInteractable(true);
        onCompleteShowAction?.Invoke();
    }

    public virtual void OnHideStarted()
    {
        SetInteractable(false);
        onStartHideAction?.Invoke();
    }

    public virtual void OnHideCompleted()
    {
        // The shield comes down so that the next show of a kept popup starts clean.
        SetInteractable(true);
        onCompleteHideAction?.Invoke();
        RemoveListener();
        if (isDestroyOnHide)
        {
            UIManager.Instance?.RemovePopup(id, this);
            GameObject.Destroy(GameObject);
        }
        else
        {
            SetActive(false);
        }
    }

    public virtual void AddListener()
    {
        closeButton?.OnClick.AddListener(closeHandler);
        tapToCloseButton?.OnClick.AddListener(closeHandler);
        listenersHooked = true;
    }

    public virtual void RemoveListener()
    {
        closeButton?.OnClick.RemoveListener(closeHandler);
        tapToCloseButton?.OnClick.RemoveListener(closeHandler);
        listenersHooked = false;
    }

    public virtual void OnClickCloseListener()
    {
        UiFeedback.Click();
        Hide();
    }

    public virtual void Show() => MenuAnimationControl.StartShow(isDoAnimation, showStarted, showCompleted);

    public virtual void Hide() => MenuAnimationControl.StartHide(isDoAnimation, hideStarted, hideCompleted);

    public BasePopup SetData(object? value)
    {
        data = value;
        return this;
    }

    public BasePopup SetOnStartShow(Action? action)
    {
        onStartShowAction = action;
        return this;
    }

    public BasePopup SetOnCompleteShow(Action? action)
    {
        onCompleteShowAction = action;
        return this;
    }

    public BasePopup SetOnStartHide(Action? action)
    {
        onStartHideAction = action;
        return this;
    }

    public BasePopup SetOnCompleteHide(Action? action)
    {
        onCompleteHideAction = action;
        return this;
    }

    public BasePopup SetIsDoAnimation(bool value)
    {
        isDoAnimation = value;
        return this;
    }

    public void SetId(PopupId value) => id = value;

    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>Interactable exactly when the shield is down.</summary>
    public void SetInteractable(bool value)
    {
        var shield = Shield;
        if (shield is null)
        {
            return;
        }

        if (!value)
        {
            // Children added at run time must not end up above the shield.
            shield.Transform.SetAsLastSibling();

            // A press that began before the shield went up is never a click.
            Engine.UI.UiSystem.Find(EngineContext.CurrentOrNull)?.Events.CancelPendingClicks();
        }

        shield.SetActive(!value);
    }

    public bool IsInteractable => Shield is not { ActiveSelf: true };

    /// <summary>Plays the show animation only: no activation, listeners, data or callbacks.</summary>
    public void PretendShow() => MenuAnimationControl.StartShow(isDoAnimation, null, null);

    public void PretendHide() => MenuAnimationControl.StartHide(isDoAnimation, null, null);

    /// <summary>Moves the popup behind its sibling popups.</summary>
    public void SetFirstSibling() => Transform.SetAsFirstSibling();

    private GameObject? Shield
    {
        get
        {
            if (raycastShield is { IsAlive: true })
            {
                return raycastShield;
            }

            var count = Transform.ChildCount;
            raycastShield = count > 0 ? Transform.GetChild(count - 1).GameObject : null;
            return raycastShield;
        }
    }
}
