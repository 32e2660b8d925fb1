using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// One animated element of a popup. Its show and hide tweens join the popup's sequence, each after its own delay.
/// Each kind finds its target on its own object the first time it needs it.
/// </summary>
public abstract class PopupItem : Behaviour
{
    public float delayShow;
    public float delayHide;
    public float timeShow = 0.3f;
    public float timeHide = 0.3f;

    /// <summary>The last show tween made (a handle: the tween itself is recycled once done).</summary>
    public TweenHandle ShowTween { get; protected set; }

    public TweenHandle HideTween { get; protected set; }

    public abstract Tween GetShowTween();

    public abstract Tween GetHideTween();

    /// <summary>Stores the element's current value as its shown value.</summary>
    public abstract void SetThisAsShow();

    public abstract void SetThisAsHide();

    public abstract void ShowImmediately();

    public abstract void HideImmediately();

    protected Tween KeepShow(Tween t)
    {
        ShowTween = t.Handle;
        return t;
    }

    protected Tween KeepHide(Tween t)
    {
        HideTween = t.Handle;
        return t;
    }
}
