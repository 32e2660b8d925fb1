using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// Plays a popup's show and hide: every item's tween runs in parallel in one sequence on real time, so popups
/// animate while the game is paused. With the animation switched off the same sequence completes at once.
/// A new show or hide ends the sequence still running first: its completion (for a hide, the popup's
/// deactivation or destruction) must not land on top of the newer request.
/// </summary>
public sealed class PopupAnimationControl : Behaviour
{
    public List<PopupItem> popupItemList = [];

    private readonly Action showDone;
    private readonly Action hideDone;
    private Action? onShowCompleted;
    private Action? onHideCompleted;

    public PopupAnimationControl()
    {
        showDone = OnShowSequenceCompleted;
        hideDone = OnHideSequenceCompleted;
    }

    public TweenHandle showSequence { get; private set; }

    public TweenHandle hideSequence { get; private set; }

    public PopupAnimationState CurrentAnimationState { get; private set; } = PopupAnimationState.None;

    protected override void Awake()
    {
        if (popupItemList.Count == 0)
        {
            GetAllMenuItem();
        }
    }

    public void StartShow(bool isDoAnimation, Action? onShowStarted, Action? onShowCompleted)
    {
        StopRunning();
        HideAllImmediately();
        var seq = Tween.Sequence();
        for (var i = 0; i < popupItemList.Count; i++)
        {
            var item = popupItemList[i];
            if (item is { IsAlive: true })
            {
                seq.Join(item.GetShowTween());
            }
        }

        this.onShowCompleted = onShowCompleted;
        seq.SetUpdate(unscaled: true).SetLink(GameObject).OnComplete(showDone);
        showSequence = seq.Handle;
        CurrentAnimationState = PopupAnimationState.Showing;
        onShowStarted?.Invoke();
        if (!isDoAnimation)
        {
            showSequence.Complete();
        }
    }

    public void StartHide(bool isDoAnimation, Action? onHideStarted, Action? onHideCompleted)
    {
        StopRunning();
        var seq = Tween.Sequence();
        for (var i = 0; i < popupItemList.Count; i++)
        {
            var item = popupItemList[i];
            if (item is { IsAlive: true })
            {
                seq.Join(item.GetHideTween());
            }
        }

        this.onHideCompleted = onHideCompleted;
        seq.SetUpdate(unscaled: true).SetLink(GameObject).OnComplete(hideDone);
        hideSequence = seq.Handle;
        CurrentAnimationState = PopupAnimationState.Hiding;
        onHideStarted?.Invoke();
        if (!isDoAnimation)
        {
            hideSequence.Complete();
        }
    }

    public void ShowAllImmediately()
    {
        for (var i = 0; i < popupItemList.Count; i++)
        {
            popupItemList[i]?.ShowImmediately();
        }

        CurrentAnimationState = PopupAnimationState.Showed;
    }

    public void HideAllImmediately()
    {
        for (var i = 0; i < popupItemList.Count; i++)
        {
            popupItemList[i]?.HideImmediately();
        }

        CurrentAnimationState = PopupAnimationState.None;
    }

    /// <summary>The popup's items: every item below this object whose object is active.</summary>
    public void GetAllMenuItem()
    {
        popupItemList.Clear();
        GameObject.GetComponentsInChildren(popupItemList);
        for (var i = popupItemList.Count - 1; i >= 0; i--)
        {
            if (!popupItemList[i].GameObject.ActiveInHierarchy)
            {
                popupItemList.RemoveAt(i);
            }
        }
    }

    /// <summary>True while a show or hide sequence is still playing.</summary>
    public bool IsAnimating => showSequence.IsActive || hideSequence.IsActive;

    private void StopRunning()
    {
        showSequence.Kill();
        hideSequence.Kill();
    }

    private void OnShowSequenceCompleted()
    {
        var done = onShowCompleted;
        onShowCompleted = null;
        done?.Invoke();
        CurrentAnimationState = PopupAnimationState.Showed;
    }

    private void OnHideSequenceCompleted()
    {
        var done = onHideCompleted;
        onHideCompleted = null;
        done?.Invoke();
        CurrentAnimationState = PopupAnimationState.Hidden;
    }

    protected override void OnDestroy() => StopRunning();
}
